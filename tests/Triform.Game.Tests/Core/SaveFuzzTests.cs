using Triform.Engine;
using Triform.Game.Core;
using Triform.Testing;
using Xunit.Abstractions;

namespace Triform.Game.Tests.Core;

/// <summary>
/// Save files nobody wrote: mutations of real saves, from a fixed seed. Each one either loads into a
/// record the menus can use and save again, or is refused with a one-line reason; nothing else may
/// happen. TRIFORM_SAVE_FUZZ_CASES sets how many (a longer run: docs/testing.md).
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    [Fact]
    public void MutatedSavesLoadIntoUsableRecordsOrAreRefusedInOneLine()
    {
        World.StartNew().Output = TextWriter.Null;
        var seeds = SeedTexts();
        string[] pieces = [.. FileFuzz.JsonPieces, "\"Levels\"", "\"LevelsProgress\""];
        output.WriteLine(FileFuzz.Play("saves", FileFuzz.Cases("TRIFORM_SAVE_FUZZ_CASES", 200_000), 20261223,
            random => Mutate(seeds[random.Next(seeds.Length)], random, pieces), Loads, SaveFiles.MaxFileBytes));
    }

    private static bool Loads(byte[] bytes)
    {
        var record = GameDataAsset.CreateInitial();
        try
        {
            record.OverwriteFromJson(SaveStream.Decode(new MemoryStream(bytes, writable: false)));
        }
        catch (Exception e) when (SaveFiles.IsReadFailure(e))
        {
            FileFuzz.RequireOneLine(TextExcerpt.Reason(e));
            return false;
        }
        Assert.All(new[] { record.Levels.Length, record.LevelsCompleteStatus.Length, record.LevelsProgress.Length }, l => Assert.True(l >= GameDataAsset.Chapters, $"{l} entries"));
        Assert.True(SaveStream.Encode(record.ToJson()).Length <= SaveFiles.MaxFileBytes);
        return true;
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

    private static byte[] Mutate(string text, Random random, string[] pieces)
    {
        var seed = SaveStream.Encode(text);
        switch (random.Next(6))
        {
            case < 3:
                return FileFuzz.Bytes(seed, random);
            case 3: // a length field changed: the string's length prefix, or a header number
            {
                var bytes = (byte[])seed.Clone();
                var at = random.Next(2) == 0 ? 22 + random.Next(3) : 1 + random.Next(21);
                bytes[Math.Min(at, bytes.Length - 1)] = (byte)random.Next(256);
                return bytes;
            }
            default: // JSON mutated inside a valid stream
                return SaveStream.Encode(FileFuzz.Text(text, random, pieces));
        }
    }
}
