namespace Triform.Engine;

/// <summary>What the game has asked of the app in the current world; the backend honours it.</summary>
internal sealed class AppRequests
{
    internal bool KeepScreenAwake { get; set; }

    internal bool QuitRequested { get; set; }

    internal int Vibrations { get; set; }

    internal bool Focused { get; set; } = true;
}
