using System.Runtime.InteropServices;

namespace Triform.Engine.Raylib;

/// <summary>
/// A display that goes away under the window (the X server stops, its connection breaks). The
/// window library cannot go on from there, and left alone it prints two lines of its own and ends
/// the process on the spot, skipping the quit save. With a watch set, the host's handler runs
/// instead (save, one line) and the process then ends with exit code 1. X11 only: elsewhere, and
/// where the X library cannot be found, nothing changes.
/// </summary>
public static unsafe class DisplayLoss
{
    public const int ExitCode = 1;

    private static Action? handler;
    private static bool stopping;

    /// <summary>Runs <paramref name="stop"/> once when the display is lost, then ends the process.</summary>
    public static void Watch(Action stop)
    {
        handler = stop;
        if (OperatingSystem.IsLinux())
        {
            X11Display.OnConnectionLost(&OnConnectionLost);
        }
    }

    // Called by libX11 on the thread that made the failing request: the main thread, inside a window call.
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        if (!stopping)
        {
            stopping = true;
            try
            {
                handler?.Invoke();
            }
            catch (Exception e)
            {
                // Nothing may fly back into the X library; the process ends either way.
                Log.Error($"Stopping after the display went away failed: {e}");
            }
        }
        Environment.Exit(ExitCode);
        return 0;
    }
}
