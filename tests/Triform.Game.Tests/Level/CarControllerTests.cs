/*
 * Steps a VehicleRig by hand and checks how the car controller turns pedal command and speed into
 * motor speed, body spin and engine pitch. A rig with ground covers the driving cases, and one
 * without covers the air. Tests write the controller's fields after the rig is built, step it,
 * then read the same objects back, so settling steps must come before the values under test are
 * set.
 */
using Triform.Engine;

namespace Triform.Game.Tests.Level;

public class CarControllerTests
{
    /// <summary>
    /// Each result is the old motor speed moved a fraction of the way to a target, and forward
    /// drive is negative. Gas from rest gives 0 + (-1400 - 0) * 0.06 = -84, the brake gives 39.2,
    /// and coasting keeps 99.4 % of -1000, which is -994.
    /// </summary>
    public static TheoryData<string, float, float, float, float> MotorCases => new()
    {
        // case, drive command, speed before the step, motor speed before, motor speed after one 0.02 s step
        { "gas eases toward full power", 1f, 0f, 0f, -1400f * 0.06f },
        { "over the limit gas eases toward nothing", 1f, 20f, -1000f, -1000f * (1f - 0.06f) },
        { "the brake eases toward reverse power", -1f, 0f, 0f, 1400f * 0.028f },
        { "reversing past the limit the brake eases toward nothing", -1f, -20f, 1000f, 1000f * (1f - 0.06f) },
        { "released, the motor coasts down slowly", 0f, 0f, -1000f, -1000f * (1f - (0.3f * 0.02f)) },
    };

    [Theory]
    [MemberData(nameof(MotorCases))]
    public void OnTheGroundThePedalsEaseTheMotor(string name, float command, float speed, float before, float after)
    {
        var rig = new VehicleRig(ground: true);
        // The wheels need time to settle on the ground; motor values set before this would already
        // have been eased away.
        rig.Step(60);
        Assert.True(rig.Controller.isGrounded, name);
        rig.Controller.motorBack = rig.Controller.motorBack with { MotorSpeed = before };
        rig.Controller.HoriTemp = command;
        rig.Controller.speed = speed;

        rig.Step();

        Assert.Equal(after, rig.Controller.motorBack.MotorSpeed, 0.01f);
        Assert.Equal(after, rig.Controller.motorWheel!.Motor.MotorSpeed, 0.01f);
    }

    [Fact]
    public void InTheAirGasLeavesTheMotorAloneAndTipsTheNoseUp()
    {
        var rig = new VehicleRig(ground: false);
        rig.Step();
        Assert.True(rig.Controller.canRotate);
        rig.Controller.Acceleration();
        // The spin is read after one step in the air, so only the gain over the next ten counts.
        var spinBefore = rig.Body.AngularVelocity;

        rig.Step(10);

        Assert.Equal(0f, rig.Controller.motorBack.MotorSpeed);
        Assert.True(rig.Body.AngularVelocity > spinBefore + 1f, $"spin {spinBefore} -> {rig.Body.AngularVelocity}");
    }

    [Theory]
    [InlineData(1f, 2.4f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    public void TheEnginePitchFollowsThePedalWithinItsRange(float command, float pitch)
    {
        var rig = new VehicleRig(ground: true);
        rig.Controller.HoriTemp = command;

        rig.Step(200);

        Assert.Equal(pitch, rig.Controller.EngineSoundS!.Pitch, 0.01f);
    }

    [Fact]
    public void FullThrottleOnFlatGroundHoldsNearTheSpeedLimitWithTheWheelsOnTheGround()
    {
        var rig = new VehicleRig(ground: true);
        rig.Controller.Acceleration();
        var lowest = float.MaxValue;
        for (var i = 0; i < 400; i++)
        {
            rig.Step();
            // The wheels are found by position in the hierarchy, as the first two children of the
            // root's second child.
            foreach (var wheel in (ReadOnlySpan<Transform>)[rig.Car.Root.Transform.GetChild(1).GetChild(0), rig.Car.Root.Transform.GetChild(1).GetChild(1)])
            {
                lowest = MathF.Min(lowest, wheel.Position.Y);
            }
        }

        Assert.InRange(rig.Controller.speed, 12f, 15.5f);
        // Wheels of radius 0.88 rest on the line; they never sink into it.
        Assert.True(lowest > VehicleRig.GroundY + 0.8f, $"a wheel sank to {lowest}");
    }
}
