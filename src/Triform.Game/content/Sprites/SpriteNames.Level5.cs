namespace Triform.Game.Content;

// Level 5's volcanic badlands at night: its own sky, crags and lava.
public static partial class SpriteNames
{
    public const string Level5Sky = "Level5Sky";
    public const string Level5CragsFar = "Level5CragsFar";
    public const string Level5CragsNear = "Level5CragsNear";
    public const string LavaSurface = "LavaSurface";
}
