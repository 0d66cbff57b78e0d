using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>Holds the current phase of the level; one per level scene, the newest registered.</summary>
public sealed class GameStateManager : Component
{
    public static GameStateManager? Instance { get; private set; }

    public GameStates GameState = GameStates.Level1Robot;

    protected override void OnCreated() => Instance = this;
}
