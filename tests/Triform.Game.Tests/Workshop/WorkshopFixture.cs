using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Tests.Core;
using Triform.Game.Workshop;

namespace Triform.Game.Tests.Workshop;

/// <summary>A real workshop scene in a headless run on a private data folder, with the mouse driven by hand.</summary>
internal sealed class WorkshopFixture : IDisposable
{
    private readonly SaveFolder folder = new();
    private Vector2 pointer;

    public WorkshopFixture(string scene)
    {
        Host = folder.NewHost();
        GameScenes.RegisterAll();
        Host.LoadScene(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameData Data => GameDataAsset.Data;

    /// <summary>The scene's object of that name, shown or hidden, found from the scene's known roots.</summary>
    public static GameObject Find(string name)
    {
        if (GameObject.Find(name) is { } shown)
        {
            return shown;
        }
        string[] roots = ["Canvas", "Vehicle", "Robot", "Scrollview", "RampMount"];
        var detector = DragItemController.Instance?.Detector ?? RepairingDragItemController.Instance?.Detector;
        foreach (var root in roots.Select(GameObject.Find).Append(detector?.GameObject))
        {
            if (root is not null && Below(root.Transform, name) is { } found)
            {
                return found;
            }
        }
        throw new InvalidOperationException($"No object '{name}'.");
    }

    private static GameObject? Below(Transform node, string name)
    {
        if (node.GameObject.Name == name)
        {
            return node.GameObject;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Below(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public static Vector3 WorldOf(string name) => Find(name).Transform.Position;

    /// <summary>Presses the mouse on a UI element or at a world point.</summary>
    public void PressOn(string uiName)
    {
        pointer = RectTransform.Of(Find(uiName)).ScreenRect.Center;
        Host.World.Input.SetPointer(InputState.Mouse, pointer, true);
        Host.Step();
    }

    public void PressAt(Vector3 world)
    {
        pointer = Screen(world);
        Host.World.Input.SetPointer(InputState.Mouse, pointer, true);
        Host.Step();
    }

    /// <summary>Moves the held mouse so the dragged part (one unit above the pointer) sits on <paramref name="world"/>.</summary>
    public void DragPartTo(Vector3 world)
    {
        pointer = Screen(world - Vector3.UnitY);
        Host.World.Input.SetPointer(InputState.Mouse, pointer, true);
        Host.Step();
    }

    public void MoveBy(Vector2 pixels)
    {
        pointer += pixels;
        Host.World.Input.SetPointer(InputState.Mouse, pointer, true);
        Host.Step();
    }

    public void Release()
    {
        Host.World.Input.SetPointer(InputState.Mouse, pointer, false);
        Host.Step();
    }

    /// <summary>Holds a tray entry past the hold time, so its part is on the drag sprite.</summary>
    public void Pick(string entry)
    {
        PressOn(entry);
        Host.AdvanceSeconds(0.3f);
    }

    /// <summary>Physics steps of 0.02 s, one a frame.</summary>
    public void PhysicsSteps(int steps) => Host.Step(steps, 0.02f);

    public void Dispose() => folder.Dispose();

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
