namespace Triform.Engine;

/// <summary>
/// The keyboard's left/right axis, from -1 to 1. It eases toward the keys' target at
/// <see cref="Sensitivity"/> units a second, falls back to 0 at <see cref="Gravity"/> when no key
/// is held, and snaps to 0 first when the player reverses, so a turn answers at once.
/// </summary>
internal sealed class HorizontalAxis
{
    internal const float Sensitivity = 3f;
    internal const float Gravity = 3f;

    internal float Value { get; private set; }

    internal void Advance(float target, float seconds)
    {
        if (target == 0f)
        {
            Value = MoveToward(Value, 0f, Gravity * seconds);
            return;
        }
        if (Value != 0f && MathF.Sign(Value) != MathF.Sign(target))
        {
            Value = 0f;
        }
        Value = MoveToward(Value, target, Sensitivity * seconds);
    }

    internal void Reset() => Value = 0f;

    private static float MoveToward(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
