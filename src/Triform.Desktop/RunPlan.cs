using Triform.Desktop.Cli;
using Triform.Engine;
using Triform.Game;
using Triform.Game.Core;

namespace Triform.Desktop;

/// <summary>
/// What both kinds of run share: the options, the parsed script, the seed, the data folder and the scene to open.
/// <paramref name="ScriptLog"/> holds every log line since the run started, for the script's expect-log.
/// </summary>
internal sealed record RunPlan(LaunchOptions Options, IReadOnlyList<ScriptCommand>? Script, int Seed, string DataFolder, LogCapture? ScriptLog)
{
    /// <summary>The scene a run opens unless --scene names another.</summary>
    public const string DefaultScene = SceneNames.Splash;

    /// <summary>Registers the game's scenes in the current world and checks the scene asked for; null with a message if unknown.</summary>
    public string? ResolveScene()
    {
        GameScenes.RegisterAll();
        var name = Options.Scene ?? DefaultScene;
        if (Scenes.IsRegistered(name))
        {
            return name;
        }
        Console.Error.WriteLine($"triform: no scene named '{name}' (scenes: {string.Join(", ", Scenes.Names.Order(StringComparer.Ordinal))})");
        return null;
    }
}
