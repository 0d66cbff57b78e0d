using System.Diagnostics;
using System.Globalization;
using System.Text;
using Triform.Engine;

namespace Triform.Testing;

/// <summary>
/// Files nobody wrote: a valid file damaged the ways disks, torn writes and hand edits damage them
/// (byte flips, inserts, truncations, text edited inside a still well-formed file), from a fixed
/// seed, and the run that feeds them to a reader. Every case must end as a loaded value or as a
/// refusal in one line; any other exception fails with the case's number and bytes.
/// </summary>
public static class FileFuzz
{
    /// <summary>How many cases a fuzz test plays: the environment variable's number, or <paramref name="fallback"/>.</summary>
    public static int Cases(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var n) ? n : fallback;

    /// <summary>
    /// A new folder for a fuzz run's files, in memory where the system has such a place (/dev/shm):
    /// the cases then time the reader, not the disk's flushes.
    /// </summary>
    public static string NewFolder(string prefix)
    {
        if (!Directory.Exists("/dev/shm"))
        {
            return Directory.CreateTempSubdirectory(prefix).FullName;
        }
        var folder = Path.Combine("/dev/shm", prefix + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>One to three bits flipped, a few random bytes inserted, or the file cut short.</summary>
    public static byte[] Bytes(byte[] valid, Random random)
    {
        switch (random.Next(3))
        {
            case 0:
            {
                var bytes = (byte[])valid.Clone();
                for (var k = random.Next(1, 4); k > 0 && bytes.Length > 0; k--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                return bytes;
            }
            case 1:
            {
                var at = random.Next(valid.Length + 1);
                var extra = new byte[random.Next(1, 9)];
                random.NextBytes(extra);
                return [.. valid.AsSpan(0, at), .. extra, .. valid.AsSpan(at)];
            }
            default:
                return valid[..random.Next(valid.Length)];
        }
    }

    /// <summary>One to three edits of the text: a run of characters removed, or one of <paramref name="pieces"/> put in.</summary>
    public static string Text(string valid, Random random, IReadOnlyList<string> pieces)
    {
        var text = new StringBuilder(valid);
        for (var k = random.Next(1, 4); k > 0; k--)
        {
            var at = random.Next(text.Length + 1);
            if (random.Next(2) == 0 && at < text.Length)
            {
                text.Remove(at, Math.Min(text.Length - at, random.Next(1, 6)));
            }
            else
            {
                text.Insert(at, pieces[random.Next(pieces.Count)]);
            }
        }
        return text.ToString();
    }

    /// <summary>Half the time <see cref="Bytes"/> of the text's UTF-8, half the time <see cref="Text"/>.</summary>
    public static byte[] Mutate(string valid, Random random, IReadOnlyList<string> pieces) => random.Next(2) == 0
        ? Bytes(Encoding.UTF8.GetBytes(valid), random)
        : Encoding.UTF8.GetBytes(Text(valid, random, pieces));

    /// <summary>Pieces of JSON that readers trip over: structure, odd numbers, bad escapes, deep nesting.</summary>
    public static readonly string[] JsonPieces =
    [
        "{", "}", "[", "]", ",", ":", "\"", "null", "true", "false", "1e308", "-1e39", "-1", "NaN", "0.1", "99999999999",
        "\\u0000", "\\ud800", "\\udc00", "\\n", "\"\\u000a\"", "[[[[[[[[", "{\"a\":{\"b\":{\"c\":", "\uFEFF", "\u00e9", "\"\"",
    ];

    /// <summary>
    /// Plays <paramref name="cases"/> inputs made by <paramref name="make"/> from one seeded random.
    /// <paramref name="attempt"/> returns true when the input loaded, false when it was refused (having
    /// checked the refusal itself). No case may allocate more than <paramref name="maxAllocated"/>
    /// bytes. Returns a summary line with the slowest case and the most one case allocated.
    /// </summary>
    public static string Play(string what, int cases, int seed, Func<Random, byte[]> make, Func<byte[], bool> attempt, long maxAllocated)
    {
        // One case first, unmeasured: the slowest case is then the input's doing, not the JIT's.
        attempt(make(new Random(~seed)));
        var random = new Random(seed);
        var loaded = 0;
        var slowest = TimeSpan.Zero;
        var slowestCase = 0;
        var mostAllocated = 0L;
        var clock = new Stopwatch();
        for (var i = 0; i < cases; i++)
        {
            var input = make(random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            bool ok;
            try
            {
                ok = attempt(input);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{what}, case {i} ({Convert.ToBase64String(input)}): {e.GetType().Name}: {e.Message}", e);
            }
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > maxAllocated)
            {
                throw new InvalidOperationException($"{what}, case {i} ({Convert.ToBase64String(input)}): {allocated} bytes allocated, more than {maxAllocated}");
            }
            loaded += ok ? 1 : 0;
            if (clock.Elapsed > slowest)
            {
                (slowest, slowestCase) = (clock.Elapsed, i);
            }
            mostAllocated = Math.Max(mostAllocated, allocated);
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"{cases} mutated {what}: {loaded} loaded, {cases - loaded} refused; slowest {slowest.TotalMilliseconds:0.0} ms (case {slowestCase}), most allocated {mostAllocated} B");
    }

    private static readonly System.Buffers.SearchValues<char> LineBreaks = System.Buffers.SearchValues.Create("\n\r\f\u0085\u2028\u2029");

    /// <summary>Throws unless <paramref name="line"/> is one non-empty line: no break any viewer would show.</summary>
    public static void RequireOneLine(string line)
    {
        if (line.Length == 0 || line.AsSpan().IndexOfAny(LineBreaks) >= 0)
        {
            throw new InvalidOperationException($"a refusal must be one line, got: {line}");
        }
    }
}

/// <summary>
/// The log lines of one fuzz case, counted as they come (a capture would keep a whole run's worth).
/// A reader that refuses a file says so in exactly one line; one that loads it says nothing.
/// </summary>
public sealed class CaseLog : IDisposable
{
    private readonly Action<LogEntry> sink;
    private int count;
    private string last = "";

    public CaseLog()
    {
        sink = entry =>
        {
            count++;
            last = entry.Message;
        };
        Log.AddSink(sink);
    }

    /// <summary>Forgets the lines so far: call before each case.</summary>
    public void Start()
    {
        count = 0;
        last = "";
    }

    /// <summary>True when the case was refused in one line, false when it loaded in silence; throws on anything else.</summary>
    public bool Refused()
    {
        if (count > 1)
        {
            throw new InvalidOperationException($"{count} log lines for one file, the last: {last}");
        }
        if (count == 1)
        {
            FileFuzz.RequireOneLine(last);
        }
        return count == 1;
    }

    public void Dispose() => Log.RemoveSink(sink);
}
