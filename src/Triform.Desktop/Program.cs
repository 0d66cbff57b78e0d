/*
 * Marks the start of Main, then runs the command line on the arguments; its result is the exit
 * code.
 */
using Triform.Desktop.Cli;

namespace Triform.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupTrace.Mark("Main");
        return GameCommand.Invoke(GameCommand.Create(Launcher.Run, SaveCommand.Create(), StatsCommand.Create(), IconCommand.Create()), args, Console.Out, Console.Error);
    }
}
