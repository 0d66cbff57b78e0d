/*
 * Checks the save file from both sides: the exact bytes written, and the record that reading them
 * gives. Most tests start a run on a private SaveFolder, change GameDataAsset.Data, call WriteData
 * on the saver and then read the file or start a second run on the same folder. The format itself
 * is tested through SaveStream.Encode and Decode, with the platform's NrbfDecoder as an
 * independent reader. A run reads its save when StartGame loads the first scene, so a file
 * prepared by WriteSave must be in place before that.
 */
using Triform.Game.Core;
using System.Formats.Nrbf;
using System.Text;
using CsCheck;
using Triform.Engine;

namespace Triform.Game.Tests.Core;

public sealed class SaveFileTests : IDisposable
{
    private const string GoldenJson =
        """{"Coins":250,"RemoveAd":false,"FirstTimePlay":true,"Levels":[true,true,false,false,false],"LevelsCompleteStatus":[true,false,false,false,false],"LevelsProgress":[100,33.33,66.66,0,0]}""";

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static GameData GoldenRecord() => new()
    {
        Coins = 250,
        RemoveAd = false,
        FirstTimePlay = true,
        Levels = [true, true, false, false, false],
        LevelsCompleteStatus = [true, false, false, false, false],
        LevelsProgress = [100f, 33.33f, 66.66f, 0f, 0f],
    };

    [Fact]
    public void AKnownRecordSavesToTheExactBytesAndTheDecoderReadsItsText()
    {
        var host = folder.StartGame(out var saver);
        var data = GameDataAsset.Data;
        var golden = GoldenRecord();
        // Copied into the run's own record, since that object is the one the saver was given.
        // RemoveAd needs no copy because it is false there already.
        data.Coins = golden.Coins;
        data.FirstTimePlay = golden.FirstTimePlay;
        data.Levels = golden.Levels;
        data.LevelsCompleteStatus = golden.LevelsCompleteStatus;
        data.LevelsProgress = golden.LevelsProgress;

        saver.WriteData();

        var text = Encoding.UTF8.GetBytes(GoldenJson);
        Assert.Equal(183, text.Length);
        // 0xB7, 0x01 is the text's byte count in groups of seven bits, lowest group first: 0x37 +
        // 1 × 128 = 183. The top bit of 0xB7 says that another byte follows.
        byte[] expected =
        [
            0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
            0x06, 0x01, 0x00, 0x00, 0x00, 0xB7, 0x01, .. text, 0x0B,
        ];
        var bytes = File.ReadAllBytes(folder.SaveFile);
        Assert.Equal(expected, bytes);
        // exactMatch is false because the decoder may return a type derived from
        // PrimitiveTypeRecord.
        var root = Assert.IsType<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(new MemoryStream(bytes)), exactMatch: false);
        Assert.Equal(GoldenJson, root.Value);
        Assert.Equal(["P_0.pso"], folder.Files);
        Assert.Empty(folder.OutputLines);
        GC.KeepAlive(host);
    }

    [Fact]
    public void WithNoSaveTheGameStartsFromTheAssetAndTheFirstSaveCreatesFileZero()
    {
        folder.StartGame(out var saver);
        var data = GameDataAsset.Data;
        Assert.Equal(GameDataAsset.StartingCoins, data.Coins);
        Assert.Equal([true, false, false, false, false], data.Levels);
        Assert.Equal(new bool[5], data.LevelsCompleteStatus);
        Assert.Equal(new float[5], data.LevelsProgress);
        Assert.False(data.FirstTimePlay);
        Assert.False(File.Exists(folder.SaveFile));
        // Loading the asset by name must give this same object, or code that does so would miss
        // the values read from the save.
        Assert.Same(data, Resources.Load<GameData>("Data"));

        saver.WriteData();

        Assert.True(File.Exists(folder.SaveFile));
    }

    [Fact]
    public void ASaveAndALoadInTheNextRunReproduceEveryFieldBitForBit()
    {
        folder.StartGame(out var saver);
        var golden = GoldenRecord();
        // Includes the smallest positive float and the largest finite one. The comparison below
        // uses bit patterns, so a rounding error in the last place would fail.
        golden.LevelsProgress = [33.33f, 66.66f, 0.1f, float.Epsilon, float.MaxValue];
        // Fills the existing record in place, because the saver holds a reference to it and would
        // not see a replacement.
        GameDataAsset.Data.OverwriteFromJson(golden.ToJson());
        saver.WriteData();

        folder.StartGame(out _);

        var loaded = GameDataAsset.Data;
        Assert.Equal(golden.Coins, loaded.Coins);
        Assert.Equal(golden.FirstTimePlay, loaded.FirstTimePlay);
        Assert.Equal(golden.Levels, loaded.Levels);
        Assert.Equal(golden.LevelsCompleteStatus, loaded.LevelsCompleteStatus);
        Assert.Equal(golden.LevelsProgress.Select(BitConverter.SingleToInt32Bits), loaded.LevelsProgress.Select(BitConverter.SingleToInt32Bits));
    }

    [Fact]
    public void EveryFiniteFloatReadsBackAsTheSame32BitValue()
    {
        // Lengths run from Chapters to 8, as a shorter array would be filled up on reading and no
        // longer match. NaN and the infinities are left out because they do not survive a save;
        // comparing bits also tells -0 from 0.
        Gen.Single.Where(float.IsFinite).Array[GameDataAsset.Chapters, 8].Sample(values =>
        {
            var data = new GameData { LevelsProgress = values };
            var copy = new GameData();
            copy.OverwriteFromJson(SaveStreamText(data.ToJson()));
            Assert.Equal(values.Select(BitConverter.SingleToInt32Bits), copy.LevelsProgress.Select(BitConverter.SingleToInt32Bits));
        });
    }

    /// <summary>
    /// A file's array may be longer than the chapters, and its seven flags stay seven. A shorter
    /// one is filled from the initial record, so [100, 33.33] becomes five entries ending in three
    /// zeros. Coins and FirstTimePlay are absent from the text and keep their initial values.
    /// </summary>
    [Fact]
    public void ReadingTakesTheFilesArrayLengthsKeepsMissingKeysAndSkipsUnknownOnes()
    {
        // The second key is an escaped lone surrogate: no field's name, so skipped like any other.
        WriteSave("""{"Extra":{"nested":[1,{"x":null}]},"\uD800":1,"Levels":[true,false,true,false,true,false,true],"LevelsProgress":[100,33.33],"LevelsCompleteStatus":[]}""");

        folder.StartGame(out _);

        var data = GameDataAsset.Data;
        Assert.Equal(GameDataAsset.StartingCoins, data.Coins);
        Assert.False(data.FirstTimePlay);
        Assert.Equal([true, false, true, false, true, false, true], data.Levels);
        Assert.Empty(folder.OutputLines);
        // Shorter than the five chapters: what the file holds, then the initial record's entries.
        Assert.Equal(new bool[5], data.LevelsCompleteStatus);
        Assert.Equal([100f, 33.33f, 0f, 0f, 0f], data.LevelsProgress);
    }

    /// <summary>
    /// Each row pairs a text with the coins it must give. It may open with a byte order mark, and a
    /// whole number may be written with an exponent: 1e2 is 100 and -2.5e1 is -25. In the last row
    /// an unknown key holds 100 nested arrays, which must be skipped without stopping the read.
    /// </summary>
    public static TheoryData<string, int> ForeignTexts() => new()
    {
        { "\uFEFF{\"Coins\":7}", 7 },
        { "{\"Coins\":1e2}", 100 },
        { "{\"Coins\":-2.5e1}", -25 },
        { "{\"Deep\":" + new string('[', 100) + new string(']', 100) + ",\"Coins\":3}", 3 },
    };

    [Theory]
    [MemberData(nameof(ForeignTexts))]
    public void TextsThatEditorsAndOtherWritersProduceAreRead(string json, int coins)
    {
        var data = GameDataAsset.CreateInitial();
        data.OverwriteFromJson(json);
        Assert.Equal(coins, data.Coins);
    }

    [Fact]
    public void ARecordWithNoArrayOrANonFiniteProgressIsStillSavedInAFormTheGameReads()
    {
        folder.StartGame(out var saver);
        var data = GameDataAsset.Data;
        data.Levels = null!;
        data.LevelsProgress[2] = float.NaN;
        data.LevelsProgress[3] = float.PositiveInfinity;
        data.Coins = 321;
        using var log = Log.Capture();

        saver.WriteData();
        saver.WriteData();

        Assert.Empty(folder.OutputLines);
        // Three bad values over two saves give three warnings, not six, so the second save adds no
        // repeats.
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Warning));
        folder.StartGame(out _);
        var loaded = GameDataAsset.Data;
        Assert.Equal(321, loaded.Coins);
        // The null array comes back as the initial flags, and below both non-finite entries come
        // back as 0.
        Assert.Equal([true, false, false, false, false], loaded.Levels);
        Assert.Equal(new float[5], loaded.LevelsProgress);
    }

    [Fact]
    public void ComingBackToTheFirstSceneDoesNotReloadTheSave()
    {
        WriteSave("""{"Coins":500}""");
        var created = new List<PersistableSO>();
        var host = folder.StartGame(out var saver, created);
        Assert.Equal(500, GameDataAsset.Data.Coins);
        // Differs from the 500 in the file, so a reload on the way back would show.
        GameDataAsset.Data.Coins = 7;

        host.LoadScene("Other");
        host.LoadScene("First");
        host.Step();

        Assert.Equal(7, GameDataAsset.Data.Coins);
        Assert.Same(saver, PersistableSO.Instance);
        Assert.False(saver.GameObject.IsDestroyed);
        // The first entry in the list is the saver still in use. The second visit to the scene
        // adds one more, which is destroyed as a component while its GameObject stays.
        var copy = Assert.Single(created.Skip(1));
        Assert.True(copy.IsDestroyed);
        Assert.False(copy.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The rows sit on both sides of the points where the prefix grows, at 128 and 16,384. For
    /// 300,000 the seven-bit groups, lowest first, are 0x60, 0x27 and 0x12; all but the last get
    /// the top bit, giving E0 A7 12.
    /// </summary>
    [Theory]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(16_383, new byte[] { 0xFF, 0x7F })]
    [InlineData(16_384, new byte[] { 0x80, 0x80, 0x01 })]
    [InlineData(300_000, new byte[] { 0xE0, 0xA7, 0x12 })]
    public void LongTextsCarryAMultiByteLengthPrefix(int length, byte[] prefix)
    {
        // Two-byte characters, so the prefix counts bytes, not characters.
        var filler = new string('é', (length - 10) / 2) + new string('x', (length - 10) % 2);
        // The text around the filler takes ten bytes. A length of 127 leaves 117 to fill: 58
        // two-byte characters and one x.
        var json = $$"""{"Pad":"{{filler}}"}""";
        Assert.Equal(length, Encoding.UTF8.GetByteCount(json));

        var bytes = SaveStream.Encode(json);

        // The prefix starts at offset 22, and one closing byte follows the text, hence the 23 in
        // the total below.
        Assert.Equal(prefix, bytes[22..(22 + prefix.Length)]);
        Assert.Equal(23 + prefix.Length + length, bytes.Length);
        Assert.Equal(json, ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(bytes))).Value);
        Assert.Equal(json, SaveStream.Decode(new MemoryStream(bytes)));
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileInPlace()
    {
        WriteSave("""{"Coins":500}""");
        var old = File.ReadAllBytes(folder.SaveFile);
        folder.StartGame(out var saver);
        GameDataAsset.Data.Coins = 900;
        // Something in the way of the temporary file makes the write fail before the swap.
        Directory.CreateDirectory(folder.SaveFile + ".tmp");

        // The failure must come out as one line of output and not as an exception, so that the
        // same saver can try again once the obstacle is gone.
        saver.WriteData();

        Assert.Equal(old, File.ReadAllBytes(folder.SaveFile));
        Assert.Single(folder.OutputLines);
        Directory.Delete(folder.SaveFile + ".tmp");
        saver.WriteData();
        Assert.Contains("\"Coins\":900", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
        // The successful retry must leave no temporary file beside the save.
        Assert.Equal(["P_0.pso"], folder.Files);
    }

    private void WriteSave(string json) => File.WriteAllBytes(folder.SaveFile, SaveStream.Encode(json));

    private static string SaveStreamText(string json) => SaveStream.Decode(new MemoryStream(SaveStream.Encode(json)));
}
