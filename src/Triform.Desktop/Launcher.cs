/*
 * Settles the data folder and opens the log first, because the default log lives in that folder
 * and the later steps report through it. RunLogged then checks the script and the stop condition
 * before it picks a loop, whose result becomes the exit code. A folder, script or option that
 * cannot be used ends in GameCommand.UsageError with a line on stderr; an exception that escapes
 * the run ends in 1.
 */
using Triform.Desktop.Cli;
using Triform.Engine;

namespace Triform.Desktop;

/// <summary>Turns the options into a run: data folder, log, seed, script, then a window or a headless loop.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        string dataFolder;
        try
        {
            dataFolder = Path.GetFullPath(options.DataDir ?? AppIdentity.DefaultDataFolder());
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"triform: cannot use the data folder {options.DataDir ?? "(default)"}: {e.Message}");
            return GameCommand.UsageError;
        }
        // Declared outside the try, so the log is still open when the catch below writes to it. A
        // path from --log is not placed under the data folder.
        using var log = LogFile.Open(options.LogFile ?? Path.Combine(dataFolder, "triform.log"));
        // The content bake runs on worker threads; what kills one must still reach the log.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            return RunLogged(options, dataFolder);
        }
        catch (Exception e)
        {
            Log.Error($"Unhandled exception: {e}");
            Console.Error.WriteLine($"triform: stopped by an error: {e.Message}" + (log is null ? "" : $" (details in {log.Path})"));
            return 1;
        }
    }

    private static int RunLogged(LaunchOptions options, string dataFolder)
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.Script is not null)
        {
            try
            {
                script = ScriptFormat.Load(options.Script);
            }
            catch (ScriptSyntaxException e)
            {
                Console.Error.WriteLine($"triform: {options.Script}: {e.Message}");
                return GameCommand.UsageError;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Console.Error.WriteLine($"triform: --script {TextExcerpt.Reason(e)}");
                return GameCommand.UsageError;
            }
        }
        // Without a window to close, a script's end or --at has to stop the run: --headless --at 5
        // passes, --headless alone returns 2.
        if (options.Headless && script is null && options.At is null)
        {
            Console.Error.WriteLine("triform: --headless needs --script or --at to know when to stop");
            return GameCommand.UsageError;
        }
        // expect-log looks back to the start of the run, not only to the scene's second frame.
        using var scriptLog = script is null ? null : Log.Capture();
        // Null means the option was left out, so --seed 0 is kept as 0. A drawn seed is logged so
        // that it can be passed back.
        var seed = options.Seed ?? Random.Shared.Next();
        Log.Info($"{AppIdentity.Name} starting with --seed {seed}; data folder {dataFolder}");
        var run = new RunPlan(options, script, seed, dataFolder, scriptLog);
        return options.Headless ? HeadlessRun.Run(run) : WindowRun.Run(run);
    }
}
