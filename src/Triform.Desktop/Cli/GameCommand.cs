using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Triform.Engine;

namespace Triform.Desktop.Cli;

/// <summary>The root command: the game's options, validated by the parser, mapped to <see cref="LaunchOptions"/>.</summary>
internal static class GameCommand
{
    /// <summary>Exit code for a bad command line or a script that does not parse.</summary>
    public const int UsageError = 2;

    private static readonly Option<string> scene = new("--scene") { Description = "Scene to open first (default: the game's first scene)", HelpName = "NAME" };
    private static readonly Option<string> dataDir = new("--data-dir") { Description = "Folder for saves, settings and the log", HelpName = "DIR" };
    private static readonly Option<int> seed = new("--seed") { Description = "Seed of the game's random generator", HelpName = "N" };
    private static readonly Option<bool> headless = new("--headless") { Description = "No window: simulated 1/60 s frames as fast as they run" };
    private static readonly Option<FileInfo> script = new("--script") { Description = "Play the input script in FILE", HelpName = "FILE" };
    private static readonly Option<string> record = new("--record") { Description = "Write the player's input as a script to FILE", HelpName = "FILE" };
    private static readonly Option<string> screenshot = new("--screenshot") { Description = "Save a PNG when the script ends, or at --at", HelpName = "FILE" };
    private static readonly Option<string> sceneShots = new("--scene-shots") { Description = "Save a PNG of every scene one second in, numbered in order, into DIR", HelpName = "DIR" };
    private static readonly Option<double> at = new("--at") { Description = "Game seconds at which to take the screenshot and stop", HelpName = "SECONDS" };
    private static readonly Option<string> logFile = new("--log") { Description = "Log file (default: triform.log in the data folder)", HelpName = "FILE" };
    private static readonly Option<int> fps = new("--fps") { Description = "Cap the frame rate at N frames a second", HelpName = "N" };
    private static readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)" };

    static GameCommand()
    {
        script.AcceptExistingOnly();
        // Own parsers, so that a value of the wrong form is one line naming the option, never a stack trace.
        at.CustomParser = ParseSeconds;
        fps.CustomParser = ParseFrameRate;
    }

    /// <summary>
    /// Builds the root command; <paramref name="run"/> is called with the options when the command line is valid.
    /// <paramref name="subcommands"/> are added as they are (the save tool).
    /// </summary>
    public static RootCommand Create(Func<LaunchOptions, int> run, params Command[] subcommands)
    {
        var root = new RootCommand("Triform: switch between a robot, a car and a bike through side-scrolling levels.")
        {
            scene, dataDir, seed, headless, script, record, screenshot, sceneShots, at, logFile, fps, fullscreen,
        };
        foreach (var sub in subcommands)
        {
            root.Add(sub);
        }
        root.Validators.Add(RefuseRunsThatDoNothing);
        root.SetAction(result => run(Read(result)));
        return root;
    }

    /// <summary>Parses and runs; a bad command line prints one line naming the problem and returns <see cref="UsageError"/>.</summary>
    public static int Invoke(RootCommand root, string[] args, TextWriter output, TextWriter error)
    {
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // A word the parser did not know says more than "a subcommand is missing" (save frob x).
            var first = result.UnmatchedTokens.Count > 0 && result.CommandResult.Command.Subcommands.Count > 0
                ? $"unknown command or argument '{TextExcerpt.Of(result.UnmatchedTokens[0])}'"
                : TextExcerpt.Of(result.Errors[0].Message, 300);
            error.WriteLine($"triform: {first} (see --help)");
            return UsageError;
        }
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    private static LaunchOptions Read(ParseResult r) => new()
    {
        Scene = r.GetValue(scene),
        DataDir = r.GetValue(dataDir),
        Seed = r.GetResult(seed) is null ? null : r.GetValue(seed),
        Headless = r.GetValue(headless),
        Script = r.GetValue(script)?.FullName,
        Record = r.GetValue(record),
        Screenshot = r.GetValue(screenshot),
        SceneShots = r.GetValue(sceneShots),
        At = r.GetResult(at) is null ? null : r.GetValue(at),
        LogFile = r.GetValue(logFile),
        Fps = r.GetResult(fps) is null ? null : r.GetValue(fps),
        Fullscreen = r.GetValue(fullscreen),
    };

    private static double ParseSeconds(ArgumentResult result)
    {
        var word = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
        {
            result.AddError($"--at must be zero or more seconds, got '{TextExcerpt.Of(word)}'");
        }
        else if (seconds > ScriptFormat.MaxSeconds)
        {
            result.AddError($"--at must be at most a day ({ScriptFormat.MaxSeconds} seconds), got '{TextExcerpt.Of(word)}'");
        }
        return seconds;
    }

    private static int ParseFrameRate(ArgumentResult result)
    {
        var word = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var rate) || rate <= 0)
        {
            result.AddError($"--fps must be a whole number of frames a second, 1 or more, got '{TextExcerpt.Of(word)}'");
        }
        return rate;
    }

    /// <summary>Combinations that would run and silently leave out what was asked for.</summary>
    private static void RefuseRunsThatDoNothing(CommandResult result)
    {
        var shot = result.GetResult(screenshot) is not null;
        if ((shot || result.GetResult(sceneShots) is not null) && result.GetValue(headless))
        {
            var option = shot ? "--screenshot" : "--scene-shots";
            result.AddError($"{option} needs a window to draw: leave out --headless (under no display, use xvfb-run)");
        }
        else if (shot && result.GetResult(record) is not null && result.GetResult(at) is null)
        {
            result.AddError("--screenshot with --record needs --at: a recording has no script end to take it at");
        }
    }
}
