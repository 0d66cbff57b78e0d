using Triform.Engine;

namespace Triform.Game;

/// <summary>Registers every scene of the game with the engine.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        Scenes.Register(SandboxScene.Name, SandboxScene.Build);
    }
}
