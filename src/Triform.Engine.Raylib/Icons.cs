using Raylib_cs;

namespace Triform.Engine.Raylib;

/// <summary>The game's icon on the window and as a PNG file for an installed game.</summary>
public static class Icons
{
    /// <summary>Sets the open window's icon (the title bar and task bar show it).</summary>
    public static unsafe void SetWindowIcon(PixelImage pixels)
    {
        fixed (byte* data = pixels.Rgba)
        {
            Raylib_cs.Raylib.SetWindowIcon(Wrap(pixels, data));
        }
    }

    /// <summary>Writes the picture as a PNG; false when the file could not be written.</summary>
    public static unsafe bool WritePng(PixelImage pixels, string path)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (byte* data = pixels.Rgba)
        {
            return Raylib_cs.Raylib.ExportImage(Wrap(pixels, data), path);
        }
    }

    private static unsafe Raylib_cs.Image Wrap(PixelImage pixels, byte* data) => new()
    {
        Data = data,
        Width = pixels.Width,
        Height = pixels.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
