/*
 * Checks the save command's show verb against one good and one unreadable file, using both exit
 * codes and the captured output. SaveTool.Write makes the good file from JSON, so the test also
 * covers the round trip from text to save and back.
 */
using System.CommandLine;
using Triform.Game.Core;

namespace Triform.Desktop.Tests;

public sealed class SaveCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-savecmd-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ShowPrintsTheTextOfASaveAndExitsOneOnAFileTheGameWouldRefuse()
    {
        var good = Path.Combine(folder, "P_0.pso");
        var bad = Path.Combine(folder, "P_1.pso");
        // The input names Coins alone; the expected text is a whole initial record with Coins set
        // to 12, so the fields left out must come back with their initial values.
        Assert.Equal(0, SaveTool.Write(good, new StringReader("""{"Coins":12}"""), TextWriter.Null));
        File.WriteAllText(bad, "not a save");
        var output = new StringWriter();
        var error = new StringWriter();
        var config = new InvocationConfiguration { Output = output, Error = error };

        Assert.Equal(0, SaveCommand.Create().Parse(["show", good]).Invoke(config));
        Assert.Equal(1, SaveCommand.Create().Parse(["show", bad]).Invoke(config));

        var record = GameDataAsset.CreateInitial();
        record.Coins = 12;
        // Both invocations share these writers, so exact equality also shows that the refused file
        // printed nothing to the normal output.
        Assert.Equal(record.ToJson() + Environment.NewLine, output.ToString());
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
