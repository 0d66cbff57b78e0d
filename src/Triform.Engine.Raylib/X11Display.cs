using System.Runtime.InteropServices;

namespace Triform.Engine.Raylib;

/// <summary>
/// The X server behind the window on Linux, where raylib's window library speaks X11 only. Reached
/// before the window opens (raylib does not survive a window library that failed to start), and
/// told whom to call when a connection breaks later.
/// </summary>
internal static unsafe class X11Display
{
    private const string LibraryName = "libX11.so.6";

    private static IntPtr library;
    private static IntPtr held;

    /// <summary>
    /// Connects to the display DISPLAY names and holds the connection until <see cref="Release"/>;
    /// returns why it cannot be reached, or null. Held, not closed at once: an X server resets itself
    /// when its last client leaves, and the window library's own connection would fail in the reset.
    /// </summary>
    public static string? Hold()
    {
        if (!TryExport("XOpenDisplay", out var open))
        {
            return $"the X11 library {LibraryName} is not installed";
        }
        held = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        return held == IntPtr.Zero
            ? $"cannot connect to the X display '{TextExcerpt.Of(Environment.GetEnvironmentVariable("DISPLAY") ?? "")}'"
            : null;
    }

    /// <summary>Closes the connection <see cref="Hold"/> made, once the window has its own.</summary>
    public static void Release()
    {
        if (held != IntPtr.Zero && TryExport("XCloseDisplay", out var close))
        {
            _ = ((delegate* unmanaged<IntPtr, int>)close)(held);
        }
        held = IntPtr.Zero;
    }

    /// <summary>Installs the handler libX11 calls when a connection breaks; false where there is no libX11.</summary>
    public static bool OnConnectionLost(delegate* unmanaged<IntPtr, int> handler)
    {
        if (!TryExport("XSetIOErrorHandler", out var set))
        {
            return false;
        }
        // The window library loads the same libX11, so this is the handler of its connection too.
        _ = ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)set)(handler);
        return true;
    }

    private static bool TryExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        if (library == IntPtr.Zero && !NativeLibrary.TryLoad(LibraryName, out library))
        {
            return false;
        }
        return NativeLibrary.TryGetExport(library, name, out address);
    }
}
