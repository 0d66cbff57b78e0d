namespace Triform.Game.Content;

public static partial class SpriteNames
{
    // Time trials: the stopwatch on the trial button, the lap clock and the time cards.
    public const string IconStopwatch = "IconStopwatch";
}
