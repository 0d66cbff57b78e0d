using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Baked sprites and sounds kept on disk between runs, so a second start skips the bake. One pack
/// file per build of the game, named by <see cref="BuildKey"/>: a changed recipe or engine is a new
/// build and never reads an old pack. Every entry carries a checksum; a damaged entry, or a pack
/// whose index does not add up, is not used and the pack is written again after the bake. A pack
/// that cannot be written costs only the bake. Besides each sprite and sound it keeps the atlas
/// pages as the GPU takes them (<see cref="PackPage"/>), so a later start uploads them as read.
/// Reads are safe from any thread.
/// </summary>
public sealed class ContentCache : IDisposable
{
    private const string Magic = "TRIFPACK";
    private const int FormatVersion = 1;
    private const int MaxEntries = 100_000;
    private const int MaxNameBytes = 256;
    private const byte SpriteKind = 1;
    private const byte SoundKind = 2;
    private const byte PageKind = 3;

    /// <summary>Many times the game's content (some 170 MB with the atlas pages); a larger file is not a pack of ours.</summary>
    private const long MaxPackBytes = 1L << 30;

    private readonly Dictionary<(byte Kind, string Name), Entry> entries = [];
    private readonly SafeFileHandle? file;
    private volatile bool incomplete;

    private ContentCache(string folder, string key, SafeFileHandle? file, string? problem)
    {
        Folder = folder;
        Key = key;
        PackPath = Path.Combine(folder, $"content-{key}.pack");
        this.file = file;
        Problem = problem;
        incomplete = file is null;
    }

    public string Folder { get; }

    public string Key { get; }

    public string PackPath { get; }

    /// <summary>Why the pack on disk was not used, when there was one and it was not; null otherwise.</summary>
    public string? Problem { get; private set; }

    /// <summary>How many entries the pack on disk holds (0 without a usable pack).</summary>
    public int Count => entries.Count;

    /// <summary>True once something asked for was not served from the pack: it should be written anew.</summary>
    public bool NeedsWriting => incomplete;

    /// <summary>The key of this build of the game and engine: their module ids change with every change of their code.</summary>
    public static string BuildKey()
    {
        Span<byte> ids = stackalloc byte[32];
        typeof(ContentCache).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids);
        typeof(Sprite).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids[16..]);
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(ids)[..12]);
    }

    /// <summary>Opens this build's pack in <paramref name="folder"/>; never throws: a missing or damaged pack gives an empty cache.</summary>
    public static ContentCache Open(string folder, string? key = null)
    {
        key ??= BuildKey();
        var path = Path.Combine(folder, $"content-{key}.pack");
        if (!File.Exists(path))
        {
            return new ContentCache(folder, key, null, null);
        }
        SafeFileHandle? handle = null;
        try
        {
            handle = BoundedFile.OpenHandle(path, MaxPackBytes);
            var cache = new ContentCache(folder, key, handle, null);
            cache.ReadIndex();
            return cache;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException)
        {
            handle?.Dispose();
            return new ContentCache(folder, key, null, $"{path}: {e.Message}");
        }
    }

    /// <summary>The sprite's pixels from the pack, or null when it has none of that size or the entry is damaged.</summary>
    public PixelImage? ReadSprite(string name, int width, int height)
    {
        if (!entries.TryGetValue((SpriteKind, name), out var entry) || entry.A != width || entry.B != height
            || entry.Length != (long)width * height * 4)
        {
            incomplete = true;
            return null;
        }
        var bytes = new byte[entry.Length];
        return ReadChecked(entry, bytes, name) ? new PixelImage(width, height, bytes) : null;
    }

    /// <summary>The clip from the pack, or null when it has none or the entry is damaged.</summary>
    public AudioClip? ReadSound(string name)
    {
        if (!entries.TryGetValue((SoundKind, name), out var entry) || entry.A <= 0 || entry.B <= 0 || entry.Length % sizeof(float) != 0)
        {
            incomplete = true;
            return null;
        }
        var samples = new float[entry.Length / sizeof(float)];
        return ReadChecked(entry, MemoryMarshal.AsBytes(samples.AsSpan()), name) ? new AudioClip(name, samples, entry.A, entry.B) : null;
    }

    /// <summary>
    /// A laid-out page from the pack, read into <paramref name="into"/>, which it must fill exactly;
    /// false when the pack has no page of that name and size or the entry is damaged.
    /// </summary>
    public bool ReadPage(string name, int width, int height, Span<byte> into)
    {
        if (!entries.TryGetValue((PageKind, name), out var entry) || entry.A != width || entry.B != height || entry.Length != into.Length)
        {
            incomplete = true;
            return false;
        }
        return ReadChecked(entry, into, name);
    }

    /// <inheritdoc cref="Write(IReadOnlyList{ValueTuple{string, PixelImage}}, IReadOnlyList{AudioClip}, IReadOnlyList{PackPage}, out string?)"/>
    public bool Write(IReadOnlyList<(string Name, PixelImage Pixels)> sprites, IReadOnlyList<AudioClip> sounds, out string? error) =>
        Write(sprites, sounds, [], out error);

    /// <summary>
    /// Writes a fresh pack of everything given (temporary file, then renamed over the old one) and
    /// removes packs of other builds. False with a message when the folder cannot take it. The
    /// pages are made one at a time as they are written, so they are never all in memory.
    /// </summary>
    public bool Write(IReadOnlyList<(string Name, PixelImage Pixels)> sprites, IReadOnlyList<AudioClip> sounds, IReadOnlyList<PackPage> pages, out string? error)
    {
        var temporary = $"{PackPath}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                WritePack(stream, sprites, sounds, pages);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, PackPath, overwrite: true);
            RemoveOtherBuilds();
            incomplete = false;
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            error = e.Message;
            return false;
        }
    }

    public void Dispose() => file?.Dispose();

    private void ReadIndex()
    {
        var length = RandomAccess.GetLength(file!);
        // Through the handle already open: the path might name something else by now.
        using var stream = new FileStream(new SafeFileHandle(file!.DangerousGetHandle(), ownsHandle: false), FileAccess.Read, 1 << 14);
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (Encoding.ASCII.GetString(reader.ReadBytes(Magic.Length)) != Magic || reader.ReadInt32() != FormatVersion)
        {
            throw new InvalidDataException("not a content pack of this version");
        }
        if (ReadName(reader) != Key)
        {
            throw new InvalidDataException("made by another build");
        }
        var count = reader.ReadInt32();
        if (count is < 0 or > MaxEntries)
        {
            throw new InvalidDataException($"index claims {count} entries");
        }
        for (var i = 0; i < count; i++)
        {
            var kind = reader.ReadByte();
            var name = ReadName(reader);
            var entry = new Entry(reader.ReadInt64(), reader.ReadInt64(), reader.ReadUInt64(), reader.ReadInt32(), reader.ReadInt32());
            if (kind is not (SpriteKind or SoundKind or PageKind) || entry.Offset < 0 || entry.Length < 0 || entry.Offset > length - entry.Length)
            {
                throw new InvalidDataException($"entry '{name}' lies outside the file");
            }
            entries[(kind, name)] = entry;
        }
        var indexEnd = stream.Position;
        var indexSum = reader.ReadUInt64();
        Span<byte> index = new byte[indexEnd];
        RandomAccess.Read(file!, index, 0);
        if (Checksum.Of(index) != indexSum)
        {
            throw new InvalidDataException("its index is damaged");
        }
    }

    private bool ReadChecked(Entry entry, Span<byte> into, string name)
    {
        try
        {
            if (RandomAccess.Read(file!, into, entry.Offset) == into.Length && Checksum.Of(into) == entry.Sum)
            {
                return true;
            }
        }
        catch (IOException)
        {
        }
        Problem ??= $"{PackPath}: entry '{name}' is damaged";
        incomplete = true;
        return false;
    }

    private void WritePack(Stream stream, IReadOnlyList<(string Name, PixelImage Pixels)> sprites, IReadOnlyList<AudioClip> sounds, IReadOnlyList<PackPage> pages)
    {
        var items = new List<Item>(sprites.Count + sounds.Count + pages.Count);
        items.AddRange(sprites.Select(s => new Item(SpriteKind, s.Name, s.Pixels.Rgba.Length, s.Pixels.Width, s.Pixels.Height)));
        items.AddRange(sounds.Select(c => new Item(SoundKind, c.Name, (long)c.Samples.Length * sizeof(float), c.SampleRate, c.Channels)));
        items.AddRange(pages.Select(p => new Item(PageKind, p.Name, p.Length, p.Width, p.Height)));
        // The data first, behind room for the index (its size is known from the names), each entry's
        // checksum taken as it goes out; then the index with those checksums.
        var sums = new ulong[items.Count];
        using var blank = Index(items, sums);
        stream.Position = blank.Length;
        var next = 0;
        foreach (var (_, pixels) in sprites)
        {
            sums[next++] = WriteData(stream, pixels.Rgba);
        }
        foreach (var clip in sounds)
        {
            sums[next++] = WriteData(stream, MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        }
        foreach (var page in pages)
        {
            var data = page.Data();
            if (data.Length != page.Length)
            {
                throw new InvalidOperationException($"page '{page.Name}' came out {data.Length} bytes long, not {page.Length}");
            }
            sums[next++] = WriteData(stream, data.Span);
        }
        using var index = Index(items, sums);
        stream.Position = 0;
        index.CopyTo(stream);
    }

    private MemoryStream Index(List<Item> items, ulong[] sums)
    {
        var index = new MemoryStream();
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Encoding.ASCII.GetBytes(Magic));
            writer.Write(FormatVersion);
            WriteName(writer, Key);
            writer.Write(items.Count);
            var offset = index.Position + items.Sum(item => EntrySize(item.Name)) + sizeof(ulong);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                writer.Write(item.Kind);
                WriteName(writer, item.Name);
                writer.Write(offset);
                writer.Write(item.Length);
                writer.Write(sums[i]);
                writer.Write(item.A);
                writer.Write(item.B);
                offset += item.Length;
            }
            writer.Flush();
            writer.Write(Checksum.Of(index.GetBuffer().AsSpan(0, (int)index.Length)));
        }
        index.Position = 0;
        return index;
    }

    private static ulong WriteData(Stream stream, ReadOnlySpan<byte> data)
    {
        stream.Write(data);
        return Checksum.Of(data);
    }

    private static long EntrySize(string name) => 1 + sizeof(int) + Encoding.UTF8.GetByteCount(name) + (3 * sizeof(long)) + (2 * sizeof(int));

    private static void WriteName(BinaryWriter writer, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static string ReadName(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length is < 0 or > MaxNameBytes)
        {
            throw new InvalidDataException($"a name of {length} bytes");
        }
        var bytes = reader.ReadBytes(length);
        return bytes.Length == length ? Encoding.UTF8.GetString(bytes) : throw new EndOfStreamException();
    }

    private void RemoveOtherBuilds()
    {
        foreach (var old in Directory.EnumerateFiles(Folder, "content-*.pack"))
        {
            if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(PackPath), StringComparison.Ordinal))
            {
                TryDelete(old);
            }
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
        }
    }

    private readonly record struct Entry(long Offset, long Length, ulong Sum, int A, int B);

    private readonly record struct Item(byte Kind, string Name, long Length, int A, int B);
}
