using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Pictures of a stretch of ground drawn from its height line: a surface band along the top (grass,
/// sand, moss: the level's <see cref="GroundLook"/>), earth with pebbles below, darkening with depth. Each piece is baked once per shape and kept
/// while its level is the last one built (<see cref="Pieces"/>), so a level that restarts does not draw its ground again.
/// </summary>
public static class TerrainRecipes
{
    /// <summary>Pixels per world unit of the ground pieces: sharp at 1280x720 with a 17-unit-tall view.</summary>
    public const float PixelsPerUnit = 48f;

    /// <summary>The pieces baked so far and kept; told of each scene load by the game.</summary>
    public static GroundPieceCache Pieces { get; } = new();

    /// <summary>
    /// The ground between <paramref name="fromX"/> and <paramref name="toX"/>, from <paramref name="top"/>
    /// down to <paramref name="bottom"/> (world units), in the colours of <paramref name="look"/>
    /// (the meadow's by default); its pivot is the top left corner.
    /// </summary>
    public static Sprite Chunk(Func<float, float> height, float fromX, float toX, float top, float bottom, GroundLook? look = null)
    {
        var colours = look ?? GroundLook.Meadow;
        ArgumentNullException.ThrowIfNull(height);
        var width = Math.Max(1, (int)MathF.Ceiling((toX - fromX) * PixelsPerUnit));
        var pixelsHigh = Math.Max(1, (int)MathF.Ceiling((top - bottom) * PixelsPerUnit));
        // The shape's heights at every pixel column decide the picture, so they make the key.
        var columns = new float[width + 1];
        for (var i = 0; i <= width; i++)
        {
            columns[i] = (top - height(fromX + (i / PixelsPerUnit))) * PixelsPerUnit;
        }
        var key = Key(fromX, width, pixelsHigh, columns, colours);
        return Pieces.GetOrBake(key, _ => SpriteLibrary.Bake(new SpriteRecipe(
            "Ground:" + key,
            width, pixelsHigh, new Vector2(0f, 1f), c => Draw(c, columns, fromX, colours), PixelsPerUnit)));
    }

    private static string Key(float fromX, int width, int height, float[] columns, GroundLook look)
    {
        var hash = new HashCode();
        hash.Add(look);
        foreach (var column in columns)
        {
            hash.Add(MathF.Round(column, 1));
        }
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{fromX:0.###}:{width}x{height}:{hash.ToHashCode():x8}");
    }

    private static void Draw(PixelCanvas c, float[] columns, float fromX, GroundLook look)
    {
        var (top, dirt) = look;
        float Surface(float x) => columns[Math.Clamp((int)MathF.Round(x), 0, columns.Length - 1)];
        var ground = new HeightField(Surface, c.Area);
        c.Fill(ground, LinearGradient.Vertical(c.Area, dirt, Palette.Darken(dirt, 0.12f), Palette.Darken(dirt, 0.45f)));
        Pebbles(c, ground, fromX, dirt);
        // A darker band under the grass, then the grass lip with a light rim on top.
        var underGrass = new HeightField(x => Surface(x) + 10, c.Area).Subtract(new HeightField(x => Surface(x) + 22, c.Area));
        c.Fill(underGrass, Palette.Darken(dirt, 0.3f).WithAlpha(0.55f), 4);
        var grass = ground.Subtract(new HeightField(x => Surface(x) + 14 + (3 * MathF.Sin(x * 0.09f)), c.Area));
        c.Fill(grass.Grow(2), Palette.Darken(top, 0.45f), 1.5f);
        c.Fill(grass, LinearGradient.Vertical(c.Area, Palette.Lighten(top, 0.3f), top, Palette.Darken(top, 0.2f)));
        c.Fill(new HeightField(x => Surface(x) + 2, c.Area).Subtract(new HeightField(x => Surface(x) + 5, c.Area)), Palette.White.WithAlpha(0.3f));
    }

    private static void Pebbles(PixelCanvas c, Shape ground, float fromX, Color dirt)
    {
        // Seeded by the piece's place in the world, so the same ground always looks the same.
        var random = new Random((int)MathF.Round(fromX * 10f));
        var count = c.Width * c.Height / 5000;
        for (var i = 0; i < count; i++)
        {
            var r = 4 + (random.NextSingle() * 9);
            // Kept clear of the sides so no pebble is cut where two pieces meet.
            var x = r + 2 + (random.NextSingle() * (c.Width - (2 * r) - 4));
            var y = random.NextSingle() * c.Height;
            if (ground.Distance(new Vector2(x, y)) > -(r + 24))
            {
                continue;
            }
            var tone = i % 3 == 0 ? Palette.Lighten(dirt, 0.22f) : Palette.Darken(dirt, 0.2f);
            c.Fill(new Ellipse(x, y, r, r * (0.55f + (random.NextSingle() * 0.25f))), tone);
        }
    }
}
