using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// The ability that walks a character left and right: it takes a horizontal input of -1 to 1 (from
/// an <see cref="InputManager"/> when one is set, otherwise from <see cref="SetHorizontalMove"/>),
/// turns it into the movement's speed and faces the way it goes.
/// </summary>
public sealed class CharacterHorizontalMovement : Component
{
    private float horizontalMove;

    public CharacterMovement? Movement { get; set; }

    /// <summary>The player's input; null for characters the game drives (enemies).</summary>
    public InputManager? Input { get; set; }

    /// <summary>World units per second at full input.</summary>
    public float MovementSpeed { get; set; } = 6f;

    /// <summary>Whether the character turns to face the way it moves.</summary>
    public bool FlipWithMovement { get; set; } = true;

    public float HorizontalMovement => horizontalMove;

    public void SetHorizontalMove(float value) => horizontalMove = Math.Clamp(value, -1f, 1f);

    protected override void OnCreated() => Movement ??= GameObject.GetComponent<CharacterMovement>();

    protected override void OnEveryFrame()
    {
        if (Input is not null)
        {
            horizontalMove = Input.Horizontal;
        }
        if (Movement is null)
        {
            return;
        }
        Movement.HorizontalSpeed = horizontalMove * MovementSpeed;
        if (FlipWithMovement && horizontalMove != 0f && (horizontalMove > 0f) != Movement.IsFacingRight)
        {
            Movement.Face(horizontalMove > 0f);
        }
    }

    protected override void OnDeactivated()
    {
        if (Movement is not null)
        {
            Movement.HorizontalSpeed = 0f;
        }
    }
}
