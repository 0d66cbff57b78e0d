using System.Runtime.InteropServices;

namespace Triform.Engine;

/// <summary>
/// Replaces a file so that, whatever happens mid-way (a crash, a full disk, a power cut), the path
/// holds either the old content or the new one, never a torn mix.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file beside <paramref name="path"/>, flushes it to
    /// disk and swaps it in. On failure the old file is untouched and the exception goes to the caller.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            Swap(temp, path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void Swap(string temp, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (File.Exists(path))
            {
                File.Replace(temp, path, destinationBackupFileName: null);
            }
            else
            {
                File.Move(temp, path);
            }
            return;
        }
        // A rename within one folder is atomic; flushing the folder makes the new entry survive a power cut.
        File.Move(temp, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    // Best effort: the file is already in place, only its survival of a power cut is less certain.
    private static void FlushFolder(string folder)
    {
        try
        {
            var fd = Open(folder, 0);
            if (fd >= 0)
            {
                _ = FileSync(fd);
                _ = Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next save overwrites it.
        }
    }

    // The runtime refuses to open a folder as a file, so its flush goes to the C library directly.
    [DllImport("libc", EntryPoint = "open", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FileSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
