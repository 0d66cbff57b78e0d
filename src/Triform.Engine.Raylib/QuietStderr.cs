using System.Runtime.InteropServices;

namespace Triform.Engine.Raylib;

/// <summary>
/// Points the process's standard error at /dev/null until disposed (Linux and macOS only). The sound
/// library's fallbacks print dozens of lines there when a machine has no audio device; the game says
/// so itself, in one log line.
/// </summary>
internal sealed class QuietStderr : IDisposable
{
    private const int StandardError = 2;
    private readonly int saved = -1;

    public QuietStderr()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var devNull = Open("/dev/null", 1);
        if (devNull < 0)
        {
            return;
        }
        saved = Dup(StandardError);
        if (saved >= 0)
        {
            Dup2(devNull, StandardError);
        }
        Close(devNull);
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [DllImport("libc", EntryPoint = "open", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int from, int to);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
