using System.Numerics;

namespace Triform.Game.Content;

/// <summary>Star and burst outlines with softened points.</summary>
public static class Star
{
    public static Shape Shape(float x, float y, float outer, float inner, int points = 5)
    {
        // Built smaller and grown back, which rounds the points.
        var round = outer * 0.08f;
        outer -= round;
        inner -= round;
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var (s, c) = MathF.SinCos((i * MathF.PI / points) - (MathF.PI / 2));
            pts[i] = new Vector2(x + (c * r), y + (s * r));
        }
        return new Polygon(pts).Grow(round);
    }
}
