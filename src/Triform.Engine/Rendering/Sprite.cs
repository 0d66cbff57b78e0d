using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// A named picture with a pixel size and a pivot (0..1 from the bottom left). Its pixels come from
/// the content at start-up; the backend turns them into a texture.
/// </summary>
public sealed class Sprite(string name, int width, int height, Vector2 pivot, float pixelsPerUnit = 100f)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The picture, once the content has drawn it; null in tests that need no pixels.</summary>
    public PixelImage? Pixels { get; set; }

    public override string ToString() => Name;
}
