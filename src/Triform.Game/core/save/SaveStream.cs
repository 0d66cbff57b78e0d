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
        CheckStart(stream);
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e) when (e is System.Runtime.Serialization.SerializationException or NotSupportedException or EndOfStreamException or DecoderFallbackException)
        {
            // The decoder's own words name a byte value, which tells a player nothing.
            throw new InvalidDataException($"The save file is damaged: it starts as a save but its content does not hold together ({e.Message}).", e);
        }
        return root is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException($"The save holds a {root.RecordType} record, not a string.");
    }

    /// <summary>Refuses, in words, a file that does not begin as every save begins: the header, then a string.</summary>
    private static void CheckStart(Stream stream)
    {
        Span<byte> start = stackalloc byte[18];
        var read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        stream.Position = 0;
        Span<byte> header = stackalloc byte[18];
        header[0] = SerializedStreamHeader;
        WriteInt(header[1..], RootId);
        WriteInt(header[5..], HeaderId);
        WriteInt(header[9..], MajorVersion);
        WriteInt(header[13..], MinorVersion);
        header[17] = BinaryObjectString;
        if (read < 17 || !start[..17].SequenceEqual(header[..17]))
        {
            throw new InvalidDataException("This is not a save file: it does not begin with a save's header.");
        }
        if (read < 18 || start[17] != BinaryObjectString)
        {
            throw new InvalidDataException("The save file holds no text: after its header comes something other than the record's JSON text.");
        }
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
