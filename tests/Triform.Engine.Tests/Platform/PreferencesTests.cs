/*
 * Checks that preferences survive a save and a restart, and that bad files or folders cost a
 * warning rather than an exception. xUnit creates the class anew for each test case, so each gets
 * its own temporary folder and a world started on it. Starting another world on the same folder
 * stands for the next run of the program.
 */
namespace Triform.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-prefs-").FullName;

    public PreferencesTests() => World.StartNew(dataFolder: folder);

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        Preferences.SetInt("RemoveAdsOnly", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetString("name", "Ünïcode \"quoted\"");
        Preferences.SetInt("gone", 3);
        Preferences.DeleteKey("gone");
        Preferences.Save();
        Assert.False(File.Exists(FilePath + ".tmp"));

        // A new world makes the reads below depend on the file and not on values still in memory.
        World.StartNew(dataFolder: folder);
        Assert.Equal(1, Preferences.GetInt("RemoveAdsOnly"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
        Assert.Equal("Ünïcode \"quoted\"", Preferences.GetString("name"));
        Assert.False(Preferences.HasKey("gone"));
        // A key holds one kind of value; asking for another gives the default.
        Assert.Equal(7, Preferences.GetInt("volume", 7));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": nope\n\n\n}}")] // the reader quotes the rest of the file
    public void ACorruptFileWarnsOnceAndStartsEmpty(string content)
    {
        // The world has already started by now, so the test relies on the file being read at first
        // use.
        File.WriteAllText(FilePath, content);
        using var log = Log.Capture();

        Assert.Equal(0, Preferences.GetInt("a"));
        Assert.False(Preferences.HasKey("a"));
        // Two reads must give one warning between them, kept to a single line even when the bad
        // content has line breaks.
        Assert.DoesNotContain('\n', Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);

        Preferences.SetInt("a", 2);
        Preferences.Save();
        World.StartNew(dataFolder: folder);
        // Saving must replace the corrupt file with one that loads.
        Assert.Equal(2, Preferences.GetInt("a"));
    }

    [Fact]
    public void AFolderThatRefusesWritesWarnsAndKeepsValuesInMemory()
    {
        // A directory where the file should be makes the rename fail on every platform.
        Directory.CreateDirectory(FilePath);
        using var log = Log.Capture();
        Preferences.SetInt("a", 5);
        Preferences.Save();

        Assert.Equal(5, Preferences.GetInt("a"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ANamedPipeInPlaceOfTheFileIsIgnoredWithoutWaitingForAWriter()
    {
        // The mkfifo command is not part of Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath))
        {
            await mkfifo.WaitForExitAsync();
        }
        using var log = Log.Capture();

        // Opening a pipe to read normally blocks until a writer appears. The read runs as a task
        // raced against ten seconds, so a hang fails the test instead of stalling the run.
        var read = Task.Run(() => Preferences.GetInt("a", 5));

        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(5, await read);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }
}
