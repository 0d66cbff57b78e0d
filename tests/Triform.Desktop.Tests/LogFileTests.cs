/*
 * Checks how LogFile treats earlier logs and a device that refuses writes. The tests open a log,
 * write through the static Log class and read back what reached the disk or stderr, so they depend
 * on an opened file receiving what Log.Info is given.
 */
using Triform.Engine;

namespace Triform.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachRunStartsAFreshLogAndKeepsTheLastOneAsDotOne()
    {
        var path = Path.Combine(folder, "triform.log");
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            // The using closes the log at the end of each turn, before the next Open moves that
            // file to ".1". After three turns the second run is in ".1" and the first is gone.
            using var log = LogFile.Open(path);
            Log.Info(run);
        }

        Assert.Contains("third run", File.ReadAllText(path), StringComparison.Ordinal);
        var previous = File.ReadAllText(path + ".1");
        Assert.Contains("second run", previous, StringComparison.Ordinal);
        Assert.DoesNotContain("first run", previous, StringComparison.Ordinal);
    }

    [Fact]
    public void AFullDiskCostsOneLineOnStderrAndNeverAnExceptionNotEvenAtExit()
    {
        // /dev/full fails writes as a full disk would. Where it does not exist the test returns
        // early and passes.
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        var error = new StringWriter();
        var previousError = Console.Error;
        Console.SetError(error);
        try
        {
            // The redirect spans opening, two writes and Dispose, so a second complaint from any
            // of them would break the single-line check.
            var log = LogFile.Open("/dev/full");
            Assert.NotNull(log);
            Log.Info("lost to the full disk");
            Log.Info("and this one too");
            log.Dispose();
        }
        finally
        {
            Console.SetError(previousError);
        }
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
