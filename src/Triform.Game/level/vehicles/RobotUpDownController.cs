/*
 * Moves the hero up or down and rescales it while a direction is held. MoveUp, MoveDown and Stop
 * only set two flags, and OnEveryFrame acts on them until Stop is called. The scale step comes
 * from the distance between two marker points, measured once on the first frame.
 */
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// The robot's hover: while up or down is held the hero drifts between the two lanes (y -0.76 and
/// -7) and shrinks going up, grows going down, so the upper lane reads as farther away.
/// </summary>
public sealed class RobotUpDownController : Component
{
    /// <summary>
    /// Limits are tested before moving, so the hero can pass a lane by up to one step.
    /// </summary>
    private const float TopLane = -0.76f;
    private const float BottomLane = -7f;

    private static readonly WorldLocal<RobotUpDownController?> instance = new();

    public static RobotUpDownController? Instance => instance.Value;

    public float Speed = 0.1f;
    public Transform? startpoint;
    public Transform? Endpoint;
    public float Distance_Between_Point;
    public GameObject? Player;
    public float Value_Senstivity = 1f;

    private bool isMoveUp;
    private bool isMoveDown;

    public bool IsMoving => isMoveUp || isMoveDown;

    /// <summary>
    /// Setting one direction clears the other, so both flags are never set together.
    /// </summary>
    public void MoveUp()
    {
        isMoveUp = true;
        isMoveDown = false;
    }

    public void MoveDown()
    {
        isMoveUp = false;
        isMoveDown = true;
    }

    public void Stop()
    {
        isMoveUp = false;
        isMoveDown = false;
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame()
    {
        Player = AutoShootPlayer.Instance?.GameObject;
        if (startpoint is not null && Endpoint is not null)
        {
            // Without both markers the distance keeps its field value, and at 0 the scale does not
            // change.
            Distance_Between_Point = Vector3.Distance(startpoint.Position, Endpoint.Position);
        }
    }

    protected override void OnEveryFrame()
    {
        if (AutoShootPlayer.Instance is not { } hero || Player is null)
        {
            return;
        }
        // The direction is this object's up, not the hero's.
        var u = Transform.Up;
        // A larger Value_Senstivity makes smaller scale steps: a distance of 2 over 100 gives
        // 0.02.
        var k = Distance_Between_Point / Value_Senstivity;
        var step = Time.Delta * Speed;
        var heroTransform = hero.Transform;
        if (isMoveUp && heroTransform.Position.Y < TopLane)
        {
            heroTransform.Position += u * step;
        }
        if (isMoveDown)
        {
            if (heroTransform.Position.Y > BottomLane)
            {
                heroTransform.Position -= u * step;
            }
            // X alone is tested but k goes to all three axes; growth stops at 1 and shrinking at
            // 0.5.
            if (Player.Transform.LocalScale.X < 1f)
            {
                Player.Transform.LocalScale += new Vector3(k);
            }
        }
        if (isMoveUp && Player.Transform.LocalScale.X > 0.5f)
        {
            Player.Transform.LocalScale -= new Vector3(k);
        }
    }
}
