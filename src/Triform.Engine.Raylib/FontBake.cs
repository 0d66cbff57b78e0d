using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// A system font's glyphs rasterized and packed into an atlas with its mipmaps, all on the CPU, so it
/// is made on a worker thread while the window opens; <see cref="GameFont.Load(FontBake?)"/> only
/// uploads it. The glyph tables belong to the font loaded from it.
/// </summary>
public sealed unsafe class FontBake
{
    /// <summary>Printable ASCII, what raylib bakes by default.</summary>
    internal const int GlyphCount = 95;

    /// <summary>Pixels around each glyph in the atlas, so filtering never reaches a neighbour.</summary>
    internal const int Padding = 4;

    /// <summary>Larger than any font file the game looks for.</summary>
    private const int MaxFileBytes = 32 << 20;

    private FontBake(string path, GlyphInfo* glyphs, Rectangle* recs, MipChain atlas)
    {
        Path = path;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
    }

    public string Path { get; }

    internal GlyphInfo* Glyphs { get; }

    internal Rectangle* Recs { get; }

    internal MipChain Atlas { get; }

    /// <summary>Bakes the first system font found; null (with a warning if one was found) to use raylib's own.</summary>
    public static FontBake? Make()
    {
        if (SystemFont.Find() is not { } path)
        {
            return null;
        }
        GlyphInfo* glyphs = null;
        try
        {
            var data = BoundedFile.ReadAllBytes(path, MaxFileBytes);
            fixed (byte* bytes = data)
            {
                glyphs = LoadFontData(bytes, data.Length, GameFont.BakeSize, null, GlyphCount, FontType.Default);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
        }
        if (glyphs == null)
        {
            Log.Warning($"Font {path} could not be loaded; using the built-in font.");
            return null;
        }
        Rectangle* recs = null;
        var image = GenImageFontAtlas(glyphs, &recs, GlyphCount, GameFont.BakeSize, Padding, 0);
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new PixelImage(image.Width, image.Height, new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray());
        UnloadImage(image);
        return new FontBake(path, glyphs, recs, MipChain.Of(pixels));
    }
}
