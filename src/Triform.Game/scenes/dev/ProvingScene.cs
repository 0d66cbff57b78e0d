using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Content;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// A proving ground with one of everything a level is made of: the hero with its three bodies,
/// both vehicles with their pedals, the hover buttons, a ramp, a hill and a jump over a pit with a
/// ground sensor, a portal for each body that runs the whole portal sequence, and (from the combat
/// half) each enemy kind, barrels, boxes, a mine and every pickup. Not part of the game's flow.
/// </summary>
public static partial class ProvingScene
{
    public const string Name = SceneNames.Proving;

    public const float GroundY = -10f;
    public const float WorldLeft = -87f;
    public const float WorldRight = 181f;

    /// <summary>Where the camera goes while the robot comes back after a fade.</summary>
    public static readonly Vector3 ResetCamera = new(-73.4f, -7.2f, -10f);

    public static void Build()
    {
        SceneServices.AddSurvivors();
        SceneServices.AddSceneHub();
        var frame = LevelFrame.Build(ResetCamera, WorldLeft, WorldRight, GroundY);
        var level = new GameObject("ProvingLevel").AddComponent(new ProvingLevel
        {
            cameraController = frame.Follow,
            LevelManager = frame.Bounds,
        });
        var hero = HeroPieces.Build(level.StartPos);
        frame.Follow.SetTarget(hero.Player.Transform);
        frame.Bounds.SetLevelBounds(new Vector3(-57f, 3.11f, 0f), new Vector3(30f, 16.7f, 0f));
        level.InputManager = hero.Input;
        HazardPieces.DeadTrigger(hero.Bike.Body.Transform, Vector3.Zero, new Vector2(0.8f, 0.5f));

        var pedals = new GameObject("CarInput") { Tag = Tags.Car }.AddComponent<CarInput>();
        var hover = Hover();
        LevelControls.Build(level, pedals, hover, hero.Input);
        level.SpawnPostion = CombatEffects.Sparks("SpawnPostion", level.Transform, level.StartPos, new Color(0.7f, 1f, 1f), new Color(0.6f, 0.4f, 1f, 0f), 60, 7f, 0.35f, 0.8f);

        Course(level);
        // The robot's portal swirls into a tornado as the robot shrinks into it.
        level.Tornado = EffectPieces.Swirl("Tornado", level.Transform, level.RobotPortal!.Position - new Vector3(0f, 2f, 0f), new Color(0.7f, 0.95f, 1f, 0.9f), new Color(0.5f, 0.3f, 1f, 0f), 1.5f);
        AddCombat(hero);
    }

    /// <summary>Enemies, obstacles and pickups along the robot's stretch.</summary>
    static partial void AddCombat(Hero hero);

    private static void Course(ProvingLevel level)
    {
        // The robot's stretch and the vehicles' run-up, then a wooden ramp, a hill, a jump over a pit.
        LevelGround.Ground("Ground", new(WorldLeft - 2f, GroundY), new(-5f, GroundY), new(10f, GroundY), new(18f, GroundY + 2.5f), new(26f, GroundY + 4f), new(34f, GroundY + 2f), new(42f, GroundY), new(52f, GroundY));
        LevelGround.Ramp("Ramp", new Vector2(-14f, GroundY), 1.2f);
        LevelGround.Ramp("JumpRamp", new Vector2(45.5f, GroundY), 1.3f);
        // The pit: steep sides down to a floor whose bottom part is a ground sensor's trigger.
        LevelGround.Pit("Pit", 52f, 59.5f, GroundY, 7f, GroundLook.Meadow);
        LevelGround.Ground("FarGround", new(59.5f, GroundY), new(90f, GroundY), new(110f, GroundY + 1.5f), new(130f, GroundY), new(WorldRight + 2f, GroundY));

        level.RobotPortal = HazardPieces.Portal("RobotPortal", new Vector3(-34f, GroundY + 4.3f, 0f)).Transform;
        level.CarPortal = HazardPieces.Portal("CarPortal", new Vector3(82f, GroundY, 0f)).Transform;
        level.BikePortal = HazardPieces.Portal("BikePortal", new Vector3(150f, GroundY, 0f)).Transform;
    }

    private static RobotUpDownController Hover()
    {
        var control = new GameObject("HoverControl");
        var low = new GameObject("HoverStart", control.Transform);
        low.Transform.Position = new Vector3(0f, -7f, 0f);
        var high = new GameObject("HoverEnd", control.Transform);
        high.Transform.Position = new Vector3(0f, -0.76f, 0f);
        return control.AddComponent(new RobotUpDownController { Speed = 4f, startpoint = low.Transform, Endpoint = high.Transform, Value_Senstivity = 1200f });
    }
}
