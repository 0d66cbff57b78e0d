using System.Diagnostics;
using System.Numerics;
using Triform.Engine;
using Triform.Engine.Raylib;

namespace Triform.Desktop;

/// <summary>The real window: splash at once, content baked behind it, then frames on the wall clock.</summary>
internal static class WindowRun
{
    private static readonly Vector2 virtualSize = new(1280, 720);

    public static int Run(RunPlan plan)
    {
        using var window = new DesktopWindow(virtualSize, plan.Options.Fullscreen, plan.Options.Fps);
        SplashScreen.Draw(window, 0f);
        Log.Info($"First frame on screen {StartupMilliseconds():0} ms after process start; font {window.Font.Name}");

        var clock = new RealClock();
        var host = new GameHost(clock, plan.Seed);
        var scene = plan.ResolveScene();
        if (scene is null)
        {
            return Cli.GameCommand.UsageError;
        }
        Scenes.Load(scene);
        var session = new PlaySession(plan, canScreenshot: true);
        host.Draw = () => { };
        while (!session.Finished)
        {
            if (window.CloseRequested)
            {
                session.Close();
                break;
            }
            clock.Sample();
            session.BeforeFrame();
            window.BeginFrame();
            host.RunFrame();
            window.EndFrame(session.ScreenshotThisFrame);
            session.AfterFrame();
        }
        return session.ExitCode;
    }

    private static double StartupMilliseconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
