using System.Numerics;

namespace Triform.Game.Content;

/// <summary>
/// Everything below a curve y = height(x): hills, grass and ground edges. Far cheaper than a polygon
/// with hundreds of points, and the slope correction keeps the edge crisp on gentle curves.
/// </summary>
public sealed class HeightField(Func<float, float> height, Box bounds) : Shape
{
    public override Box Bounds { get; } = bounds;

    public override float Distance(Vector2 p)
    {
        var h = height(p.X);
        var slope = height(p.X + 0.5f) - height(p.X - 0.5f);
        return (h - p.Y) / MathF.Sqrt(1 + (slope * slope));
    }
}
