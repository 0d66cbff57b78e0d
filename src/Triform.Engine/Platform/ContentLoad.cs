namespace Triform.Engine;

/// <summary>
/// How far the host has got with making the game's art and sound ready. The splash scene reads it
/// to fill its bar and waits for <see cref="IsDone"/> before it moves on; the host writes it while
/// it bakes. A world starts done, as headless runs and tests make content on first use.
/// </summary>
public static class ContentLoad
{
    /// <summary>From 0 (nothing ready) to 1 (everything ready).</summary>
    public static float Progress => World.Current.Content.Progress;

    /// <summary>True once every sprite and sound is ready to use.</summary>
    public static bool IsDone => World.Current.Content.IsDone;

    /// <summary>Called by the host as baking goes on; 1 or more means done.</summary>
    public static void Report(float progress)
    {
        var state = World.Current.Content;
        state.Progress = Math.Clamp(progress, 0f, 1f);
        state.IsDone = progress >= 1f;
    }

    internal sealed class State
    {
        internal float Progress { get; set; } = 1f;

        internal bool IsDone { get; set; } = true;
    }
}
