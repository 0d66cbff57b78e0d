namespace Triform.Game.Content;

// Level 1's meadow: its own sky and hills, the props along the way and the tutorial's hints.
public static partial class SpriteNames
{
    public const string Level1Sky = "Level1Sky";
    public const string Level1HillsFar = "Level1HillsFar";
    public const string Level1HillsNear = "Level1HillsNear";
    public const string MeadowTree = "MeadowTree";
    public const string MeadowBush = "MeadowBush";
    public const string MeadowFlowers = "MeadowFlowers";
    public const string MeadowRock = "MeadowRock";
    public const string MeadowFence = "MeadowFence";
    public const string Signpost = "Signpost";
    public const string MeadowPillar = "MeadowPillar";
    public const string FinishTape = "FinishTape";
    public const string FinishFlag = "FinishFlag";
    public const string HintHand = "HintHand";
    public const string Spotlight = "Spotlight";
}
