using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>The colours of a level's ground pieces: the surface band and the earth under it.</summary>
public readonly record struct GroundLook(Color Top, Color Earth)
{
    /// <summary>The meadow's grass on brown earth, for every level that brings no look of its own.</summary>
    public static readonly GroundLook Meadow = new(Palette.Grass, Palette.Dirt);
}
