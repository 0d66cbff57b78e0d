using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Triform.Game.Content;

/// <summary>
/// A fast 64-bit checksum (FNV-1a over 8-byte words, then mixed): it finds torn or flipped bytes
/// in a cache file at memory speed. Not a defence against anyone crafting a file.
/// </summary>
internal static class Checksum
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(ReadOnlySpan<byte> data)
    {
        var hash = Offset ^ (ulong)data.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var word in words)
        {
            hash = (hash ^ (BitConverter.IsLittleEndian ? word : BinaryPrimitives.ReverseEndianness(word))) * Prime;
        }
        for (var i = words.Length * sizeof(ulong); i < data.Length; i++)
        {
            hash = (hash ^ data[i]) * Prime;
        }
        // A final mix, so that a change in the last word reaches every bit.
        hash ^= hash >> 33;
        hash *= 0xff51afd7ed558ccdUL;
        return hash ^ (hash >> 33);
    }
}
