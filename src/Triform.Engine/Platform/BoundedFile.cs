using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Triform.Engine;

/// <summary>
/// Reads a file the game was given (settings, a script, a save, the content cache) without trusting
/// it: it must be a regular file of a sane size. A named pipe would hang the game on open and a
/// device or a huge file would eat memory, so both are refused with an <see cref="InvalidDataException"/>
/// before anything is read.
/// </summary>
public static class BoundedFile
{
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        Check(path, maxBytes);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        // Read at most one byte past the cap, in case the file grew since it was sized.
        var bytes = new byte[Math.Min(file.Length, maxBytes + 1L)];
        var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > maxBytes)
        {
            throw new InvalidDataException($"{path} is more than the {maxBytes} bytes it can be.");
        }
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>
    /// Opens the file for reads at any offset (a large file read in pieces), after the same checks
    /// as <see cref="ReadAllBytes"/>; the caller still checks every offset it reads against the length.
    /// </summary>
    public static SafeFileHandle OpenHandle(string path, long maxBytes)
    {
        Check(path, maxBytes);
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
    }

    // Sized before it is opened: pipes and devices report no length, and opening a pipe would wait
    // for a writer that never comes.
    private static void Check(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            throw new FileNotFoundException($"There is no file {path}.", path);
        }
        if (info.Length == 0)
        {
            throw new InvalidDataException($"{path} is empty or not a regular file.");
        }
        if (info.Length > maxBytes)
        {
            throw new InvalidDataException($"{path} is {info.Length} bytes, more than the {maxBytes} it can be.");
        }
    }

    /// <summary>The file's text as UTF-8, or in the encoding its byte-order mark names (the mark is not part of it).</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
