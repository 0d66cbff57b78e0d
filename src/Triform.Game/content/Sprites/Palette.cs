/*
 * Holds the named colours and the helpers that parse and shade them. Hex fills the fields once,
 * when the class is initialised, so a malformed string in any of them makes the whole class
 * unusable. Lighten and Darken derive shades by blending towards White and Ink.
 */
using System.Globalization;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>The game's colours, so every recipe shares one look.</summary>
public static class Palette
{
    public static readonly Color Ink = Hex("2B2440");
    public static readonly Color White = Hex("FFFFFF");
    public static readonly Color Cream = Hex("FFF6E0");
    public static readonly Color SkyTop = Hex("4FB8EE");
    public static readonly Color SkyBottom = Hex("D4F4FF");
    public static readonly Color HillFar = Hex("8FD3B6");
    public static readonly Color HillNear = Hex("66C46E");
    public static readonly Color Grass = Hex("71CF4C");
    public static readonly Color Dirt = Hex("C98B4F");
    public static readonly Color Wood = Hex("C7884A");
    public static readonly Color Steel = Hex("BCC7D8");
    public static readonly Color SteelDark = Hex("6F7D95");
    public static readonly Color Rubber = Hex("3A3947");
    public static readonly Color Glass = Hex("9FE6FF");
    public static readonly Color Blue = Hex("3A8DFF");
    public static readonly Color Cyan = Hex("2FD3F5");
    public static readonly Color Red = Hex("F2554B");
    public static readonly Color Orange = Hex("FF9A2E");
    public static readonly Color Yellow = Hex("FFD23F");
    public static readonly Color Gold = Hex("FFC73A");
    public static readonly Color Green = Hex("4FCB64");
    public static readonly Color Purple = Hex("9B5DE5");
    public static readonly Color Pink = Hex("FF6B9A");
    public static readonly Color Violet = Hex("7B2FF7");
    public static readonly Color Grey = Hex("A7ADB8");

    /// <summary>Parses "RRGGBB" or "RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // Expects six or eight hex digits and no leading '#', which would throw a FormatException.
        var v = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so they move up a byte and get a solid one: 2B2440
            // becomes 2B2440FF.
            v = (v << 8) | 0xFF;
        }
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Takes the alpha of c for the white end too, so only the colour shifts, not the transparency.
    /// </summary>
    public static Color Lighten(Color c, float t) => Color.Lerp(c, White with { A = c.A }, t);

    /// <summary>
    /// Blends towards the purple-tinted Ink rather than black, again at the alpha of c.
    /// </summary>
    public static Color Darken(Color c, float t) => Color.Lerp(c, Ink with { A = c.A }, t);
}
