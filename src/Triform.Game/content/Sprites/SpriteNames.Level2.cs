namespace Triform.Game.Content;

// Level 2's lagoon coast, and the water of the driving levels.
public static partial class SpriteNames
{
    public const string Level2Sky = "Level2Sky";
    public const string Level2HillsFar = "Level2HillsFar";
    public const string Level2HillsNear = "Level2HillsNear";
    public const string WaterSurface = "WaterSurface";
    public const string Palm = "Palm";
    public const string SeaRock = "SeaRock";
    public const string MarkerPost = "MarkerPost";
}
