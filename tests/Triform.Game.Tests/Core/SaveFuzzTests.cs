using System.Diagnostics;
using System.Globalization;
using System.Text;
using Triform.Engine;
using Triform.Game.Core;
using Xunit.Abstractions;

namespace Triform.Game.Tests.Core;

/// <summary>
/// Save files nobody wrote: mutations of real saves, from a fixed seed. Each one either loads into a
/// record the menus can use and save again, or is refused with a one-line reason; nothing else may
/// happen. TRIFORM_SAVE_FUZZ_CASES sets how many (a longer run: docs/testing.md).
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private const int DefaultCases = 200_000;

    [Fact]
    public void MutatedSavesLoadIntoUsableRecordsOrAreRefusedInOneLine()
    {
        World.StartNew().Output = TextWriter.Null;
        var cases = int.TryParse(Environment.GetEnvironmentVariable("TRIFORM_SAVE_FUZZ_CASES"), CultureInfo.InvariantCulture, out var n) ? n : DefaultCases;
        var random = new Random(20261223);
        var seeds = SeedTexts();
        var loaded = 0;
        var slowest = TimeSpan.Zero;
        var mostAllocated = 0L;
        var clock = new Stopwatch();
        for (var i = 0; i < cases; i++)
        {
            var bytes = Mutate(seeds[random.Next(seeds.Length)], random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            var record = GameDataAsset.CreateInitial();
            try
            {
                record.OverwriteFromJson(SaveStream.Decode(new MemoryStream(bytes, writable: false)));
                Assert.All(new[] { record.Levels.Length, record.LevelsCompleteStatus.Length, record.LevelsProgress.Length }, l => Assert.True(l >= GameDataAsset.Chapters, $"case {i}: {l} entries"));
                Assert.True(SaveStream.Encode(record.ToJson()).Length <= SaveFiles.MaxFileBytes);
                loaded++;
            }
            catch (Exception e) when (SaveFiles.IsReadFailure(e))
            {
                var line = SaveFiles.Describe(e);
                Assert.DoesNotContain('\n', line);
            }
            clock.Stop();
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            mostAllocated = Math.Max(mostAllocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        output.WriteLine($"{cases} mutated saves: {loaded} loaded, {cases - loaded} refused; slowest {slowest.TotalMilliseconds:0.0} ms, most allocated {mostAllocated} B");
    }

    private static string[] SeedTexts()
    {
        var fresh = GameDataAsset.CreateInitial();
        var played = GameDataAsset.CreateInitial();
        played.Coins = 12345;
        played.Levels = [true, true, true, false, false];
        played.LevelsCompleteStatus = [true, false, false, false, false];
        played.LevelsProgress = [100f, 33.33f, 66.66f, 0f, 0f];
        return [fresh.ToJson(), played.ToJson(), """{"Coins":1e2,"Levels":[true],"Extra":{"a":[[[1]]]}}"""];
    }

    private static readonly string[] jsonPieces = ["{", "}", "[", "]", ",", ":", "\"", "null", "true", "1e308", "-1", "NaN", "\\u0000", "\\ud800", "\"Levels\"", "\"LevelsProgress\"", "[[[[[[[[", "0.1", "99999999999"];

    private static byte[] Mutate(string text, Random random)
    {
        var seed = SaveStream.Encode(text);
        switch (random.Next(6))
        {
            case 0: // flip bytes
            {
                var bytes = (byte[])seed.Clone();
                for (var k = random.Next(1, 4); k > 0; k--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                return bytes;
            }
            case 1: // insert bytes
            {
                var at = random.Next(seed.Length + 1);
                var extra = new byte[random.Next(1, 9)];
                random.NextBytes(extra);
                return [.. seed.AsSpan(0, at), .. extra, .. seed.AsSpan(at)];
            }
            case 2: // truncate
                return seed[..random.Next(seed.Length)];
            case 3: // a length field changed: the string's length prefix, or a header number
            {
                var bytes = (byte[])seed.Clone();
                var at = random.Next(2) == 0 ? 22 + random.Next(3) : 1 + random.Next(21);
                bytes[Math.Min(at, bytes.Length - 1)] = (byte)random.Next(256);
                return bytes;
            }
            default: // JSON mutated inside a valid stream
            {
                var json = new StringBuilder(text);
                for (var k = random.Next(1, 4); k > 0; k--)
                {
                    var at = random.Next(json.Length + 1);
                    if (random.Next(2) == 0 && at < json.Length)
                    {
                        json.Remove(at, Math.Min(json.Length - at, random.Next(1, 6)));
                    }
                    else
                    {
                        json.Insert(at, jsonPieces[random.Next(jsonPieces.Length)]);
                    }
                }
                return SaveStream.Encode(json.ToString());
            }
        }
    }
}
