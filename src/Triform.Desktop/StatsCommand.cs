/*
 * Builds the stats command, whose action runs only when the command is invoked: it settles on a
 * folder, has AnalyticsStats read and print it, and turns file and path errors into one line and
 * exit code 1.
 */
using System.CommandLine;
using Triform.Game.Core;

namespace Triform.Desktop;

/// <summary><c>stats [--data-dir DIR]</c>: what the game's local analytics recorded, summed up.</summary>
internal static class StatsCommand
{
    public static Command Create()
    {
        var dataDir = new Option<string>("--data-dir") { Description = "The data folder to read (default: the game's own)", HelpName = "DIR" };
        var stats = new Command("stats", "Summarise the analytics recorded in the data folder (nothing is ever sent anywhere).") { dataDir };
        stats.SetAction(result =>
        {
            var output = result.InvocationConfiguration.Output;
            try
            {
                // Without --data-dir the value is null and the default folder is read. A relative
                // DIR is resolved against the current directory, inside the try because
                // GetFullPath can throw ArgumentException.
                var folder = result.GetValue(dataDir) is { } dir ? Path.GetFullPath(dir) : AppIdentity.DefaultDataFolder();
                AnalyticsStats.ReadFolder(folder).Print(output);
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                result.InvocationConfiguration.Error.WriteLine($"triform: stats: {e.Message}");
                return 1;
            }
        });
        return stats;
    }
}
