/*
 * Checks the analytics service together with the event file it writes: which events are recorded,
 * how the file is rotated, and what happens when writing or the package fails. Events go in
 * through AnalyticsService, and the tests then read the file or the captured log, or have
 * AnalyticsStats sum up the folder. The tests that touch the file use an AdTestWorld, whose data
 * folder holds it; the last one needs only a bare host and a package that refuses to run.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Tests.Core.Ads;

public sealed class LocalAnalyticsTests
{
    [Fact]
    public void EventsAreRecordedInOrderOnlyWhileCollectionIsOnAndSummedUpByStats()
    {
        using var world = new AdTestWorld();
        var service = AnalyticsService.Instance!;
        Assert.True(service.IsInitialized);

        service.LogEvent("Level1_Start");
        // The switch is changed while the service runs, so it has to be looked up for each event
        // and not just at the start.
        Preferences.SetInt(LocalAnalytics.CollectionKey, 0);
        service.LogEvent("Hidden");
        Preferences.SetInt(LocalAnalytics.CollectionKey, 1);
        service.LogEvent("Level1_Completed");
        // Half a character (a \u escape of one surrogate) has no string form: skipped like any other bad line.
        File.AppendAllText(Path.Combine(world.DataPath, LocalAnalytics.FileName),
            "{not an event\n[1]\n{\"name\":\"\\ud800\",\"session\":\"s\",\"wallTime\":\"2026-12-24T00:00:00Z\"}\n");

        var lines = File.ReadAllLines(Path.Combine(world.DataPath, LocalAnalytics.FileName));
        // The test never logs "login"; the service has written it by itself by the time the scene
        // is up. Take(3) leaves out the appended lines, which would not parse as events.
        Assert.Equal(["login", "Level1_Start", "Level1_Completed"], lines.Take(3).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        var stats = AnalyticsStats.ReadFolder(world.DataPath);
        Assert.Equal(3, stats.Events);
        Assert.Single(stats.Sessions);
        // The three are the broken object, the array and the name that is half a character. The
        // last carries a session "s", which must not be counted either.
        Assert.Equal(3, stats.Skipped);
        var printed = new StringWriter();
        stats.Print(printed);
        Assert.Contains("3 events in 1 sessions", printed.ToString(), StringComparison.Ordinal);
        Assert.Contains("3 lines skipped", printed.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheFileIsRotatedAtOneMebibyte()
    {
        using var world = new AdTestWorld();
        var path = Path.Combine(world.DataPath, LocalAnalytics.FileName);
        // Leaves the file 9 bytes short of the limit, counting the line end, so the next event no
        // longer fits. The old content must move to ".1" and the new file hold just that event.
        File.WriteAllText(path, new string('x', (int)LocalAnalytics.RotateBytes - 10) + "\n");

        AnalyticsService.Instance!.LogEvent("Level2_Started");

        Assert.True(File.Exists(path + ".1"));
        Assert.Single(File.ReadAllLines(path));
    }

    [Fact]
    public void AnUnwritableFileStopsRecordingWithOneLineAndTheGameGoesOn()
    {
        using var world = new AdTestWorld();
        var path = Path.Combine(world.DataPath, LocalAnalytics.FileName);
        File.Delete(path);
        // A folder in the place of the file makes each write fail. Two events are sent, so a
        // service that kept trying would log a second line.
        Directory.CreateDirectory(path);
        using var log = Log.Capture();

        AnalyticsService.Instance!.LogEvent("Level2_Started");
        AnalyticsService.Instance.LogEvent("Level2_completed");
        world.Host.Step();

        Assert.Single(log.Entries, e => e.Message.StartsWith("Analytics recording stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void APackageThatCannotRunLeavesTheServiceUninitialisedWithAnErrorLine()
    {
        var host = new HeadlessHost();
        using var log = Log.Capture();
        // The package is set in the initialiser, before AddComponent, so it is already in place
        // when the component starts up.
        host.Register("A", () => new GameObject("Analytics").AddComponent(new AnalyticsService { Package = new Unavailable() }));
        host.LoadScene("A");

        Assert.False(AnalyticsService.Instance!.IsInitialized);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("offline", StringComparison.Ordinal));
    }

    private sealed class Unavailable : IAnalyticsPackage
    {
        public bool CanRun(out string status)
        {
            status = "offline";
            return false;
        }

        public void Send(string eventName) => throw new InvalidOperationException("never sent");
    }
}
