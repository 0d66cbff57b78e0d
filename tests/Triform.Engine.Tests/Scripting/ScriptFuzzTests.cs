/*
 * Feeds mutated script files to the loader and checks that it either refuses them tidily or
 * returns commands within limits. The test hands FileFuzz.Play one function that makes the bytes
 * and one that judges them. The judge writes the bytes to a file in a folder owned by the test
 * instance, loads it, and returns true for parsed or false for refused. Dispose removes the
 * folder.
 */
using Triform.Testing;
using Xunit.Abstractions;

namespace Triform.Engine.Tests.Scripting;

/// <summary>
/// Script files nobody wrote, from a fixed seed: each parses into commands a run can play (finite
/// points, times within a day, every command spelled back as one line of the same verb), or is
/// refused in one line. TRIFORM_FUZZ_CASES sets how many (docs/testing.md).
/// </summary>
public sealed class ScriptFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const string Script = """
        # a play-through touching every command
        wait 0.5
        tap PlayButton
        tap-world 12.5 -3
        tap-screen 960 540
        press Right
        release Right
        hold Space 1.25
        pointer-down Wheel Part 2
        pointer-down 100 200
        pointer-move 300 400 0.5
        pointer-up
        drag Tray Item 3 4.5 -1 0.75
        expect-scene MainMenu
        expect-log Honk!
        expect-no-log Unhandled exception
        expect-active PausePanel
        expect-inactive Banner
        screenshot shots/menu.png
        tap-any 3 QuitButton
        """;

    /// <summary>
    /// Fragments near the parser's limits: 1e39 is finite as a double but not as a float, 86400 is
    /// the longest time allowed and 86400.001 just over it, and several are line breaks of
    /// different kinds.
    /// </summary>
    private static readonly string[] pieces =
    [
        " ", "\t", "\r\n", "\n", "#", "\0", "\u0085", "\u2028", "\uFEFF", "wait ", "tap ", "drag ", "hold ", "pointer-move ",
        "1e39", "-1e39", "1e308", "-0", "NaN", "Infinity", "1e-400", "99999999999", "0x10", "1,5", "86400", "86400.001", "Space", "é",
    ];

    private readonly string folder = FileFuzz.NewFolder("triform-script-fuzz-");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MutatedScriptsParseIntoPlayableCommandsOrAreRefusedInOneLine()
    {
        var path = Path.Combine(folder, "fuzz.txt");
        output.WriteLine(FileFuzz.Play("scripts", FileFuzz.Cases("TRIFORM_FUZZ_CASES", 20_000), 20261225,
            random => FileFuzz.Mutate(Script, random, pieces),
            bytes =>
            {
                File.WriteAllBytes(path, bytes);
                IReadOnlyList<ScriptCommand> commands;
                try
                {
                    commands = ScriptFormat.Load(path);
                }
                catch (Exception e) when (e is ScriptSyntaxException or InvalidDataException or IOException)
                {
                    // Only these three exception types count as a refusal; any other is not caught
                    // here.
                    FileFuzz.RequireOneLine(e.Message);
                    return false;
                }
                foreach (var c in commands)
                {
                    Assert.True(float.IsFinite(c.Point.X) && float.IsFinite(c.Point.Y), $"line {c.Line}: point {c.Point}");
                    Assert.InRange(c.Seconds, 0, ScriptFormat.MaxSeconds);
                    var spelled = ScriptFormat.Format(c);
                    FileFuzz.RequireOneLine(spelled);
                    // Single requires the spelled line to parse into exactly one command. Only the
                    // verb is compared, not the arguments.
                    Assert.Equal(c.Verb, Assert.Single(ScriptFormat.Parse(spelled)).Verb);
                }
                return true;
            },
            ScriptFormat.MaxFileBytes));
    }
}
