using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// Plays the tap on a target from the keyboard or gamepad: the target key picks the nearest enemy or
/// obstacle ahead of the hero's active body, as if the player had tapped it.
/// </summary>
public sealed class TargetKey : Component
{
    /// <summary>How far ahead a target may be, world units: about a screen's width.</summary>
    public float Range = 30f;

    protected override void OnEveryFrame()
    {
        if (!Input.GetKeyDown(Key.T) || AutoShootPlayer.Instance?.SelectedPlayer is not { } body || EventManager.Instance is not { } hub)
        {
            return;
        }
        switch (Targets.NearestAhead(body.Position, Range))
        {
            case MyEnemy enemy:
                hub.OnEnemyTap.Raise(enemy);
                break;
            case { } obstacle:
                hub.OnObstacleSelected.Raise(obstacle.GameObject);
                break;
        }
    }
}
