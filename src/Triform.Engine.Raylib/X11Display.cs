using System.Runtime.InteropServices;

namespace Triform.Engine.Raylib;

/// <summary>
/// The X server behind the window on Linux, where raylib's window library speaks X11 only. Asked
/// before the window opens (raylib does not survive a window library that failed to start) and to
/// hear of a connection that breaks later.
/// </summary>
internal static unsafe class X11Display
{
    private const string LibraryName = "libX11.so.6";

    private static IntPtr library;

    /// <summary>Why no window can open on the display DISPLAY names, or null when one can.</summary>
    public static string? Unreachable()
    {
        if (!TryExport("XOpenDisplay", out var open) || !TryExport("XCloseDisplay", out var close))
        {
            return $"the X11 library {LibraryName} is not installed";
        }
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return $"cannot connect to the X display '{TextExcerpt.Of(Environment.GetEnvironmentVariable("DISPLAY") ?? "")}'";
        }
        _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
        return null;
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
