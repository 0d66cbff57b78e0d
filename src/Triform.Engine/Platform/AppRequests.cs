namespace Triform.Engine;

/// <summary>What the game has asked of the app in the current world; the backend honours it.</summary>
internal sealed class AppRequests
{
    internal bool KeepScreenAwake { get; set; }

    internal bool QuitRequested { get; set; }

    internal int Vibrations { get; set; }

    internal bool Fullscreen { get; set; }

    internal float MasterVolume { get; set; } = 1f;

    internal int BindingsVersion { get; set; }

    internal bool Ended { get; set; }

    internal event Action? Ending;

    // A listener that throws is logged; the others still get their turn.
    internal void RaiseEnding()
    {
        if (Ending is null)
        {
            return;
        }
        foreach (var listener in Ending.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Log.Error($"While ending the run: {e}");
            }
        }
    }

    internal bool Focused { get; set; } = true;
}
