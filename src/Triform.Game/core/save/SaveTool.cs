using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Inspect and write save files from the command line, with the game's own reader and writer, so
/// that what the tool accepts is exactly what the game accepts.
/// </summary>
public static class SaveTool
{
    /// <summary>Prints the save's JSON text; exit code 1 and one line on <paramref name="error"/> if the game would refuse it.</summary>
    public static int Show(string path, TextWriter output, TextWriter error)
    {
        if (!File.Exists(path))
        {
            error.WriteLine($"{path}: no such save file.");
            return 1;
        }
        try
        {
            var json = SaveFiles.Read(path);
            GameDataAsset.CreateInitial().OverwriteFromJson(json);
            output.WriteLine(json);
            return 0;
        }
        catch (Exception e) when (SaveFiles.IsReadFailure(e))
        {
            error.WriteLine($"{path}: the game would not load this save: {TextExcerpt.Reason(e)}");
            return 1;
        }
    }

    /// <summary>
    /// Writes a save file from the JSON text on <paramref name="input"/>, refusing text the game would
    /// not load. The file holds the record as the game itself would save it after loading that text
    /// (compact, keys in their order, unknown keys dropped, missing ones at their start values), so a
    /// written file and a saved one never differ.
    /// </summary>
    public static int Write(string path, TextReader input, TextWriter error)
    {
        var json = input.ReadToEnd().Trim();
        if (json.Length == 0)
        {
            error.WriteLine("No text on standard input: give the save's JSON text, e.g. save write FILE < save.json");
            return 1;
        }
        var record = GameDataAsset.CreateInitial();
        try
        {
            record.OverwriteFromJson(json);
        }
        catch (Exception e) when (SaveFiles.IsReadFailure(e))
        {
            error.WriteLine($"The text is not a save the game would load: {TextExcerpt.Reason(e)}");
            return 1;
        }
        try
        {
            SaveFiles.Write(path, record.ToJson());
            return 0;
        }
        catch (Exception e) when (SaveFiles.IsWriteFailure(e))
        {
            error.WriteLine($"{path}: {TextExcerpt.Reason(e)}");
            return 1;
        }
    }
}
