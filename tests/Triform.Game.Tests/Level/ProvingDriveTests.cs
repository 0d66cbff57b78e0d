/*
 * Steers the car through the proving scene by holding D for sixteen seconds, and gathers one line
 * per second with its position and rotation, followed by the portal's state and the captured log
 * messages, for reading the run step by step.
 */
using Triform.Engine;

namespace Triform.Game.Tests.Level;

public class ProvingDriveTests
{
    [Fact]
    public void TheCarClimbsTheRampJumpsThePitAndReachesItsPortal()
    {
        using var capture = Log.Capture();
        using var ground = new ProvingGround();
        ground.Tap(Key.Alpha2);
        var log = new List<string>();
        for (var i = 0; i < 16; i++)
        {
            ground.Hold(Key.D, 1f);
            log.Add($"{ground.CarBody.Position} rot {ground.CarBody.Rotation}");
        }
        var portal = GameObject.Find("CarPortal");
        log.Add($"portal {portal?.Transform.Position} {portal?.Transform.LocalScale} {portal?.GetComponent<BoxCollider>()?.Enabled}");
        log.AddRange(capture.Entries.Select(e => e.Message));
        Assert.Fail(string.Join("\n", log));
    }
}
