using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Shakes a transform's local position or local rotation around where it stood when the shake
/// started, and puts it back there at the end.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform transform;
    private readonly bool rotation;
    private readonly float strength;
    private readonly float randomness;
    private readonly bool fadeOut;

    // Offsets from the rest point: points[0] and the last one are zero, the shakes lie between.
    private readonly Vector2[] points;
    private Vector3 restPosition;
    private float restRotation;

    internal ShakeTween(Transform transform, bool rotation, float duration, float strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, transform.GameObject, duration)
    {
        this.transform = transform;
        this.rotation = rotation;
        this.strength = strength;
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        var shakes = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * Math.Max(0f, duration)));
        points = new Vector2[shakes + 2];
    }

    private protected override void CaptureStart()
    {
        restPosition = transform.LocalPosition;
        restRotation = transform.LocalRotation;
        var shakes = points.Length - 2;
        var angle = GameRandom.Range(0f, 360f);
        for (var i = 1; i <= shakes; i++)
        {
            var size = strength * (fadeOut ? (shakes - i + 1f) / shakes : 1f);
            if (rotation)
            {
                // Alternate sides; randomness takes up to all of a swing away.
                var side = i % 2 == 1 ? 1f : -1f;
                points[i] = new Vector2(side * size * (1f - GameRandom.Range(0f, randomness / 180f)), 0);
            }
            else
            {
                // Each shake heads roughly back the other way, turned by up to the randomness.
                angle += 180f + GameRandom.Range(-randomness, randomness);
                points[i] = Transform.Rotate(new Vector2(size, 0), angle);
            }
        }
    }

    private protected override void Apply(float progress)
    {
        var along = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        var index = Math.Min((int)along, points.Length - 2);
        var offset = Vector2.Lerp(points[index], points[index + 1], along - index);
        if (rotation)
        {
            transform.LocalRotation = restRotation + offset.X;
        }
        else
        {
            transform.LocalPosition = restPosition + new Vector3(offset, 0);
        }
    }
}
