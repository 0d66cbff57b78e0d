using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// The boss: it walks so as to stay 9 to 10 units ahead of the hero and shows its gun only while the
/// hero is within 25 units. Its death ends the level instead of paying coins.
/// </summary>
public sealed class BossEnemy : MyEnemy
{
    public const float WakeDistance = 25f;
    public const float NearAhead = 9f;
    public const float FarAhead = 10f;

    public Animator? anim;
    public CharacterHorizontalMovement? chm;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetTapArea(new Vector2(-0.4499998f, -5.301769f), new Vector2(7.8f, 15.23531f));
    }

    protected override void OnEveryFrame()
    {
        base.OnEveryFrame();
        var near = GetPlayerDistance(WakeDistance);
        if (Gun is not null)
        {
            Gun.GameObject.SetActive(near);
            if (Gun.ChildCount > 0)
            {
                Gun.GetChild(0).GameObject.SetActive(near);
            }
        }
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
