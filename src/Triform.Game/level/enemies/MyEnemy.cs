using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// A gunner that stays where the scene put it: its gun turns toward the hero and its firing part is
/// on only while the hero is near. A tap makes it the hero's target. Its death is its deactivation,
/// whatever the cause: it counts a kill, clears the hero's target and pays out its coins.
/// </summary>
public class MyEnemy : Component
{
    /// <summary>The hero, filled 1 s after the start; the enemy's own logic uses the hero's Instance.</summary>
    public AutoShootPlayer? Player;

    /// <summary>Turns toward the hero; its first child is the firing part.</summary>
    public Transform? Gun;

    public bool EnemyShoots;

    public int Coins = 5;

    /// <summary>Stores the scene's hero; scheduled by name after the start.</summary>
    public void SetPlayer() => Player = AutoShootPlayer.Instance;

    /// <summary>Whether the hero's active body is strictly closer than <paramref name="d"/> in the x-y plane.</summary>
    public bool GetPlayerDistance(float d)
    {
        var body = AutoShootPlayer.Instance?.SelectedPlayer;
        if (body is null)
        {
            return false;
        }
        var a = Transform.Position;
        var b = body.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < d;
    }

    protected override void OnFirstFrame()
    {
        SetTapArea(Vector2.Zero, new Vector2(12.3004f, 13.93402f));
        Invoke(nameof(SetPlayer), 1f);
    }

    protected override void OnEveryFrame()
    {
        var body = AutoShootPlayer.Instance?.SelectedPlayer;
        if (body is null || !EnemyShoots || Gun is null)
        {
            return;
        }
        var e = Transform.Position;
        var b = body.Position;
        Gun.Rotation = MathF.Atan2(e.Y - b.Y, e.X - b.X) * 57.29578f;
        var range = GameRandom.Range(10, 12);
        if (Gun.ChildCount > 0)
        {
            Gun.GetChild(0).GameObject.SetActive(Fires(range));
        }
    }

    /// <summary>Whether the firing part is on this frame, given the range drawn for it.</summary>
    protected virtual bool Fires(int range) => GetPlayerDistance(range);

    protected override void OnTapped() => EventManager.Instance?.OnEnemyTap.Raise(this);

    protected override void OnActivated() => Targets.Add(this);

    protected override void OnDeactivated()
    {
        Targets.Remove(this);
        if (SceneEnding)
        {
            return;
        }
        // Also runs while the scene is torn down, when the hero or the hub may be gone already.
        try
        {
            var hero = AutoShootPlayer.Instance!;
            hero.TotalEnemyKill++;
            AutoShootPlayer.selectedEnemy = null;
            var reward = new RewardDetail { Amount = Coins, StartPos = Transform.Position, EndPos = hero.SelectedPlayer };
            var hub = EventManager.Instance!;
            hub.CoinsPerKill += Coins;
            hub.OnEnemyDead.Raise(reward);
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    /// <summary>
    /// Whether this deactivation is the scene being torn down (or the enemy destroyed) rather than a
    /// death in play: leaving a level must not pay out, count kills, or end the boss level.
    /// </summary>
    protected bool SceneEnding
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.IsDestroying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Sets the box collider that takes the taps.</summary>
    protected void SetTapArea(Vector2 offset, Vector2 size)
    {
        if (GameObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Offset = offset;
            box.Size = size;
        }
    }
}
