using System.CommandLine;
using System.CommandLine.Parsing;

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
    private static readonly Option<double> at = new("--at") { Description = "Game seconds at which to take the screenshot and stop", HelpName = "SECONDS" };
    private static readonly Option<string> logFile = new("--log") { Description = "Log file (default: triform.log in the data folder)", HelpName = "FILE" };
    private static readonly Option<int> fps = new("--fps") { Description = "Cap the frame rate at N frames a second", HelpName = "N" };
    private static readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)" };

    static GameCommand()
    {
        script.AcceptExistingOnly();
        at.Validators.Add(r => Reject(r, r.GetValueOrDefault<double>() < 0 || !double.IsFinite(r.GetValueOrDefault<double>()), "must be zero or more seconds"));
        fps.Validators.Add(r => Reject(r, r.GetValueOrDefault<int>() <= 0, "must be a positive number of frames a second"));
    }

    /// <summary>
    /// Builds the root command; <paramref name="run"/> is called with the options when the command line is valid.
    /// <paramref name="subcommands"/> are added as they are (the save tool).
    /// </summary>
    public static RootCommand Create(Func<LaunchOptions, int> run, params Command[] subcommands)
    {
        var root = new RootCommand("Triform: switch between a robot, a car and a bike through side-scrolling levels.")
        {
            scene, dataDir, seed, headless, script, record, screenshot, at, logFile, fps, fullscreen,
        };
        foreach (var sub in subcommands)
        {
            root.Add(sub);
        }
        root.SetAction(result => run(Read(result)));
        return root;
    }

    /// <summary>Parses and runs; a bad command line prints one line naming the problem and returns <see cref="UsageError"/>.</summary>
    public static int Invoke(RootCommand root, string[] args, TextWriter output, TextWriter error)
    {
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"triform: {result.Errors[0].Message} (see --help)");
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
        At = r.GetResult(at) is null ? null : r.GetValue(at),
        LogFile = r.GetValue(logFile),
        Fps = r.GetResult(fps) is null ? null : r.GetValue(fps),
        Fullscreen = r.GetValue(fullscreen),
    };

    private static void Reject(OptionResult result, bool bad, string why)
    {
        if (bad)
        {
            result.AddError($"{result.Option.Name} {why}");
        }
    }
}
