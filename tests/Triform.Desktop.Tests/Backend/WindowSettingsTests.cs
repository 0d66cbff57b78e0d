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

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{ "Width": 5, "Height": 5 }""")]
    [InlineData("""{ "Width": 99999999, "Height": 720 }""")]
    [InlineData("null")]
    public void ABrokenFileGivesTheDefaultSizeAndAWarning(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = Log.Capture();
        var loaded = WindowSettings.Load(FilePath);
        Assert.Equal((WindowSettings.DefaultWidth, WindowSettings.DefaultHeight), (loaded.Width, loaded.Height));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ignored", StringComparison.Ordinal));
    }
}
