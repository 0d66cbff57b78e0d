using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.SceneBuilders;

namespace Triform.Game;

/// <summary>Sets the game up in the current world: its data asset and every scene.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        GameDataAsset.Install();
        Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        Scenes.Register(ProvingScene.Name, ProvingScene.Build);
        Scenes.Register(Level1Scene.Name, Level1Scene.Build);
    }
}
