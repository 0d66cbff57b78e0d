/*
 * Runs the game's command line through GameCommand without starting the game: Parse plugs in a
 * handler that records the options it receives and returns the exit code, options and error text.
 * Good lines are compared as whole LaunchOptions values, bad ones by exit code and message.
 */
using Triform.Desktop.Cli;

namespace Triform.Desktop.Tests.Cli;

public class GameCommandTests
{
    /// <summary>
    /// Options stays null unless the handler ran, which is how a test tells a refused line from an
    /// accepted one. Standard output is dropped.
    /// </summary>
    private static (int Code, LaunchOptions? Options, string Error) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var root = GameCommand.Create(o =>
        {
            seen = o;
            return 0;
        }, SaveCommand.Create());
        var error = new StringWriter();
        var code = GameCommand.Invoke(root, args, new StringWriter(), error);
        return (code, seen, error.ToString());
    }

    [Fact]
    public void EveryOptionReachesTheRun()
    {
        // The script must exist, because a missing one is refused; GetTempFileName creates the
        // file. The run gets its path in full form.
        var script = Path.GetTempFileName();
        try
        {
            var (code, o, _) = Parse(
                "--scene", "Sandbox", "--data-dir", "/tmp/d", "--seed", "7", "--script", script,
                "--record", "r.txt", "--screenshot", "s.png", "--scene-shots", "shots", "--at", "2.5", "--log", "l.log", "--fps", "30", "--fullscreen");
            Assert.Equal(0, code);
            Assert.Equal(
                new LaunchOptions
                {
                    Scene = "Sandbox", DataDir = "/tmp/d", Seed = 7, Script = Path.GetFullPath(script),
                    Record = "r.txt", Screenshot = "s.png", SceneShots = "shots", At = 2.5, LogFile = "l.log", Fps = 30, Fullscreen = true,
                },
                o);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void LeftOutOptionsStayUnset()
    {
        var (code, o, _) = Parse();
        Assert.Equal(0, code);
        Assert.Equal(new LaunchOptions(), o);
        // 86400 is the largest time accepted; 86401 is among the refused lines below.
        Assert.True(Parse("--headless", "--at", "86400").Options?.Headless);
    }

    /// <summary>
    /// The second value is text the error must contain. Besides malformed values there are
    /// well-formed ones out of range (1e308) and options that clash or lack a partner, such as
    /// --screenshot without --at.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--seed abc", "abc")]
    [InlineData("--fps 0", "--fps")]
    [InlineData("--fps -5", "--fps")]
    [InlineData("--at -1", "--at")]
    [InlineData("--script /no/such/file.txt", "/no/such/file.txt")]
    [InlineData("--scene", "--scene")]
    [InlineData("--fps abc", "--fps")]
    [InlineData("--fps 1.5", "--fps")]
    [InlineData("--at abc", "--at")]
    [InlineData("--at 1x", "--at")]
    [InlineData("--at 1e308", "--at")]
    [InlineData("--at 86401", "--at")]
    [InlineData("--headless --at 1 --screenshot s.png", "--headless")]
    [InlineData("--headless --at 1 --scene-shots shots", "--scene-shots")]
    [InlineData("--record r.txt --screenshot s.png", "--at")]
    [InlineData("save frob x", "frob")]
    public void ABadCommandLinePrintsOneLineNamingItAndExitsWithTwo(string args, string named)
    {
        // Splitting on spaces means no argument in these cases can itself contain one.
        var (code, o, error) = Parse(args.Split(' '));
        Assert.Equal(GameCommand.UsageError, code);
        Assert.Null(o);
        // The closing line break is trimmed first, as it would otherwise count as a second, empty
        // line.
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(named, error, StringComparison.Ordinal);
    }
}
