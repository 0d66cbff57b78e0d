/*
 * Each frame the base class aims the gun and switches its firing part, then this class picks a
 * direction from the X gap to the hero. Drive passes that direction to the movement component and
 * matches the wheel animation to it.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// A wheeled gunner: once the hero is within 25 units it drives so as to stay 6 to 7 units ahead of
/// the hero, with its wheels turning only while it drives.
/// </summary>
public sealed class MoveableEnemy : MyEnemy
{
    public const float WakeDistance = 25f;
    public const float NearAhead = 6f;
    public const float FarAhead = 7f;

    public Animator? EnemyWheel;
    public CharacterHorizontalMovement? chm;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Must follow the base call, which sets its own larger tap area that this one replaces.
        SetTapArea(new Vector2(-0.05554008f, -0.941762f), new Vector2(2.1f, 2.407461f));
        chm = GameObject.GetComponent<CharacterHorizontalMovement>();
        EnemyWheel = GameObject.GetComponent<Animator>();
        if (EnemyWheel is not null)
        {
            EnemyWheel.Speed = 0f;
        }
    }

    protected override void OnEveryFrame()
    {
        base.OnEveryFrame();
        var hero = AutoShootPlayer.Instance;
        if (hero is null || !GetPlayerDistance(WakeDistance))
        {
            Drive(0, null);
            return;
        }
        var hx = hero.Transform.Position.X;
        var ex = Transform.Position.X;
        // With the hero at X 10, an enemy at 18 drives left, one at 16.5 stands, and one at 15
        // drives right; the one-unit band keeps it from reversing constantly.
        if (ex > hx + FarAhead)
        {
            Drive(-1, false);
        }
        else if (ex >= hx + NearAhead)
        {
            Drive(0, null);
        }
        else
        {
            Drive(1, true);
        }
    }

    /// <summary>
    /// A null move leaves the "Move" flag at its last value, so a stop only freezes the animation
    /// by setting its speed to 0.
    /// </summary>
    private void Drive(int input, bool? move)
    {
        if (EnemyWheel is not null)
        {
            EnemyWheel.Speed = input == 0 ? 0f : 1f;
            if (move is { } m)
            {
                EnemyWheel.SetBool("Move", m);
            }
        }
        chm?.SetHorizontalMove(input);
    }
}
