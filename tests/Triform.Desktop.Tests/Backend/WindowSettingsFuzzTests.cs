using System.Text;
using Triform.Engine.Raylib;
using Triform.Testing;
using Xunit.Abstractions;

namespace Triform.Desktop.Tests.Backend;

/// <summary>
/// window.json files nobody wrote, from a fixed seed: each gives a size the window can open at,
/// silently or with one line saying the file was ignored, and that size saves and loads again.
/// TRIFORM_FUZZ_CASES sets how many (docs/testing.md).
/// </summary>
public sealed class WindowSettingsFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = FileFuzz.NewFolder("triform-window-fuzz-");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MutatedWindowSettingsGiveAUsableSizeOrAreRefusedInOneLine()
    {
        var path = WindowSettings.FileIn(folder);
        new WindowSettings { Width = 1600, Height = 900 }.Save(path);
        string[] seeds = [Encoding.UTF8.GetString(File.ReadAllBytes(path)), """{"Width":16384,"Height":160,"Extra":[1,{"a":null}]}"""];
        string[] pieces = [.. FileFuzz.JsonPieces, "\"Width\"", "\"Height\"", "159", "16385", "2147483648", "1.5"];
        using var log = new CaseLog();
        output.WriteLine(FileFuzz.Play("window files", FileFuzz.Cases("TRIFORM_FUZZ_CASES", 20_000), 20261226,
            random => FileFuzz.Mutate(seeds[random.Next(seeds.Length)], random, pieces),
            bytes =>
            {
                File.WriteAllBytes(path, bytes);
                log.Start();
                var loaded = WindowSettings.Load(path);
                var refused = log.Refused();
                Assert.InRange(loaded.Width, 160, 16384);
                Assert.InRange(loaded.Height, 160, 16384);
                log.Start();
                loaded.Save(path);
                var again = WindowSettings.Load(path);
                Assert.False(log.Refused(), "the loaded size did not survive a save");
                Assert.Equal((loaded.Width, loaded.Height), (again.Width, again.Height));
                return !refused;
            },
            64 * 1024));
    }
}
