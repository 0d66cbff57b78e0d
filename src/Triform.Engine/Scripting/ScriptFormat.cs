/*
 * Turns script text into a list of commands and turns a command back into its line. Parse cuts the
 * text into lines, strips comments and hands each line with something left to ParseLine, which
 * looks up the first word and picks the reading for that verb. A LineReader made for the line
 * checks the number and range of arguments and puts the line number and command into its errors.
 * Parsing stops at the first bad line, so a caller gets a whole script or an exception. A new verb
 * needs an entry in the table and an arm in Format, and one in ParseLine unless it takes plain
 * text to the end of the line.
 */
using System.Globalization;
using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// The text form of input scripts: one command a line (any line ending), '#' starts a comment. Numbers use '.' as
/// the decimal point whatever the machine's culture.
/// </summary>
public static class ScriptFormat
{
    /// <summary>The longest time a script may name: anything longer would keep a run going for good.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>The largest script file read: thousands of lines, far beyond any play-through.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Lookup is case-sensitive, so "Wait" is an unknown command. PointerDownAt has no entry
    /// because it shares the word "pointer-down"; ParseLine tells the two apart by their arguments.
    /// </summary>
    private static readonly Dictionary<string, ScriptVerb> verbs = new(StringComparer.Ordinal)
    {
        ["wait"] = ScriptVerb.Wait,
        ["tap"] = ScriptVerb.Tap,
        ["tap-world"] = ScriptVerb.TapWorld,
        ["tap-screen"] = ScriptVerb.TapScreen,
        ["press"] = ScriptVerb.Press,
        ["release"] = ScriptVerb.Release,
        ["hold"] = ScriptVerb.Hold,
        ["pointer-down"] = ScriptVerb.PointerDown,
        ["pointer-move"] = ScriptVerb.PointerMove,
        ["pointer-up"] = ScriptVerb.PointerUp,
        ["drag"] = ScriptVerb.Drag,
        ["expect-scene"] = ScriptVerb.ExpectScene,
        ["expect-log"] = ScriptVerb.ExpectLog,
        ["expect-no-log"] = ScriptVerb.ExpectNoLog,
        ["expect-active"] = ScriptVerb.ExpectActive,
        ["expect-inactive"] = ScriptVerb.ExpectInactive,
        ["screenshot"] = ScriptVerb.Screenshot,
        ["tap-any"] = ScriptVerb.TapAny,
        ["press-any"] = ScriptVerb.PressAny,
    };

    /// <summary>
    /// Reads and parses the script file at <paramref name="path"/>: <see cref="ScriptSyntaxException"/> at
    /// the first bad line, <see cref="InvalidDataException"/> or an I/O failure for a file that is not one.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Load(string path) => Parse(BoundedFile.ReadAllText(path, MaxFileBytes));

    /// <summary>Parses a whole script; throws <see cref="ScriptSyntaxException"/> at the first bad line.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Every line ending an editor shows as one, so no command carries a break inside it.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // The comment goes before the trim, so a line holding only a comment ends up empty and
            // is skipped, and ParseLine gets at least one word.
            var line = StripComment(lines[i]).Trim();
            if (line.Length > 0)
            {
                // Blank and comment lines count too, so the number matches what an editor shows.
                commands.Add(ParseLine(i + 1, line));
            }
        }
        return commands;
    }

    public static string Format(ScriptCommand c) => c.Verb switch
    {
        ScriptVerb.Wait => $"wait {N(c.Seconds)}",
        ScriptVerb.Tap => $"tap {c.Text}",
        ScriptVerb.TapWorld => $"tap-world {P(c.Point)}",
        ScriptVerb.TapScreen => $"tap-screen {P(c.Point)}",
        ScriptVerb.Press => $"press {c.Text}",
        ScriptVerb.Release => $"release {c.Text}",
        ScriptVerb.Hold => $"hold {c.Text} {N(c.Seconds)}",
        ScriptVerb.PointerDown => $"pointer-down {c.Text}",
        ScriptVerb.PointerDownAt => $"pointer-down {P(c.Point)}",
        ScriptVerb.PointerMove => $"pointer-move {P(c.Point)} {N(c.Seconds)}",
        ScriptVerb.PointerUp => "pointer-up",
        ScriptVerb.Drag => $"drag {c.Text} {P(c.Point)} {N(c.Seconds)}",
        ScriptVerb.ExpectScene => $"expect-scene {c.Text}",
        ScriptVerb.ExpectLog => $"expect-log {c.Text}",
        ScriptVerb.ExpectNoLog => $"expect-no-log {c.Text}",
        ScriptVerb.ExpectActive => $"expect-active {c.Text}",
        ScriptVerb.ExpectInactive => $"expect-inactive {c.Text}",
        ScriptVerb.Screenshot => $"screenshot {c.Text}",
        ScriptVerb.TapAny => $"tap-any {c.Text}",
        ScriptVerb.PressAny => $"press-any {c.Text}",
        _ => throw new ArgumentOutOfRangeException(nameof(c), c.Verb, "unknown verb"),
    };

    private static string StripComment(string line)
    {
        // There is no quoting or escape: '#' cuts the line inside names and log text as well, so
        // "expect-log door #2" looks for "door".
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static ScriptCommand ParseLine(int number, string line)
    {
        // A null separator splits at any white space, tabs included.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!verbs.TryGetValue(words[0], out var verb))
        {
            throw new ScriptSyntaxException(number, $"unknown command '{TextExcerpt.Of(words[0])}'");
        }
        var args = words.AsSpan(1);
        // Keeps the spacing inside the text, which the split words lose: "expect-log a  b" still
        // has both spaces.
        var rest = line[words[0].Length..].Trim();
        var reader = new LineReader(number, words[0]);
        // Two numbers after pointer-down make a point; anything else, such as "pointer-down Door
        // 2", is a name. Drag reads its numbers from the end so that a name may hold spaces: "drag
        // Red Box 1 2 0.5" gives the name "Red Box", the point (1, 2) and 0.5 seconds, with runs
        // of spaces in the name joined to one. For tap-any and press-any the count must be plain
        // digits without a sign, and it stays in Text with the names: "tap-any 3 Door" stores "3
        // Door".
        return verb switch
        {
            ScriptVerb.Wait => new(number, verb, Seconds: reader.Seconds(args, 0, 1)),
            ScriptVerb.TapWorld or ScriptVerb.TapScreen => new(number, verb, Point: reader.Point(args, 0, 2)),
            ScriptVerb.Press or ScriptVerb.Release => new(number, verb, reader.Key(args, 1)),
            ScriptVerb.Hold => new(number, verb, reader.Key(args, 2), Seconds: reader.Seconds(args, 1, 2)),
            ScriptVerb.PointerDown => args.Length == 2 && LineReader.IsNumber(args[0]) && LineReader.IsNumber(args[1])
                ? new(number, ScriptVerb.PointerDownAt, Point: reader.Point(args, 0, 2))
                : new(number, verb, reader.Rest(rest, "NAME or X Y")),
            ScriptVerb.PointerMove => new(number, verb, Point: reader.Point(args, 0, 3), Seconds: reader.Seconds(args, 2, 3)),
            ScriptVerb.PointerUp => reader.NoArguments(args, new(number, verb)),
            ScriptVerb.TapAny or ScriptVerb.PressAny => args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out _)
                ? new(number, verb, rest)
                : throw new ScriptSyntaxException(number, $"{words[0]} needs N (a whole number) and then any names to leave out"),
            ScriptVerb.Drag => args.Length < 4
                ? throw new ScriptSyntaxException(number, "drag needs NAME X Y SECONDS")
                : new(number, verb, string.Join(' ', args[..^3].ToArray()), reader.Point(args[^3..], 0, 3), reader.Seconds(args[^3..], 2, 3)),
            _ => new(number, verb, reader.Rest(rest, verb is ScriptVerb.Screenshot ? "FILE" : verb is ScriptVerb.ExpectLog or ScriptVerb.ExpectNoLog ? "TEXT" : "NAME")),
        };
    }

    /// <summary>
    /// Rounds to at most six decimals and drops trailing zeros: 2.50 becomes "2.5", and the float
    /// 0.1, slightly off once widened to double, becomes "0.1". A value below half a millionth is
    /// written as "0".
    /// </summary>
    private static string N(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static string P(Vector2 p) => $"{N(p.X)} {N(p.Y)}";

    /// <summary>Reads the arguments of one line, naming the line and command in every complaint.</summary>
    private readonly struct LineReader(int number, string command)
    {
        /// <summary>
        /// Applies the same test as Number, so words accepted here are not refused there as
        /// non-numbers. Words such as "NaN" parse but are not finite, and so do not count.
        /// </summary>
        public static bool IsNumber(string word) =>
            double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v);

        /// <summary>
        /// The count is the length the whole span must have, and the index is where the seconds
        /// stand in it. Zero and exactly one day (86400) are accepted.
        /// </summary>
        public double Seconds(ReadOnlySpan<string> args, int index, int count)
        {
            Count(args, count);
            var value = Number(args[index], "SECONDS");
            return value switch
            {
                < 0 => throw Fail($"SECONDS must not be negative, got '{TextExcerpt.Of(args[index])}'"),
                > MaxSeconds => throw Fail($"SECONDS must be at most a day ({MaxSeconds}), got '{TextExcerpt.Of(args[index])}'"),
                _ => value,
            };
        }

        /// <summary>
        /// Takes X at the index and Y right after it; the count check comes first, so both exist.
        /// In "pointer-move 1 2 0.5" the point is read at 0 and the seconds at 2, both with a count
        /// of 3.
        /// </summary>
        public Vector2 Point(ReadOnlySpan<string> args, int index, int count)
        {
            Count(args, count);
            return new(Coordinate(args[index], "X"), Coordinate(args[index + 1], "Y"));
        }

        // A double beyond a float's range would become an infinite point.
        private float Coordinate(string word, string what) => (float)Number(word, what) is var v && float.IsFinite(v)
            ? v
            : throw Fail($"{what} is too large, got '{TextExcerpt.Of(word)}'");

        /// <summary>
        /// Returns the word as the script spells it, not the parsed key, so whoever uses the
        /// command's Text has to parse it again.
        /// </summary>
        public string Key(ReadOnlySpan<string> args, int count)
        {
            Count(args, count);
            return ScriptKeys.TryParse(args[0], out _)
                ? args[0]
                : throw Fail($"unknown key '{TextExcerpt.Of(args[0])}' (keys: {string.Join(", ", ScriptKeys.Names)})");
        }

        public string Rest(string rest, string what) => rest.Length == 0 ? throw Fail($"{command} needs {what}") : rest;

        public ScriptCommand NoArguments(ReadOnlySpan<string> args, ScriptCommand parsed) =>
            args.Length == 0 ? parsed : throw Fail($"{command} takes no arguments");

        /// <summary>
        /// The match is exact, so surplus words are refused as well as missing ones: a bare "wait"
        /// reports that it takes 1 argument, got 0.
        /// </summary>
        private void Count(ReadOnlySpan<string> args, int count)
        {
            if (args.Length != count)
            {
                throw Fail($"{command} takes {count} argument{(count == 1 ? "" : "s")}, got {args.Length}");
            }
        }

        /// <summary>
        /// Signs and exponents are allowed but group separators are not, so "1,5" is refused rather
        /// than read as 15.
        /// </summary>
        private double Number(string word, string what) =>
            double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
                ? v
                : throw Fail($"{what} must be a number, got '{TextExcerpt.Of(word)}'");

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write it in a throw
        /// expression inside a switch arm or conditional.
        /// </summary>
        private ScriptSyntaxException Fail(string problem) => new(number, problem);
    }
}
