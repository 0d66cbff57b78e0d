/*
 * Checks the script parser and formatter on text alone, with no scene or host. Valid commands are
 * parsed and spelled back, then compared with the source line stripped of comments. Bad lines must
 * raise ScriptSyntaxException with the right line number and a short message. The last test covers
 * number spelling.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Scripting;

public class ScriptFormatTests
{
    [Fact]
    public void EveryCommandParsesAndFormatsBackToTheSameLine()
    {
        const string text = """
            # a comment line
            wait 1.5
            tap HonkButton   # trailing comment
            tap-world 3 -2.25
            tap-screen 640 360
            press D
            release D
            hold Right 2
            pointer-down Car Body
            pointer-down 1.5 2
            pointer-move 4 5 0.5
            pointer-up
            drag Front Wheel 1 2 0.75
            expect-scene Sandbox
            expect-log Honk! played
            expect-active Car
            expect-inactive Coin
            screenshot shots/end.png
            tap-any 7 Quit
            press-any 3 Quit
            """;
        var commands = ScriptFormat.Parse(text);

        Assert.Equal(
            [
                "wait 1.5", "tap HonkButton", "tap-world 3 -2.25", "tap-screen 640 360", "press D", "release D",
                "hold Right 2", "pointer-down Car Body", "pointer-down 1.5 2", "pointer-move 4 5 0.5", "pointer-up",
                "drag Front Wheel 1 2 0.75", "expect-scene Sandbox", "expect-log Honk! played", "expect-active Car",
                "expect-inactive Coin", "screenshot shots/end.png", "tap-any 7 Quit", "press-any 3 Quit",
            ],
            commands.Select(c => c.ToString()));
        Assert.Equal(3, commands[1].Line);
        // The argument decides the verb: "1.5 2" is two numbers and becomes a point, while "Car
        // Body" two lines of output earlier stays an object name.
        Assert.Equal(ScriptVerb.PointerDownAt, commands[8].Verb);
        Assert.Equal(new Vector2(1, 2), commands[11].Point);
        // A name may hold spaces, so in drag the last three words are the numbers and what stands
        // before them is the name.
        Assert.Equal("Front Wheel", commands[11].Text);
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command 'jump'")]
    [InlineData("wait", 1, "wait takes 1 argument, got 0")]
    [InlineData("wait soon", 1, "SECONDS must be a number, got 'soon'")]
    [InlineData("wait -1", 1, "must not be negative")]
    [InlineData("wait NaN", 1, "must be a number")]
    [InlineData("wait 1e308", 1, "SECONDS must be at most a day")]
    [InlineData("hold Right 1e308", 1, "SECONDS must be at most a day")]
    [InlineData("pointer-move 1 2 86401", 1, "SECONDS must be at most a day")]
    [InlineData("\n\n  tap-world 1", 3, "tap-world takes 2 arguments, got 1")]
    [InlineData("tap", 1, "tap needs NAME")]
    [InlineData("pointer-up now", 1, "pointer-up takes no arguments")]
    [InlineData("drag Part 1 2", 1, "drag needs NAME X Y SECONDS")]
    [InlineData("hold D", 1, "hold takes 2 arguments, got 1")]
    [InlineData("tap-any Go", 1, "tap-any needs N")]
    [InlineData("press-any", 1, "press-any needs N")]
    [InlineData("expect-log   # only a comment", 1, "expect-log needs TEXT")]
    [InlineData("tap-world 1e39 0", 1, "X is too large")] // finite as a double, infinite as a float
    [InlineData("wait 1\rtap", 2, "tap needs NAME")] // a lone carriage return ends a line, as editors show it
    [InlineData("wait 1\u2028pointer-down 0 -1e39", 2, "Y is too large")]
    public void ABadLineIsNamedWithItsNumber(string text, int line, string problem)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptFormat.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
        Assert.StartsWith($"line {line}: ", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{0}")]
    [InlineData("wait {0}")]
    [InlineData("press {0}")]
    public void AHugeWordIsQuotedByAShortPrefixOnOneLine(string line)
    {
        // Over a million characters with an escape character near the front. The three templates
        // put the word where a command, a number and a key are expected, so each of those messages
        // must shorten it and leave the control character out.
        var word = "x\u001b" + new string('w', 1 << 20);
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptFormat.Parse(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, word)));
        Assert.InRange(e.Message.Length, 1, 400);
        Assert.DoesNotContain('\u001b', e.Message);
    }

    [Fact]
    public void NumbersUseADotWhateverTheCulture()
    {
        // Exponents are accepted, so 1e1 is 10, and "\r\n" ends one line. A decimal comma is
        // refused, not read as some other number.
        var commands = ScriptFormat.Parse("wait 0.25\r\npointer-move 1e1 -0.5 0\r\n");
        Assert.Equal(0.25, commands[0].Seconds);
        Assert.Equal(new Vector2(10, -0.5f), commands[1].Point);
        Assert.Throws<ScriptSyntaxException>(() => ScriptFormat.Parse("wait 0,25"));
    }
}
