using System.Runtime.InteropServices;
using System.Text;

namespace Triform.Engine.Raylib;

/// <summary>
/// Every mouse button press and release, in order, since the last frame. raylib keeps only each
/// button's level, so a click shorter than a frame (a touchpad's tap-to-click sends both at once)
/// leaves no trace; this listens to the window system's button events in front of raylib's own
/// handler, which still runs. The handler is found in raylib's library by its symbol name; where
/// that cannot be done safely (another system, a stripped library) <see cref="IsListening"/> is
/// false and the caller falls back to the levels.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int Capacity = 32;

    /// <summary>raylib's library is a few megabytes; a file far larger is not it.</summary>
    private const int MaxLibraryBytes = 64 << 20;

    private static readonly (int Button, bool Down)[] events = new (int, bool)[Capacity];
    private static delegate* unmanaged<IntPtr, int, int, int, void> raylibHandler;
    private static int count;

    public static bool IsListening { get; private set; }

    /// <summary>Starts listening on the open window; call once, after it is opened.</summary>
    public static void Listen()
    {
        if (IsListening)
        {
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            // The handler is found through the ELF symbol table and dladdr, which only Linux has.
            Log.Info("Mouse clicks are read once a frame on this system.");
            return;
        }
        try
        {
            var setCallback = FindGlfwSetMouseButtonCallback();
            if (setCallback == IntPtr.Zero)
            {
                Log.Info("Mouse clicks are read once a frame: the window library's button handler was not found.");
                return;
            }
            var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)setCallback;
            raylibHandler = set((IntPtr)Raylib_cs.Raylib.GetWindowHandle(), &OnButton);
            IsListening = raylibHandler != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException or ArgumentException or OverflowException)
        {
            Log.Info($"Mouse clicks are read once a frame: {e.Message}");
        }
    }

    /// <summary>The events since the last call, oldest first; the queue is empty afterwards.</summary>
    public static int Drain(Span<(int Button, bool Down)> into)
    {
        var n = Math.Min(count, into.Length);
        events.AsSpan(0, n).CopyTo(into);
        count = 0;
        return n;
    }

    // The window system calls this on the main thread, inside raylib's event poll.
    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (count < Capacity && action is 0 or 1)
        {
            events[count++] = (button, action == 1);
        }
        raylibHandler(window, button, action, mods);
    }

    /// <summary>
    /// The address of the window library's "set mouse button handler" inside the loaded raylib, from
    /// the library file's symbol table; zero unless an exported function's address, found the same
    /// way, matches the one the loader gives, so a mismatched file is never called into.
    /// </summary>
    private static IntPtr FindGlfwSetMouseButtonCallback()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var exported = NativeLibrary.GetExport(library, "PollInputEvents");
        if (DlAddr(exported, out var info) == 0 || info.FileName == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }
        var path = Marshal.PtrToStringUTF8(info.FileName)!;
        var symbols = ReadSymbols(BoundedFile.ReadAllBytes(path, MaxLibraryBytes), "PollInputEvents", "glfwSetMouseButtonCallback");
        if (symbols[0] == 0 || symbols[1] == 0 || info.Base + (nint)symbols[0] != exported)
        {
            return IntPtr.Zero;
        }
        return info.Base + (nint)symbols[1];
    }

    /// <summary>The values of the named symbols in a 64-bit ELF file's symbol table (0 where absent).</summary>
    private static ulong[] ReadSymbols(byte[] elf, params string[] names)
    {
        var found = new ulong[names.Length];
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            throw new InvalidDataException("raylib's library is not a 64-bit little-endian ELF file");
        }
        var wanted = Array.ConvertAll(names, n => Encoding.ASCII.GetBytes(n + "\0"));
        var sections = (long)BitConverter.ToUInt64(elf, 0x28);
        var entrySize = BitConverter.ToUInt16(elf, 0x3A);
        var sectionCount = BitConverter.ToUInt16(elf, 0x3C);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = checked((int)(sections + (s * entrySize)));
            if (BitConverter.ToUInt32(elf, header + 4) != 2)
            {
                continue; // not the symbol table
            }
            var offset = checked((int)BitConverter.ToUInt64(elf, header + 0x18));
            var size = checked((int)BitConverter.ToUInt64(elf, header + 0x20));
            var link = BitConverter.ToUInt32(elf, header + 0x28);
            var stringHeader = checked((int)(sections + (link * entrySize)));
            var strings = checked((int)BitConverter.ToUInt64(elf, stringHeader + 0x18));
            for (var at = offset; at + 24 <= offset + size; at += 24)
            {
                var name = elf.AsSpan(strings + (int)BitConverter.ToUInt32(elf, at));
                for (var i = 0; i < wanted.Length; i++)
                {
                    if (name.StartsWith(wanted[i]))
                    {
                        found[i] = BitConverter.ToUInt64(elf, at + 8);
                    }
                }
            }
        }
        return found;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int DlAddr(IntPtr address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr Base;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
