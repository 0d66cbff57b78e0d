using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

/// <summary>A headless level scene with a camera, the event hub and the robot hero, plus what a test adds.</summary>
internal sealed class LevelFixture
{
    public const string SceneName = "LevelTest";

    public LevelFixture(Action<LevelFixture>? build = null, Vector3? heroAt = null)
    {
        Host = new HeadlessHost();
        Host.Register(SceneName, () =>
        {
            var camera = new GameObject("Main Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = camera.AddComponent(new Camera { Size = 9f });
            Hub = new GameObject("EventManager").AddComponent<EventManager>();
            Hero = RobotHeroPiece.Build(heroAt ?? Vector3.Zero);
            build?.Invoke(this);
        });
        Host.LoadScene(SceneName);
    }

    public HeadlessHost Host { get; }

    public EventManager Hub { get; private set; } = null!;

    public RobotHero Hero { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Presses and releases the mouse over a world point, one frame each.</summary>
    public void TapAt(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        var at = new Vector2(screen.X, screen.Y);
        Host.World.Input.SetPointer(InputState.Mouse, at, true);
        Host.Step();
        Host.World.Input.SetPointer(InputState.Mouse, at, false);
        Host.Step();
    }
}
