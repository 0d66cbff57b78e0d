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

    private static readonly WorldLocal<Action<Sprite>?> released = new();

    /// <summary>
    /// Raised in the current world, on the thread that calls <see cref="Release"/>, for a sprite that
    /// is gone for good: a backend lets go of the texture it made of it.
    /// </summary>
    public static event Action<Sprite>? Released
    {
        add => released.Value += value;
        remove => released.Value -= value;
    }

    /// <summary>True once <see cref="Release"/> has been called.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>
    /// Lets go of the picture for good, pixels and texture, for sprites made while playing (a level's
    /// ground) whose owner no longer needs them; call it on the thread that draws.
    /// </summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }
        IsReleased = true;
        Pixels = null;
        released.Value?.Invoke(this);
    }

    public override string ToString() => Name;
}
