/*
 * Checks both ways a tipped car gets back on its wheels: by itself after a delay, and at once on
 * the R key.
 */
using Triform.Engine;
using Triform.Game.Level;

namespace Triform.Game.Tests.Level;

public class VehicleRightingTests
{
    [Fact]
    public void ACarOnItsRoofRightsItselfAfterAMoment()
    {
        var rig = new VehicleRig(ground: true, rotation: 180f);
        var righting = rig.Car.Body.GetComponent<VehicleRighting>()!;
        rig.Step(25);
        // Still tipped after 25 steps, which shows that righting waits; 150 more are enough to
        // finish it.
        Assert.True(righting.IsTipped);

        rig.Step(150);

        Assert.False(righting.IsTipped);
        Assert.InRange(righting.Tilt, -20f, 20f);
    }

    [Fact]
    public void TheRightingKeyRightsATippedCarAtOnceAndAnUprightOneNot()
    {
        var rig = new VehicleRig(ground: true, rotation: 100f);
        var righting = rig.Car.Body.GetComponent<VehicleRighting>()!;
        rig.Step(5);
        rig.Host.World.Input.SetKey(Key.R, true);
        rig.Step();
        rig.Host.World.Input.SetKey(Key.R, false);
        rig.Step();

        Assert.InRange(righting.Tilt, -10f, 10f);

        // Taken just before the second press, so any lift that press gave would show against it.
        var height = rig.Car.Body.Transform.Position.Y;
        rig.Host.World.Input.SetKey(Key.R, true);
        rig.Step();
        Assert.True(rig.Car.Body.Transform.Position.Y <= height + 0.1f, "an upright car is not lifted");
    }
}
