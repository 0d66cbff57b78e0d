/*
 * Checks the rule that keeps a best time and the file that stores the times and ghosts.
 * TrialTimes.Improve works on plain dictionaries in memory, and nothing reaches the disk until
 * TimesFile.Save is called. The file tests write good or broken content to the path, load it and
 * look at what was kept and logged. Each test case gets its own save folder, which Dispose cleans
 * up.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Tests.Core;

public sealed class BestTimesTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string TimesPath => Path.Combine(folder.Path, TimesFile.FileName);

    /// <summary>
    /// In the first row 42 is taken because the table is empty, 40 improves it, 41 is slower and
    /// refused, and 39.5 improves it again. An equal time is no new best, and neither is zero, a
    /// negative, NaN or an infinity.
    /// </summary>
    public static TheoryData<float[], float, bool[]> Runs => new()
    {
        // times offered in order, the best kept, which offers set a new best
        { [42f, 40f, 41f, 39.5f], 39.5f, [true, true, false, true] },
        { [30f, 30f], 30f, [true, false] },
        { [30f, float.NaN, 0f, -5f, float.PositiveInfinity, float.NegativeInfinity], 30f, [true, false, false, false, false, false] },
        { [float.NaN, 12.25f], 12.25f, [false, true] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheBestOnlyEverImproves(float[] offered, float best, bool[] newBests)
    {
        var table = new Dictionary<string, float>();

        // ToArray makes the offers run once and in order before the asserts; left lazy, the query
        // would not have changed the table yet.
        var results = offered.Select(seconds => TrialTimes.Improve(table, "Level2/Segment2", seconds)).ToArray();

        Assert.Equal(newBests, results);
        Assert.Equal(best, TrialTimes.Best(table, "Level2/Segment2"));
    }

    [Fact]
    public void SavedTimesAndGhostsComeBackAsTheyWere()
    {
        _ = folder.NewHost();
        var times = new TrialTimes();
        TrialTimes.Improve(times.Segments, "Level1/Level1Bike", 17.35f);
        TrialTimes.Improve(times.Levels, "Level1", 33.1f);
        times.Ghosts["Level1/Level1Bike"] = new GhostRecord { Vehicle = "bike", Path = "AAAA" };

        TimesFile.Save(TimesPath, times);
        var loaded = TimesFile.Load(TimesPath);

        Assert.Equal(17.35f, loaded.Segments["Level1/Level1Bike"]);
        Assert.Equal(33.1f, loaded.Levels["Level1"]);
        Assert.Equal("bike", loaded.Ghosts["Level1/Level1Bike"].Vehicle);
        Assert.Equal("AAAA", loaded.Ghosts["Level1/Level1Bike"].Path);
    }

    /// <summary>
    /// The rows fail in different ways: no JSON, a text where a number belongs, a list where a
    /// table belongs, a valid null that yields no object, and an empty file. Each must end in empty
    /// tables and a single log line.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"Levels":{"Level2":"fast"}}""")]
    [InlineData("""{"Segments":[1,2,3]}""")]
    [InlineData("null")]
    [InlineData("")]
    public void ACorruptTimesFileIsIgnoredWithOneLineAndReplacedByTheNextBest(string content)
    {
        _ = folder.NewHost();
        File.WriteAllText(TimesPath, content);
        using var log = Log.Capture();

        var times = TimesFile.Load(TimesPath);

        Assert.Empty(times.Levels);
        Assert.Empty(times.Segments);
        var line = Assert.Single(log.Entries);
        Assert.Contains("Best times in", line.Message, StringComparison.Ordinal);
        Assert.Contains("ignored", line.Message, StringComparison.Ordinal);

        TrialTimes.Improve(times.Levels, "Level2", 40f);
        TimesFile.Save(TimesPath, times);
        Assert.Equal(40f, TimesFile.Load(TimesPath).Levels["Level2"]);
    }

    [Fact]
    public void AnOversizedFileIsNotReadAndTimesNoRunCouldSetAreDropped()
    {
        _ = folder.NewHost();
        using (var big = File.Create(TimesPath))
        {
            // SetLength gives the file a size of 9 MiB without writing any content, which is
            // enough to pass the size limit.
            big.SetLength(9L * 1024 * 1024);
        }
        using var log = Log.Capture();
        Assert.Empty(TimesFile.Load(TimesPath).Levels);
        Assert.Single(log.Entries);

        // Bad entries are dropped one by one, so 61.5 stays while -3 and 0 go. 1e39 is beyond the
        // largest float, about 3.4e38, and cannot be kept as a finite time.
        File.WriteAllText(TimesPath, """{"Levels":{"Level2":-3,"Level3":0,"Level5":61.5},"Segments":{"Level2/Segment2":1e39}}""");
        var kept = TimesFile.Load(TimesPath);
        Assert.Equal(new Dictionary<string, float> { ["Level5"] = 61.5f }, kept.Levels);
        Assert.Empty(kept.Segments);
    }
}
