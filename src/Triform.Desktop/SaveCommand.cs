using System.CommandLine;
using Triform.Game.Core;

namespace Triform.Desktop;

/// <summary>
/// <c>save show FILE</c> prints a save's JSON text; <c>save write FILE</c> writes a save from JSON text
/// on standard input. Both use the game's own reader and writer and exit 1 with one line on refusal.
/// </summary>
internal static class SaveCommand
{
    public static Command Create()
    {
        var showFile = new Argument<string>("FILE") { Description = "The save file to read, e.g. P_0.pso in the data folder." };
        var show = new Command("show", "Print the JSON text of a save file, or say why the game would not load it.") { showFile };
        show.SetAction(result =>
            SaveTool.Show(result.GetRequiredValue(showFile), result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));

        var writeFile = new Argument<string>("FILE") { Description = "The save file to create or replace." };
        var write = new Command("write", "Write a save file from the JSON text on standard input, replacing the old file in one step.") { writeFile };
        write.SetAction(result => SaveTool.Write(result.GetRequiredValue(writeFile), Console.In, result.InvocationConfiguration.Error));

        return new Command("save", "Inspect or write save files, as the game reads and writes them.") { show, write };
    }
}
