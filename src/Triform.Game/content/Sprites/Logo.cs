/*
 * Paints the seven letters of the title at fixed pixel positions. Draw builds each letter as one
 * shape joined from strokes and arcs, then paints in passes from back to front: shadow, white rim,
 * ink rim, colour. Line, Shoulder and Hump share Stroke, so their pieces meet at one thickness.
 */
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>The title "Triform" in chunky rounded strokes, one bright colour a letter.</summary>
internal static class Logo
{
    /// <summary>
    /// The radius of a straight stroke; arcs take their full thickness, so they are given twice
    /// this.
    /// </summary>
    private const float Stroke = 22;

    public static void Draw(PixelCanvas c)
    {
        Shape[] letters =
        [
            Line(70, 76, 196, 76).Union(Line(133, 76, 133, 262)),
            Line(246, 156, 246, 262).Union(Shoulder(286, 188)),
            Line(346, 166, 346, 262).Union(new Circle(346, 104, Stroke)),
            Line(418, 120, 418, 262).Union(Shoulder(458, 122)).Union(Line(386, 176, 452, 176)),
            new Arc(552, 212, 52, Stroke * 2),
            Line(652, 156, 652, 262).Union(Shoulder(692, 188)),
            Line(752, 166, 752, 262).Union(Hump(787, 200)).Union(Line(822, 200, 822, 262)).Union(Hump(857, 200)).Union(Line(892, 200, 892, 262)),
        ];
        Color[] colours = [Palette.Blue, Palette.Red, Palette.Yellow, Palette.Green, Palette.Orange, Palette.Purple, Palette.Cyan];
        // Each pass covers all letters before the next begins, so no rim paints over a neighbour's
        // colour.
        foreach (var letter in letters)
        {
            c.Shadow(letter.Grow(9), 0, 12, 8, Palette.Ink.WithAlpha(0.4f));
        }
        foreach (var letter in letters)
        {
            c.Fill(letter.Grow(10), Palette.White, 1.6f);
        }
        foreach (var letter in letters)
        {
            c.Fill(letter.Grow(5), Palette.Ink, 1.6f);
        }
        for (var i = 0; i < letters.Length; i++)
        {
            c.Fill(letters[i], Cartoon.Shade(new Box(0, 60, 0, 280), colours[i]));
            c.Gloss(letters[i], 6, 0.45f);
        }
    }

    private static Shape Line(float x1, float y1, float x2, float y2) => new Capsule(x1, y1, x2, y2, Stroke);

    private static Shape Shoulder(float x, float y) => new Arc(x, y, 40, Stroke * 2, 180, 290);

    /// <summary>
    /// The radius of 35 makes Hump(787, 200) span x 752 to 822, from one stem to the next.
    /// </summary>
    private static Shape Hump(float x, float y) => new Arc(x, y, 35, Stroke * 2, 180, 360);
}
