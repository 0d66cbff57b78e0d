/*
 * Fixed keys for one level's scenery; SpriteLibrary keeps finished sprites under them by ordinal
 * comparison, so case matters.
 */
namespace Triform.Game.Content;

// Level 3's pine valley in the morning.
public static partial class SpriteNames
{
    public const string Level3Sky = "Level3Sky";
    public const string Level3HillsFar = "Level3HillsFar";
    public const string Level3HillsNear = "Level3HillsNear";
    public const string Pine = "Pine";
    public const string Stump = "Stump";
    public const string PlankPlatform = "PlankPlatform";
}
