using System.Numerics;

namespace Triform.Engine;

/// <summary>Tweens of a transform and of colours; each starts running at once (see <see cref="Tween"/>).</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration) =>
        new TransformTween(transform, TransformChannel.Position, to, Axes.All, false, duration);

    public static Tween MoveX(this Transform transform, float to, float duration) =>
        new TransformTween(transform, TransformChannel.Position, new Vector3(to, 0, 0), Axes.OnlyX, false, duration);

    public static Tween MoveY(this Transform transform, float to, float duration) =>
        new TransformTween(transform, TransformChannel.Position, new Vector3(0, to, 0), Axes.OnlyY, false, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 to, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, to, Axes.All, false, duration);

    public static Tween LocalMoveX(this Transform transform, float to, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, new Vector3(to, 0, 0), Axes.OnlyX, false, duration);

    public static Tween LocalMoveY(this Transform transform, float to, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, new Vector3(0, to, 0), Axes.OnlyY, false, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, to, Axes.All, false, duration);

    /// <summary>Tweens the local scale to <paramref name="to"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float to, float duration) =>
        transform.ScaleTo(new Vector3(to), duration);

    public static Tween ScaleX(this Transform transform, float to, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, new Vector3(to, 0, 0), Axes.OnlyX, false, duration);

    public static Tween ScaleY(this Transform transform, float to, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, new Vector3(0, to, 0), Axes.OnlyY, false, duration);

    /// <summary>Turns the local rotation to an angle in degrees, straight there on the raw (unwrapped) value.</summary>
    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        new TransformTween(transform, TransformChannel.LocalRotation, new Vector3(degrees, 0, 0), Axes.OnlyX, false, duration);

    /// <summary>Turns the local rotation by an angle in degrees from where it is when the tween starts.</summary>
    public static Tween LocalRotateBy(this Transform transform, float degrees, float duration) =>
        new TransformTween(transform, TransformChannel.LocalRotation, new Vector3(degrees, 0, 0), Axes.OnlyX, true, duration);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> units, <paramref name="vibrato"/>
    /// shakes per second, each heading back up to <paramref name="randomness"/> degrees off the last;
    /// with <paramref name="fadeOut"/> the shakes shrink to nothing. Ends where it started.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(transform, false, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees; as <see cref="ShakePosition"/>.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(transform, true, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Tweens the alpha only; red, green and blue stay live.</summary>
    public static Tween FadeTo(this IHasColor holder, float alpha, float duration) =>
        new ColorTween(holder, Color.Clear.WithAlpha(alpha), true, duration);

    public static Tween ColorTo(this IHasColor holder, Color to, float duration) =>
        new ColorTween(holder, to, false, duration);
}
