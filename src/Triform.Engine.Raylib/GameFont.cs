using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// The font texts are drawn with: a system font baked large and filtered so it scales smoothly,
/// or raylib's built-in font. Strings are turned into UTF-8 once per distinct string, so drawing
/// unchanged text allocates nothing.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Pixel size the glyphs are baked at; drawn sizes scale from it.</summary>
    public const int BakeSize = 64;

    private readonly bool owned;
    private readonly Dictionary<string, Encoded> encoded = new(StringComparer.Ordinal);

    private GameFont(Font font, bool owned, string name)
    {
        Font = font;
        this.owned = owned;
        Name = name;
    }

    public Font Font { get; }

    /// <summary>The font file's path, or "built-in".</summary>
    public string Name { get; }

    /// <summary>
    /// Uploads the baked font (its mipmaps were made on the CPU: the driver's own generation costs a
    /// tenth of a second on a software renderer); without one, raylib's own font. Needs the window.
    /// </summary>
    public static GameFont Load(FontBake? bake)
    {
        if (bake is null)
        {
            return new GameFont(GetFontDefault(), false, "built-in");
        }
        var font = new Font
        {
            BaseSize = BakeSize,
            GlyphCount = FontBake.GlyphCount,
            GlyphPadding = FontBake.Padding,
            Glyphs = bake.Glyphs,
            Recs = bake.Recs,
            Texture = TextureCache.Upload(bake.Atlas),
        };
        return new GameFont(font, true, bake.Path);
    }

    /// <summary>Draws text with its top left at <paramref name="position"/>, <paramref name="size"/> pixels high.</summary>
    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        fixed (byte* bytes = Encode(text).Bytes)
        {
            DrawTextEx(Font, (sbyte*)bytes, position, size, Spacing(size), color);
        }
    }

    /// <summary>The text's size in pixels; measured once at the bake size, since it scales with the size.</summary>
    public Vector2 Measure(string text, float size) => Encode(text).SizeAtBake * (size / BakeSize);

    public void Dispose()
    {
        if (owned)
        {
            UnloadFont(Font);
        }
    }

    private float Spacing(float size) => owned ? 0f : size / 10f;

    private Encoded Encode(string text)
    {
        if (!encoded.TryGetValue(text, out var entry))
        {
            // Changing texts (counters) would grow this without bound: start over past a few thousand.
            if (encoded.Count > 4096)
            {
                encoded.Clear();
            }
            var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            fixed (byte* p = bytes)
            {
                entry = new Encoded(bytes, MeasureTextEx(Font, (sbyte*)p, BakeSize, Spacing(BakeSize)));
            }
            encoded[text] = entry;
        }
        return entry;
    }

    private readonly record struct Encoded(byte[] Bytes, Vector2 SizeAtBake);
}
