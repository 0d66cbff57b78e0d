using System.Globalization;
using System.Runtime.Serialization;
using System.Text.Json;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>Save files on disk: the one reader and writer that the game and the save tool share.</summary>
internal static class SaveFiles
{
    /// <summary>Far above any real save (a few hundred bytes); the decoder itself sets no limits.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The JSON text of a save file; a file larger than <see cref="MaxFileBytes"/> is refused before decoding.</summary>
    public static string Read(string path) =>
        SaveStream.Decode(new MemoryStream(BoundedFile.ReadAllBytes(path, MaxFileBytes), writable: false));

    /// <summary>Replaces the save file with one holding <paramref name="json"/>, atomically.</summary>
    public static void Write(string path, string json)
    {
        var bytes = SaveStream.Encode(json);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"The save would be {bytes.Length} bytes, more than the {MaxFileBytes} a save can be.");
        }
        AtomicFile.Write(path, bytes);
    }

    /// <summary>
    /// Renames a save file that was not loaded, so that what it holds is not lost; a file that is gone
    /// already needs nothing. <paramref name="reason"/> goes into the new name.
    /// </summary>
    public static void KeepAside(string path, string reason)
    {
        if (!File.Exists(path))
        {
            return;
        }
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.{reason}-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = string.Create(CultureInfo.InvariantCulture, $"{path}.{reason}-{stamp}-{n}");
        }
        File.Move(path, aside);
    }

    /// <summary>The failures that the file system, the NRBF decoder and the JSON reader document for bad input.</summary>
    public static bool IsReadFailure(Exception e) => e is SerializationException
        or NotSupportedException
        or IOException
        or UnauthorizedAccessException
        or ArgumentException // includes the decoder's rejection of invalid UTF-8
        or JsonException
        or InvalidDataException;

    /// <summary>The failures that creating, writing and renaming files document, and an unwritable value.</summary>
    public static bool IsWriteFailure(Exception e) => e is IOException
        or UnauthorizedAccessException
        or NotSupportedException
        or ArgumentException // a float that is not finite has no JSON form
        or InvalidDataException;
}
