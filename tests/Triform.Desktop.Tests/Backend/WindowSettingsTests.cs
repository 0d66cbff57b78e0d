/*
 * Checks that the window size survives a save and load, that unusable files fall back to the
 * default size with a warning, and that a size is cut to the monitor. Tests work on real files in
 * a temporary folder; xUnit makes a new instance per test case, so each has its own folder,
 * deleted in Dispose.
 */
using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Desktop.Tests.Backend;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-window-").FullName;

    private string FilePath => WindowSettings.FileIn(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheSizeIsRememberedBetweenRuns()
    {
        new WindowSettings { Width = 1600, Height = 900 }.Save(FilePath);
        var loaded = WindowSettings.Load(FilePath);
        Assert.Equal((1600, 900), (loaded.Width, loaded.Height));
    }

    /// <summary>
    /// The cases fail at different stages: some are not JSON, "null" parses but holds no settings,
    /// and two are well formed with a width out of range.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{ "Width": 5, "Height": 5 }""")]
    [InlineData("""{ "Width": 99999999, "Height": 720 }""")]
    [InlineData("null")]
    [InlineData("{ \"Width\": nope\n\n\n}")] // the reader quotes the rest of the file
    public void ABrokenFileGivesTheDefaultSizeAndAWarning(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = Log.Capture();
        var loaded = WindowSettings.Load(FilePath);
        Assert.Equal((WindowSettings.DefaultWidth, WindowSettings.DefaultHeight), (loaded.Width, loaded.Height));
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains("ignored", warning, StringComparison.Ordinal);
        // Guards against the parser's message, which can quote line breaks from the file,
        // spreading one warning over several log lines.
        Assert.DoesNotContain('\n', warning);
    }

    /// <summary>
    /// Each side is cut by itself, without keeping the proportions: 3000x500 on 1920x1080 becomes
    /// 1920x500. A monitor size of 0 leaves the settings as they are.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1280, 720, 1280, 720)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(3000, 500, 1920, 1080, 1920, 500)]
    [InlineData(1600, 900, 0, 0, 1600, 900)] // monitor unknown
    public void TheSizeShrinksToTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        var settings = new WindowSettings { Width = width, Height = height };
        settings.FitTo(monitorWidth, monitorHeight);
        Assert.Equal((fitWidth, fitHeight), (settings.Width, settings.Height));
    }

    [Fact]
    public async Task ANamedPipeOrAHugeFileIsIgnoredWithoutWaitingOrReadingIt()
    {
        File.WriteAllBytes(FilePath, new byte[100 * 1024 * 1024]);
        using var log = Log.Capture();
        Assert.Equal(WindowSettings.DefaultWidth, WindowSettings.Load(FilePath).Width);
        // This message shows that the file was turned down for its size, not for its content of
        // zeros.
        Assert.Contains(log.Entries, e => e.Message.Contains("more than", StringComparison.Ordinal));
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // mkfifo refuses a path that already exists, so the big file has to go first.
        File.Delete(FilePath);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath))
        {
            await mkfifo.WaitForExitAsync();
        }
        // Opening a pipe that nobody writes to can block for ever. Loading on another thread and
        // racing it against ten seconds turns such a hang into a failed assertion.
        var load = Task.Run(() => WindowSettings.Load(FilePath));
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(WindowSettings.DefaultWidth, (await load).Width);
    }
}
