namespace Triform.Game.Content;

public static partial class SoundNames
{
    /// <summary>Level 1's own tune: bright and unhurried, for the lessons.</summary>
    public const string Level1Music = "Level1Music";

    /// <summary>Level 2's: a sunny calypso in E major, steel drums over a bouncing bass.</summary>
    public const string Level2Music = "Level2Music";

    /// <summary>Level 3's: a quick, bouncing reel in D major for the bike.</summary>
    public const string Level3Music = "Level3Music";

    /// <summary>A body falling into the water of a driving level.</summary>
    public const string Splash = "Splash";

    /// <summary>The levels' tunes, each a seamless loop.</summary>
    public static readonly IReadOnlyList<string> LevelMusic = [Level1Music, Level2Music, Level3Music, Level4Music, Level5Music];
}
