using Triform.Engine;
using Triform.Game;

namespace Triform.Desktop;

internal static class Program
{
    private static int Main()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll();
        host.Step(60);
        Console.WriteLine($"Ran {Time.FrameCount} frames headless.");
        return 0;
    }
}
