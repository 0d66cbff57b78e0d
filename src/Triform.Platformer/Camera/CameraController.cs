using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Follows a target with the camera: a little ahead of it (<see cref="HorizontalOffset"/>), eased
/// by <see cref="FollowSpeed"/>, looking up or down by up to <see cref="VerticalLookDistance"/> while
/// the target climbs or falls and easing back at <see cref="ReturnSpeed"/>, and never showing
/// anything outside the level manager's bounds.
/// </summary>
public sealed class CameraController : Component
{
    private Vector3 lastTarget;
    private bool hasLast;
    private float look;

    public Transform? Target { get; private set; }

    /// <summary>Whether the camera moves after its target; off, it holds where it is.</summary>
    public bool FollowsPlayer { get; set; } = true;

    /// <summary>How far ahead (to the right) of the target the camera centres.</summary>
    public float HorizontalOffset { get; set; } = 4f;

    /// <summary>Seconds the camera takes to close most of the gap to where it wants to be.</summary>
    public float FollowSpeed { get; set; } = 0.15f;

    /// <summary>Furthest the view leads a climbing or falling target, in world units.</summary>
    public float VerticalLookDistance { get; set; } = 1.5f;

    /// <summary>World units per second at which the vertical lead eases back to nothing.</summary>
    public float ReturnSpeed { get; set; } = 1.5f;

    /// <summary>Target speed in y (units per second) that counts as climbing or falling.</summary>
    public float LookThreshold { get; set; } = 1f;

    /// <summary>Limits the view to its bounds; none, the camera goes anywhere.</summary>
    public LevelManager? LevelManager { get; set; }

    public Camera? Camera { get; set; }

    public void SetTarget(Transform? target)
    {
        Target = target;
        hasLast = false;
    }

    public void StartFollowing() => FollowsPlayer = true;

    public void StopFollowing() => FollowsPlayer = false;

    /// <summary>Puts the camera where it wants to be at once, without easing (after a respawn).</summary>
    public void Snap()
    {
        if (Target is not null)
        {
            Transform.Position = Clamp(Wanted(Target.Position));
        }
    }

    protected override void OnCreated() => Camera ??= GameObject.GetComponent<Camera>();

    protected override void OnAfterFrame()
    {
        if (!FollowsPlayer || Target is null)
        {
            return;
        }
        var dt = Time.Delta;
        if (dt <= 0f)
        {
            return;
        }
        var at = Target.Position;
        var climb = hasLast ? (at.Y - lastTarget.Y) / dt : 0f;
        lastTarget = at;
        hasLast = true;
        if (MathF.Abs(climb) > LookThreshold)
        {
            look = Math.Clamp(look + (MathF.Sign(climb) * ReturnSpeed * 2f * dt), -VerticalLookDistance, VerticalLookDistance);
        }
        else
        {
            look = MoveToward(look, 0f, ReturnSpeed * dt);
        }
        var wanted = Clamp(Wanted(at));
        var ease = FollowSpeed <= 0f ? 1f : 1f - MathF.Exp(-dt * 3f / FollowSpeed);
        var p = Transform.Position;
        Transform.Position = Clamp(new Vector3(p.X + ((wanted.X - p.X) * ease), p.Y + ((wanted.Y - p.Y) * ease), p.Z));
    }

    private Vector3 Wanted(Vector3 target) => new(target.X + HorizontalOffset, target.Y + look, Transform.Position.Z);

    private Vector3 Clamp(Vector3 p)
    {
        if (LevelManager is null || Camera is null)
        {
            return p;
        }
        var bounds = LevelManager.LevelBounds;
        var halfHeight = Camera.Size;
        var halfWidth = Camera.Size * Camera.Aspect;
        return new Vector3(Axis(p.X, bounds.Min.X, bounds.Max.X, halfWidth), Axis(p.Y, bounds.Min.Y, bounds.Max.Y, halfHeight), p.Z);
    }

    // A box narrower than the view keeps the view centred on it.
    private static float Axis(float value, float min, float max, float half) =>
        max - min <= half * 2f ? (min + max) / 2f : Math.Clamp(value, min + half, max - half);

    private static float MoveToward(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
