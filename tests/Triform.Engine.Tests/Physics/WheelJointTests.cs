/*
 * Drives a two-wheeled car over flat ground to check the wheel joint's motor and its life cycle.
 * Car builds a body with two wheels and returns it with the rear joint, which the tests then
 * control or inspect. Both tests run 25 steps first so that the car can settle on its wheels.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Physics;

public class WheelJointTests
{
    private static (GameObject Body, WheelJoint Rear) Car()
    {
        var car = PhysicsScene.Box("Car", new Vector2(0f, 1.5f), new Vector2(3f, 0.6f), body: RigidbodyType.Dynamic);
        WheelJoint? rear = null;
        foreach (var x in new[] { -1.2f, 1.2f })
        {
            var wheel = new GameObject("Wheel");
            wheel.Transform.Position = new Vector3(x, 0.5f, 0f);
            var wheelBody = wheel.AddComponent<Rigidbody>();
            wheel.AddComponent(new CircleCollider { Radius = 0.5f, Friction = 1f });
            // The anchor is relative to the car: 1.5 - 1 = 0.5, the height of the wheel's centre.
            var joint = car.AddComponent(new WheelJoint { ConnectedBody = wheelBody, Anchor = new Vector2(x, -1f) });
            rear ??= joint;
        }
        return (car, rear!);
    }

    [Theory]
    [InlineData(-720f, 1)]
    [InlineData(720f, -1)]
    [InlineData(0f, 0)]
    public void MotorSpeedSignSetsTheDirectionOfTravel(float motorSpeed, int direction)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var (car, rear) = Car();
        scene.Run(25);
        var start = car.Transform.Position.X;

        rear.Motor = rear.Motor with { MotorSpeed = motorSpeed };
        scene.Run(100);
        var travelled = car.Transform.Position.X - start;
        if (direction == 0)
        {
            Assert.InRange(travelled, -0.05f, 0.05f);
        }
        else
        {
            // Multiplying by the direction makes travel the right way positive: -3 with direction
            // -1 gives 3.
            Assert.True(travelled * direction > 2f, $"travelled {travelled}");
        }
        Assert.Equal(motorSpeed, rear.Motor.MotorSpeed);
        // No line here sets UseMotor, yet it must be true once Motor is assigned, even at speed 0.
        Assert.True(rear.UseMotor);
    }

    [Fact]
    public void JointIsRebuiltWhenTheWheelsBodyReturns()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var (car, rear) = Car();
        scene.Run(25);
        var wheel = rear.ConnectedBody!.GameObject;
        wheel.SetActive(false);
        scene.Run();
        // The joint goes when the connected body does, and must come back without being added
        // again.
        Assert.Null(rear.Joint);
        wheel.SetActive(true);
        scene.Run();
        Assert.NotNull(rear.Joint);
        Assert.Same(car.GetComponent<Rigidbody>()!.Body, rear.Joint!.BodyA);
    }
}
