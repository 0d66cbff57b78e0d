/*
 * Checks which world objects hear a touch. The fixture presses, moves and releases at pixel
 * positions, the camera set up in the constructor maps them onto box colliders, and a TapLog on
 * each object lists its callbacks in order. User interface images get the touch first and can keep
 * it from the world.
 */
using System.Numerics;
using Triform.Engine.Tests.UI;

namespace Triform.Engine.Tests.Input;

public class WorldTapTests
{
    private readonly UiFixture ui = new(1000, 1000);

    public WorldTapTests()
    {
        // Ten world units across the screen, centred on the origin: 100 pixels a unit; the canvas unscaled.
        ui.Canvas.ReferenceResolution = new Vector2(1000, 1000);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    private sealed class TapLog : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnTapped() => Calls.Add("tapped");

        protected internal override void OnDragged() => Calls.Add("dragged");

        protected internal override void OnReleased() => Calls.Add("released");
    }

    private static TapLog Box(string name, Vector3 position)
    {
        var box = new GameObject(name);
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = new Vector2(2, 2) });
        return box.AddComponent<TapLog>();
    }

    [Fact]
    public void ATapReachesEveryComponentOfTheTopmostColliderOnly()
    {
        var behind = Box("Behind", new Vector3(0, 0, 0));
        // The camera looks from z −10, so −1 is nearer than 0 and this box is on top.
        var front = Box("Front", new Vector3(0.5f, 0, -1));
        var second = front.GameObject.AddComponent<TapLog>();

        // Pixel 520 is world x 0.2, inside both boxes: Behind spans −1 to 1, Front −0.5 to 1.5.
        ui.Press(new Vector2(520, 500));
        // Four units off centre, outside both boxes: the drag and the release still go to the
        // object that was pressed.
        ui.MoveTo(new Vector2(900, 900));
        ui.Release(new Vector2(900, 900));

        Assert.Equal(["tapped", "dragged", "dragged", "released"], front.Calls);
        Assert.Equal(front.Calls, second.Calls);
        Assert.Empty(behind.Calls);
    }

    [Fact]
    public void ATouchableUiImageInFrontBlocksTheWorldTap()
    {
        var box = Box("Enemy", Vector3.Zero);
        var image = ui.AddImage("Panel", new Vector2(400, 400), new Vector2(200, 200));

        // The box lies under this point too, so only the image can keep the tap from it.
        ui.Tap(new Vector2(500, 500));
        Assert.Empty(box.Calls);

        // An image that ignores touches lets the tap through.
        image.RaycastTarget = false;
        ui.Tap(new Vector2(500, 500));
        Assert.Equal(["tapped", "dragged", "released"], box.Calls);
    }
}
