using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>Holds the current phase of the level; one per level scene, the newest registered.</summary>
public sealed class GameStateManager : Component
{
    private static readonly WorldLocal<GameStateManager?> instance = new();

    public static GameStateManager? Instance => instance.Value;

    public GameStates GameState = GameStates.Level1Robot;

    protected override void OnCreated() => instance.Value = this;
}
