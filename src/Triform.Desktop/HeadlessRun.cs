using Triform.Engine;

namespace Triform.Desktop;

/// <summary>No window: frames of exactly 1/60 s on a manual clock, as fast as the machine runs them.</summary>
internal static class HeadlessRun
{
    public static int Run(RunPlan plan)
    {
        var host = new HeadlessHost(plan.Seed);
        var scene = plan.ResolveScene();
        if (scene is null)
        {
            return Cli.GameCommand.UsageError;
        }
        host.LoadScene(scene);
        var session = new PlaySession(plan, canScreenshot: false);
        while (!session.Finished)
        {
            session.BeforeFrame();
            host.Step();
            session.AfterFrame();
        }
        return session.ExitCode;
    }
}
