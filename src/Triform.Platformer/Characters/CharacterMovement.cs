using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Moves a character by its transform: a horizontal speed set by its abilities, gravity while it is
/// in the air, and a downward probe that stands it on the first solid collider below its feet. It
/// carries no rigid body of its own, so scripted moves (hovering, portals, tweens) never fight it.
/// </summary>
public sealed class CharacterMovement : Component
{
    private float verticalSpeed;

    /// <summary>Whether gravity pulls the character down; off for hovering characters.</summary>
    public bool GravityActive { get; set; } = true;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; } = 30f;

    /// <summary>Fastest fall, so a long drop cannot carry the probe through thin ground.</summary>
    public float MaxFallSpeed { get; set; } = 25f;

    /// <summary>Distance from the transform's position down to the character's feet.</summary>
    public float FeetOffset { get; set; } = 1f;

    /// <summary>World units per second, signed: positive moves right.</summary>
    public float HorizontalSpeed { get; set; }

    public bool IsGrounded { get; private set; }

    public bool IsFacingRight { get; private set; } = true;

    /// <summary>The sprite flipped to show the facing; it looks right when not flipped.</summary>
    public SpriteRenderer? Sprite { get; set; }

    /// <summary>Turns the character; the sprite shows the new facing at once.</summary>
    public void Face(bool right)
    {
        IsFacingRight = right;
        if (Sprite is not null)
        {
            Sprite.FlipX = !right;
        }
    }

    protected override void OnEveryFrame()
    {
        var dt = Time.Delta;
        if (dt <= 0f)
        {
            return;
        }
        var p = Transform.Position;
        p.X += HorizontalSpeed * dt;
        if (GravityActive)
        {
            verticalSpeed = MathF.Max(verticalSpeed - (Gravity * dt), -MaxFallSpeed);
            var fall = -verticalSpeed * dt;
            // The probe starts at the character's middle so ground it has sunk into is still found.
            if (fall >= 0f && Physics.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, FeetOffset + fall, out var hit))
            {
                p.Y = hit.Point.Y + FeetOffset;
                verticalSpeed = 0f;
                IsGrounded = true;
            }
            else
            {
                p.Y -= fall;
                IsGrounded = false;
            }
        }
        else
        {
            verticalSpeed = 0f;
            IsGrounded = false;
        }
        Transform.Position = p;
    }
}
