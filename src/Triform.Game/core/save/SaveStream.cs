using System.Formats.Nrbf;
using System.Text;

namespace Triform.Game.Core;

/// <summary>
/// The bytes of a save file: a binary serialization stream whose root object is one string, the
/// record's JSON text. Writing is by hand (the layout is fixed); reading goes through the platform's
/// NRBF decoder.
/// </summary>
internal static class SaveStream
{
    private const byte SerializedStreamHeader = 0;
    private const byte BinaryObjectString = 6;
    private const byte MessageEnd = 11;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    public static byte[] Encode(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        var bytes = new byte[17 + 1 + 4 + LengthPrefixSize(length) + length + 1];
        var span = bytes.AsSpan();
        span[0] = SerializedStreamHeader;
        WriteInt(span[1..], RootId);
        WriteInt(span[5..], HeaderId);
        WriteInt(span[9..], MajorVersion);
        WriteInt(span[13..], MinorVersion);
        span[17] = BinaryObjectString;
        WriteInt(span[18..], RootId);
        var at = 22;
        for (var rest = (uint)length; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                span[at++] = (byte)rest;
                break;
            }
            span[at++] = (byte)(rest | 0x80);
        }
        at += Encoding.UTF8.GetBytes(text, span[at..]);
        span[at] = MessageEnd;
        return bytes;
    }

    /// <summary>
    /// The root string of a stream. Throws <see cref="InvalidDataException"/> when the root is another
    /// kind of object, and whatever the decoder documents for streams that are not valid.
    /// </summary>
    public static string Decode(Stream stream)
    {
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        return root is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException($"The save holds a {root.RecordType} record, not a string.");
    }

    private static int LengthPrefixSize(int length)
    {
        var size = 1;
        for (var rest = (uint)length; rest >= 0x80; rest >>= 7)
        {
            size++;
        }
        return size;
    }

    private static void WriteInt(Span<byte> at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(at, value);
}
