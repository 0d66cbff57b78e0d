using Triform.Engine;

namespace Triform.Desktop;

/// <summary>No window: frames of exactly 1/60 s on a manual clock, as fast as the machine runs them.</summary>
internal static class HeadlessRun
{
    public static int Run(RunPlan plan)
    {
        var host = new HeadlessHost(plan.Seed, plan.DataFolder);
        var scene = plan.ResolveScene();
        if (scene is null)
        {
            return Cli.GameCommand.UsageError;
        }
        host.LoadScene(scene);
        using var session = new PlaySession(plan, scene, canScreenshot: false);
        while (true)
        {
            session.BeforeFrame();
            if (session.Finished)
            {
                break;
            }
            host.Step();
            session.AfterFrame();
            if (session.Finished)
            {
                break;
            }
        }
        App.End();
        return session.ExitCode;
    }
}
