/*
 * Runs the game's command line headless, inside the test process, and checks what a caller sees:
 * exit code, error text and log file. The tests go through Run, which writes the script into a
 * temporary folder, swaps Console.Error for a buffer and invokes the command with a fixed seed.
 * Because Console.Error belongs to the whole process, Run puts it back before it returns.
 */
using Triform.Desktop.Cli;

namespace Triform.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("expect-scene Splash\nwait 2.2\nexpect-scene MainMenu\ntap PlayBtn\nexpect-active LevelSelectionPanel", 0, "")]
    [InlineData("expect-log Triform starting with --seed 5", 0, "")]
    [InlineData("wait 0.5\n\nexpect-scene Level9", 1, "script.txt:3: expect-scene Level9: saw scene 'Splash'")]
    [InlineData("wait 1\nhonk loudly", 2, "script.txt: line 2: unknown command 'honk'")]
    public void AScriptedRunExitsWithWhatItsExpectationsFound(string script, int code, string message)
    {
        var (exit, error) = Run(script);
        Assert.Equal(code, exit);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogLandsInTheDataFolderNamingTheSeed()
    {
        Assert.Equal(0, Run("hold Right 0.5").Exit);
        var log = File.ReadAllText(Path.Combine(folder, "data", "triform.log"));
        Assert.Contains("--seed 5", log, StringComparison.Ordinal);
        Assert.Contains("Script finished", log, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownSceneIsAUsageError()
    {
        var (exit, error) = Run("wait 0.1", ["--scene", "Nowhere"]);
        Assert.Equal(GameCommand.UsageError, exit);
        Assert.Contains("no scene named 'Nowhere'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsNamed()
    {
        // A plain file stands where the parent folder should be, so creating "data" beneath it has
        // to fail.
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");
        var (exit, error) = Run("wait 0.1", dataDir: Path.Combine(file, "data"));
        Assert.Equal(GameCommand.UsageError, exit);
        Assert.Contains("cannot use the data folder", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptFileTooLargeToBeOneIsRefusedInOneLine()
    {
        // 200,000 lines of 9 characters make a script of 1.8 million characters.
        var (exit, error) = Run(string.Concat(Enumerable.Repeat("wait 0.1\n", 200_000)));
        Assert.Equal(GameCommand.UsageError, exit);
        Assert.Contains("more than", error, StringComparison.Ordinal);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private (int Exit, string Error) Run(string script, string[]? more = null, string? dataDir = null)
    {
        var path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, script);
        var error = new StringWriter();
        var saved = Console.Error;
        // Errors can come through the writer given to Invoke or through Console.Error, so both
        // lead to the same buffer.
        Console.SetError(error);
        try
        {
            string[] args = ["--headless", "--seed", "5", "--data-dir", dataDir ?? Path.Combine(folder, "data"), "--script", path, .. more ?? []];
            var code = GameCommand.Invoke(GameCommand.Create(Launcher.Run), args, TextWriter.Null, error);
            return (code, error.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
    }
}
