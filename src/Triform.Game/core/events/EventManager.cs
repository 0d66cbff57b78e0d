using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The scene's event hub: components raise and subscribe to its events instead of calling each
/// other. One per scene, the newest registered; its listeners and <see cref="CoinsPerKill"/> end with
/// the scene.
/// </summary>
public sealed class EventManager : Component
{
    private static readonly WorldLocal<EventManager?> instance = new();

    public static EventManager? Instance => instance.Value;

    /// <summary>The coin reward the level has built up so far.</summary>
    public int CoinsPerKill = 10;

    public readonly GameobjectEvent OnPortalHit = new();
    public readonly EnemyEvent OnEnemyTap = new();
    public readonly GameStateEvent OnNewSceneStart = new();
    public readonly RewardEvent OnItemAssemble = new();
    public readonly GameEvent OnTruckAssemblyCompleted = new();
    public readonly GameEvent OnItemWorkingCompleted = new();
    public readonly GameEvent OnSegmnentCompleted = new();
    public readonly GameEvent OnLevelCompleted = new();
    public readonly GameEvent OnLoadingComplete = new();
    public readonly ItemAssemble OnitemAssemble = new();
    public readonly GameEvent OnSwitchToRobot = new();
    public readonly GameEvent OnSwitchToCar = new();
    public readonly GameEvent OnSwitchToBike = new();
    public readonly GameEvent OnFadeOutComplete = new();
    public readonly RewardEvent OnRescueComplete = new();
    public readonly GameobjectEvent OnRepairItem = new();
    public readonly GameEvent OnTypeWritterComplete = new();
    public readonly GameEvent OnBossDead = new();
    public readonly EnemyDeadEvent OnEnemyDead = new();
    public readonly GameobjectEvent OnObstacleSelected = new();
    public readonly GameEvent OnShieldPickup = new();
    public readonly GameEvent onKeyFound = new();
    public readonly RewardEvent OnCoinsUpdate = new();

    protected override void OnCreated() => instance.Value = this;
}
