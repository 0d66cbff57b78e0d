/*
 * Builds a subcommand without running it: the icon is written only when the parsed command line is
 * invoked, and the result of that write becomes the exit code, 0 or 1.
 */
using System.CommandLine;
using Triform.Engine.Raylib;
using Triform.Game;

namespace Triform.Desktop;

/// <summary><c>icon FILE</c>: writes the game's icon as a PNG, for an installed game's launcher entry.</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "The PNG file to write." };
        var icon = new Command("icon", "Write the game's icon as a PNG file.") { file };
        icon.SetAction(result =>
        {
            // Made absolute against the working directory, so the error line names the full place
            // tried.
            var path = Path.GetFullPath(result.GetRequiredValue(file));
            if (Icons.WritePng(GameContent.Icon(), path))
            {
                return 0;
            }
            result.InvocationConfiguration.Error.WriteLine($"triform: icon: could not write {path}");
            return 1;
        });
        return icon;
    }
}
