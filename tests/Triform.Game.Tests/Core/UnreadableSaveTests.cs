/*
 * Checks what happens when a save cannot be read, in the game and in the save tool. In the game a
 * refused file costs one line of output and leaves the initial values in memory; the next
 * WriteData moves the old file aside before it writes a new one, so the player's bytes are kept. A
 * folder that could not be reached is treated differently: its save is read later, once the folder
 * works. SaveTool works on the same files without a run and answers with an exit code, 0 or 1, and
 * a line on the error writer.
 */
using Triform.Game.Core;
using Triform.Engine;

namespace Triform.Game.Tests.Core;

public sealed class UnreadableSaveTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Pairs a label with the raw bytes of one bad file. The rows go from damage to the stream,
    /// through text that is not a JSON object, to JSON whose values do not fit the record's fields.
    /// </summary>
    public static TheoryData<string, byte[]> HostileFiles()
    {
        // The whole stream is 37 bytes long. The truncated row keeps 25: the 22 before the length
        // prefix, the prefix, and two bytes of text.
        var valid = SaveStream.Encode("""{"Coins":500}""");
        // The hand-built rows share these 17 bytes with a real save and go wrong after them. FF FF
        // FF FF 07 declares 2,147,483,647 bytes where two follow. In the UTF-8 row the length 0x0C
        // is right, ten characters plus two bytes, but 0x28 cannot continue the sequence that 0xC3
        // opens.
        byte[] header = [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00];
        // Two rows lie just outside a type's range: 3000000000 is above the Int32 maximum of
        // 2,147,483,647, and 1e39 is above the largest float, about 3.4e38. In the last row each
        // number is a valid float; it is the array of 200,000 entries, about 1 MB of text, that
        // must be refused.
        return new()
        {
            { "empty file", [] },
            { "not a serialization stream", "{\"Coins\":500}"u8.ToArray() },
            { "truncated stream", valid[..25] },
            { "declared length of 2 GB", [.. header, 0x06, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. "{}"u8, 0x0B] },
            { "length prefix that never ends", [.. header, 0x06, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x0B] },
            // An array of one 32-bit integer as the root object.
            { "root is not a string", [.. header, 0x0F, 0x01, 0x00, 0x00, 0x00, 0x01, 0x00, 0x00, 0x00, 0x08, 0x2A, 0x00, 0x00, 0x00, 0x0B] },
            { "invalid UTF-8", [.. header, 0x06, 0x01, 0x00, 0x00, 0x00, 0x0C, .. "{\"Coins\":5"u8, 0xC3, 0x28, 0x0B] },
            { "larger than a save can be", new byte[SaveFiles.MaxFileBytes + 1] },
            { "text is not JSON", SaveStream.Encode("Coins = 500") },
            { "JSON is not an object", SaveStream.Encode("[500]") },
            { "JSON is cut short", SaveStream.Encode("""{"Coins":500,""") },
            { "text after the object", SaveStream.Encode("""{"Coins":500} {}""") },
            { "number as text", SaveStream.Encode("""{"Coins":"500"}""") },
            { "fraction for a whole number", SaveStream.Encode("""{"Coins":500.5}""") },
            { "whole number out of range", SaveStream.Encode("""{"Coins":3000000000}""") },
            { "null value", SaveStream.Encode("""{"Coins":500,"FirstTimePlay":null}""") },
            { "null array", SaveStream.Encode("""{"Coins":500,"Levels":null}""") },
            { "null inside an array", SaveStream.Encode("""{"Levels":[true,null]}""") },
            { "number in a flag array", SaveStream.Encode("""{"LevelsCompleteStatus":[1,0]}""") },
            { "float out of range", SaveStream.Encode("""{"LevelsProgress":[1e39]}""") },
            { "object for an array", SaveStream.Encode("""{"LevelsProgress":{"0":100}}""") },
            { "array that could never be saved again", SaveStream.Encode("{\"LevelsProgress\":[" + string.Join(',', Enumerable.Repeat("1e38", 200_000)) + "]}") },
        };
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AnUnreadableFileLeavesTheAssetValuesWritesOneLineAndIsKeptAsideByTheNextSave(string name, byte[] bytes)
    {
        File.WriteAllBytes(folder.SaveFile, bytes);

        folder.StartGame(out var saver);

        var data = GameDataAsset.Data;
        // Passes the row's label as the message, so a failure names the kind of file.
        Assert.True(GameDataAsset.StartingCoins == data.Coins, name);
        Assert.Equal([true, false, false, false, false], data.Levels);
        Assert.False(data.FirstTimePlay);
        Assert.Single(folder.OutputLines);

        saver.WriteData();

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "P_0.pso.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains("\"Coins\":100", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
        // The file now in place was written by this run, so another save must not set it aside as
        // well.
        saver.WriteData();
        Assert.Single(Directory.GetFiles(folder.Path, "P_0.pso.corrupt-*"));
    }

    [Fact]
    public void ABadFileCostsNoOtherSaveEvenWhenItIsGoneBeforeTheNextSave()
    {
        File.WriteAllBytes(folder.SaveFile, [0x00]);
        var second = SaveStream.Encode("""{"Coins":700}""");
        var secondFile = Path.Combine(folder.Path, "P_1.pso");
        File.WriteAllBytes(secondFile, second);
        var other = new GameData();
        var host = folder.NewHost();
        host.Register("First", () => new GameObject("Saver").AddComponent(new PersistableSO
        {
            persisterName = "P",
            objectsToPersist = [GameDataAsset.Data, other],
        }));
        host.LoadScene("First");
        // P_1.pso is readable, yet its 700 coins are not loaded: the failure on P_0.pso ends the
        // reading for the files after it.
        Assert.Equal(0, other.Coins);
        File.Delete(folder.SaveFile);

        // Although the bad file has gone, the saver must still know that P_1.pso was never read.
        // It moves that file aside as "unread" before writing the 0 coins of the second record
        // over its name.
        PersistableSO.Instance!.WriteData();

        Assert.Single(folder.OutputLines);
        Assert.Contains("\"Coins\":100", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
        Assert.Equal(second, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "P_1.pso.unread-*"))));
        Assert.Contains("\"Coins\":0", SaveFiles.Read(secondFile), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnusableDataFolderCostsOneLinePerAttemptAndItsSaveIsReadOnceTheFolderWorks()
    {
        // An ordinary file where a folder is needed: "blocker/saves" cannot be created while it
        // exists, which makes the data folder unusable.
        var blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "");
        using var log = Log.Capture();

        folder.StartGame(out var saver, dataFolder: Path.Combine(blocker, "saves"));
        saver.WriteData();

        Assert.Equal(GameDataAsset.StartingCoins, GameDataAsset.Data.Coins);
        // One line for the read at the start and one for the failed WriteData; the same messages
        // appear as errors in the log.
        Assert.Equal(2, folder.OutputLines.Length);
        Assert.Equal(folder.OutputLines, log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));

        // The folder comes back holding the player's save: it was never read, so it is read now, not set aside.
        File.Delete(blocker);
        Directory.CreateDirectory(DataFolder.Path);
        var save = Path.Combine(DataFolder.Path, "P_0.pso");
        File.WriteAllBytes(save, SaveStream.Encode("""{"Coins":500}"""));
        // This call has to read before it writes. Writing first would replace the player's 500
        // coins with the starting amount.
        saver.WriteData();

        Assert.Equal(500, GameDataAsset.Data.Coins);
        Assert.Equal(["P_0.pso"], Directory.GetFiles(DataFolder.Path).Select(Path.GetFileName));
        Assert.Contains("\"Coins\":500", SaveFiles.Read(save), StringComparison.Ordinal);
        Assert.Equal(2, folder.OutputLines.Length);
    }

    [Fact]
    public void ARefusedSaveIsReportedOnOneShortLine()
    {
        // Each repeat is 12 characters of JSON escapes, so the key is 600,000 characters long and
        // decodes to line breaks and escape characters. The misspelt literal after it makes the
        // text unreadable, and the report must neither quote the key in full nor pass its control
        // characters on.
        var key = string.Concat(Enumerable.Repeat("line\\n\\u001b", 50_000));
        File.WriteAllBytes(folder.SaveFile, SaveStream.Encode("{\"" + key + "\": tru}"));

        folder.StartGame(out _);

        var line = Assert.Single(folder.OutputLines);
        Assert.InRange(line.Length, 1, 500);
        Assert.DoesNotContain('\u001b', line);
    }

    [Fact]
    public async Task ANamedPipeInPlaceOfTheSaveIsRefusedWithoutWaitingForAWriter()
    {
        // Windows has no mkfifo command, so the test ends there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.SaveFile))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Opening a pipe for reading normally blocks until a writer appears, so the read runs in
        // its own task, where a hang cannot stop the test.
        var read = Task.Run(() => Assert.Throws<InvalidDataException>(() => SaveFiles.Read(folder.SaveFile)));

        // WhenAny returns the task that finishes first; if that is the ten-second delay, the read
        // was waiting and the test fails.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        // WhenAny does not rethrow, so this await is what brings out a failed Throws assertion.
        await read;
    }

    [Fact]
    public void TheSaveToolShowsAReadableSaveAndRefusesAnUnreadableOne()
    {
        var json = """{"Coins":42,"Levels":[true]}""";
        File.WriteAllBytes(folder.SaveFile, SaveStream.Encode(json));
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(0, SaveTool.Show(folder.SaveFile, output, error));
        // The text is shown as it stands in the file: the single flag is not filled up to five and
        // no missing key is added.
        Assert.Equal(json + Environment.NewLine, output.ToString());
        Assert.Empty(error.ToString());

        File.WriteAllBytes(folder.SaveFile, SaveStream.Encode("""{"Coins":null}"""));
        Assert.Equal(1, SaveTool.Show(folder.SaveFile, output, error));
        Assert.Equal(1, SaveTool.Show(Path.Combine(folder.Path, "missing.pso"), output, error));
        // Both refusals wrote to the same writer, so two lines in total means one for each.
        Assert.Equal(2, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void TheSaveToolRefusesTextTheGameWouldNotLoad()
    {
        var error = new StringWriter();

        Assert.Equal(1, SaveTool.Write(folder.SaveFile, new StringReader("""{"Coins":"lots"}"""), error));

        // The text is checked before anything is written, so a refusal leaves no file behind.
        Assert.False(File.Exists(folder.SaveFile));
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The second row has odd spacing, an unknown key, an exponent and a short array. To match the
    /// game's bytes, the tool has to load the text into a record and save that record, not store
    /// the text it was given.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\":77,\"FirstTimePlay\":true}\n")]
    [InlineData("  {\n  \"FirstTimePlay\" : true,\r\n  \"Pet\": {\"name\": \"Rex\"},\n  \"LevelsProgress\": [33.33, 1e1],\n  \"Coins\": 77\n}\n")]
    public void TheSaveToolWritesExactlyTheFileTheGameWouldSaveForThatRecord(string text)
    {
        Assert.Equal(0, SaveTool.Write(folder.SaveFile, new StringReader(text), TextWriter.Null));
        var written = File.ReadAllBytes(folder.SaveFile);

        folder.StartGame(out var saver);
        Assert.Equal(77, GameDataAsset.Data.Coins);
        Assert.True(GameDataAsset.Data.FirstTimePlay);
        // The game loads the tool's file and saves it unchanged; equal bytes show that this round
        // trip alters nothing.
        saver.WriteData();

        Assert.Equal(["P_0.pso"], folder.Files);
        Assert.Equal(written, File.ReadAllBytes(folder.SaveFile));
        Assert.Equal(GameDataAsset.Data.ToJson(), SaveFiles.Read(folder.SaveFile));
    }

    /// <summary>
    /// The message must describe the problem in plain words, for a file with other content and for
    /// one with none, and not contain the phrase "Invalid value".
    /// </summary>
    [Theory]
    [InlineData("not a save at all", "This is not a save file")]
    [InlineData("", "empty")]
    public void TheSaveToolSaysInWordsWhatIsWrongWithAFile(string content, string words)
    {
        File.WriteAllText(folder.SaveFile, content);
        var error = new StringWriter();

        Assert.Equal(1, SaveTool.Show(folder.SaveFile, TextWriter.Null, error));

        Assert.Contains(words, error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("Invalid value", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Input of nothing but white space counts as empty: it gets the message about missing text and
    /// creates no file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    public void TheSaveToolRefusesEmptyInputInOneLine(string input)
    {
        var error = new StringWriter();

        Assert.Equal(1, SaveTool.Write(folder.SaveFile, new StringReader(input), error));

        Assert.Contains("No text on standard input", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.False(File.Exists(folder.SaveFile));
    }
}
