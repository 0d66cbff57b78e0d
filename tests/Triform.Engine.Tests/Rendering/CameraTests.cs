/*
 * Checks how a Camera maps between screen pixels and world points, builds rays, and is chosen as
 * Camera.Main. MakeCamera sets the screen size on the host's input before adding the camera, since
 * the mapping depends on both. Expected values follow from Size being half the visible height,
 * with the width scaled by the screen's aspect ratio.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessHost host = new();

    private Camera MakeCamera(Vector3 position, float size, int screenWidth, int screenHeight)
    {
        host.World.Input.SetScreenSize(screenWidth, screenHeight);
        var camera = new GameObject("Main Camera").AddComponent(new Camera { Size = size });
        camera.Transform.Position = position;
        return camera;
    }

    [Theory]
    [InlineData(1920, 1080, 5f)]
    [InlineData(800, 600, 7.5f)]
    public void ScreenAndWorldPointsRoundTripAndTheCentreMeetsTheCamera(int width, int height, float size)
    {
        var camera = MakeCamera(new Vector3(12, -3, -10), size, width, height);
        Assert.Same(camera, Camera.Main);

        var centre = camera.ScreenToWorldPoint(new Vector2(width / 2f, height / 2f));
        Assert.Equal(new Vector2(12, -3), centre);
        var top = camera.ScreenToWorldPoint(new Vector2(width / 2f, height));
        // With size 5 the top edge is at -3 + 5 = 2.
        Assert.Equal(-3 + size, top.Y, 4);
        var left = camera.ScreenToWorldPoint(Vector2.Zero);
        // For 1920 by 1080 and size 5 the half width is 5 * 1920 / 1080, about 8.89, so the left
        // edge is near 3.11.
        Assert.Equal(12 - (size * width / height), left.X, 4);

        // The z of a screen point is its depth from the camera: 10 in front of z = -10 gives world
        // z = 0.
        var screen = new Vector3(123, 456, 10);
        var world = camera.ScreenToWorldPoint(screen);
        Assert.Equal(0f, world.Z, 4);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
        Assert.Equal(screen.Z, back.Z, 4);
    }

    [Fact]
    public void ARayStartsOnTheNearPlaneAndLooksIntoTheScene()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), 5f, 1000, 1000);
        var ray = camera.ScreenPointToRay(new Vector2(1000, 500));
        // On a square screen pixel x = 1000 is the right edge, 5 from the centre, and y = 500 is
        // the middle.
        Assert.Equal(new Vector3(5, 0, -10 + camera.NearClip), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        // A plane with no normal is never met: the ray's origin is the answer.
        Assert.False(ray.Intersect(default, out var distance));
        Assert.Equal(0f, distance);
        Assert.True(ray.Intersect(new Plane(Vector3.UnitZ, 0f), out distance));
        Assert.Equal(ray.Origin with { Z = 0 }, ray.GetPoint(distance));
    }

    [Fact]
    public void MainIsTheFirstActiveCamera()
    {
        var first = MakeCamera(Vector3.Zero, 5, 100, 100);
        var second = new GameObject("Other").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        // The camera is switched off through its object, and Main must then pass to the next
        // active one.
        first.GameObject.SetActive(false);
        Assert.Same(second, Camera.Main);
    }
}
