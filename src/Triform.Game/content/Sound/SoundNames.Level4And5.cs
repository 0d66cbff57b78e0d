namespace Triform.Game.Content;

public static partial class SoundNames
{
    /// <summary>Level 4's tune: a hopeful canyon ride in A minor, for the rescue.</summary>
    public const string Level4Music = "Level4Music";

    /// <summary>Level 5's tune: driving and urgent, for the last run and the boss.</summary>
    public const string Level5Music = "Level5Music";
}
