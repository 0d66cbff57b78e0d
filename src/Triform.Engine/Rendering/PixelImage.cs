/*
 * Pairs a pixel array with its dimensions and checks on construction that they fit together.
 */
namespace Triform.Engine;

/// <summary>A picture in memory: RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[]? rgba = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        rgba ??= new byte[width * height * 4];
        // Four bytes a pixel: 2 by 3 needs 24. A given array is kept, not copied, so its owner's
        // later writes show here.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }
}
