namespace Triform.Engine;

/// <summary>
/// Requests from the game to the app around it. They only record the wish: the backend reads
/// them every frame (closes the window after <see cref="Quit"/>, keeps the screen from dimming,
/// buzzes or ignores vibrations); headless runs and tests read them directly.
/// </summary>
public static class App
{
    /// <summary>Whether the screen must never sleep or dim while the game runs.</summary>
    public static bool KeepScreenAwake
    {
        get => World.Current.App.KeepScreenAwake;
        set => World.Current.App.KeepScreenAwake = value;
    }

    /// <summary>Whether the game wants the whole screen; the backend follows it and writes it back when the player toggles it there.</summary>
    public static bool Fullscreen
    {
        get => World.Current.App.Fullscreen;
        set => World.Current.App.Fullscreen = value;
    }

    /// <summary>The volume of all sound together, 0 to 1; the backend applies it to its output.</summary>
    public static float MasterVolume
    {
        get => World.Current.App.MasterVolume;
        set => World.Current.App.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True once <see cref="Quit"/> was called; the backend ends the run after the frame.</summary>
    public static bool QuitRequested => World.Current.App.QuitRequested;

    /// <summary>How many vibrations were asked for so far; the backend buzzes when it grows.</summary>
    public static int VibrationRequests => World.Current.App.Vibrations;

    /// <summary>Asks the app to end; preferences are saved by the backend on the way out.</summary>
    public static void Quit()
    {
        if (!World.Current.App.QuitRequested)
        {
            Log.Info("Quit requested.");
        }
        World.Current.App.QuitRequested = true;
    }

    /// <summary>
    /// Raised once when the run ends in order (the window closed, the game quit, a script or a timed
    /// run finished), after its last frame; a run stopped by an error does not raise it.
    /// </summary>
    public static event Action Ending
    {
        add => World.Current.App.Ending += value;
        remove => World.Current.App.Ending -= value;
    }

    /// <summary>For hosts: the run has ended in order. Raises <see cref="Ending"/> the first time only.</summary>
    public static void End()
    {
        var app = World.Current.App;
        if (app.Ended)
        {
            return;
        }
        app.Ended = true;
        app.RaiseEnding();
    }

    /// <summary>Whether the game's window has the input focus (headless runs always have it).</summary>
    public static bool IsFocused => World.Current.App.Focused;

    /// <summary>Called by the backend every frame with the window's focus.</summary>
    public static void ReportFocus(bool focused) => World.Current.App.Focused = focused;

    /// <summary>Asks for one short buzz of the device.</summary>
    public static void Vibrate() => World.Current.App.Vibrations++;
}
