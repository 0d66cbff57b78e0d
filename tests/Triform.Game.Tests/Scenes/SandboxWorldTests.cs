/*
 * Holds one direction key for 25 seconds in the sandbox and checks that the car is still inside
 * the world.
 */
using Triform.Engine;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Scenes;

public class SandboxWorldTests
{
    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Right)]
    public void TheSandboxCarCannotDriveOffEitherEndOfTheWorld(Key key)
    {
        var host = new HeadlessHost();
        using var folder = new Core.SaveFolder();
        host.Register(SandboxScene.Name, SandboxScene.Build);
        host.LoadScene(SandboxScene.Name);
        var car = GameObject.Find("Car")!.Transform;

        host.World.Input.SetKey(key, true);
        host.AdvanceSeconds(25f);

        Assert.InRange(car.Position.X, -31f, 61f);
        // Being within the X range is not enough, as a car that fell through the ground could be
        // there too.
        Assert.True(car.Position.Y > -4f, $"the car fell to {car.Position.Y}");
    }
}
