using System.Numerics;

namespace Triform.Game;

/// <summary>The sandbox ground as an outline, left to right: flat, up a ramp, a table top, down again, flat.</summary>
internal static class SandboxTerrain
{
    public static readonly Vector2[] Outline =
    [
        new(-30f, -3f), new(6f, -3f), new(10f, -1.6f), new(13f, -1.6f), new(17f, -3f), new(60f, -3f),
    ];

    /// <summary>The ground's height under x, for placing things on it.</summary>
    public static float HeightAt(float x)
    {
        for (var i = 1; i < Outline.Length; i++)
        {
            var a = Outline[i - 1];
            var b = Outline[i];
            if (x <= b.X)
            {
                return a.Y + ((b.Y - a.Y) * Math.Clamp((x - a.X) / (b.X - a.X), 0f, 1f));
            }
        }
        return Outline[^1].Y;
    }
}
