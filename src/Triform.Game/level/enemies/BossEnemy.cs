using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// The boss: it walks so as to stay 9 to 10 units ahead of the hero and shows its gun only while the
/// hero is within 25 units. It fires only in the volleys of its <see cref="attack"/> rhythm, each after
/// a wind-up the player can see and hear. Its death ends the level instead of paying coins.
/// </summary>
public sealed class BossEnemy : MyEnemy
{
    public const float WakeDistance = 25f;
    public const float NearAhead = 9f;
    public const float FarAhead = 10f;

    public Animator? anim;
    public CharacterHorizontalMovement? chm;
    public BossAttack? attack;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetTapArea(new Vector2(-0.4499998f, -5.301769f), new Vector2(7.8f, 15.23531f));
    }

    protected override void OnEveryFrame()
    {
        var near = GetPlayerDistance(WakeDistance);
        attack?.Advance(near);
        base.OnEveryFrame();
        Gun?.GameObject.SetActive(near);
        var hero = AutoShootPlayer.Instance;
        if (!near || hero is null)
        {
            Walk(0, false);
            return;
        }
        var hx = hero.Transform.Position.X;
        var ex = Transform.Position.X;
        if (ex > hx + FarAhead)
        {
            Walk(-1, true);
        }
        else if (ex >= hx + NearAhead)
        {
            Walk(0, false);
        }
        else
        {
            Walk(1, true);
        }
    }

    /// <summary>In reach of the gun and, with an attack rhythm, only in its volleys.</summary>
    protected override bool Fires(int range) => GetPlayerDistance(WakeDistance) && (attack is null || attack.Firing);

    protected override void OnDeactivated()
    {
        Targets.Remove(this);
        if (SceneEnding)
        {
            return;
        }
        Log.Info("Game Level Completed! Boss Dead");
        EventManager.Instance?.OnBossDead.Raise();
    }

    private void Walk(int input, bool move)
    {
        anim?.SetBool("Move", move);
        chm?.SetHorizontalMove(input);
    }
}
