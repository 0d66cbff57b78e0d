using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// What every side-scrolling level stands on: the run's services and the scene hub, the frame (camera,
/// bounds, sky, walls), the level script, the hero with its three bodies, the controls, the portal
/// effects, the HUD with its health bar and the level's own tune. The level builds its course on it.
/// </summary>
public static class LevelStage
{
    /// <summary>The ground the hero's respawn point and the parked vehicles fit.</summary>
    public const float GroundY = -10f;
    public const float WorldLeft = -87f;
    public const float WorldRight = 181f;

    public static readonly Vector3 ResetCamera = new(-73.4f, -7.2f, -10f);

    public static T Build<T>(T level, BackdropLook look, string music, params PanelLead[] leads)
        where T : MyLevelManager => Build(level, look, music, out _, leads);

    /// <summary>The same, handing back the hero for a level that adds to its bodies.</summary>
    public static T Build<T>(T level, BackdropLook look, string music, out Hero hero, params PanelLead[] leads)
        where T : MyLevelManager
    {
        ArgumentNullException.ThrowIfNull(level);
        SceneServices.AddSurvivors();
        SceneServices.AddSceneHub();
        var frame = LevelFrame.Build(ResetCamera, WorldLeft, WorldRight, GroundY, look);
        level.cameraController = frame.Follow;
        level.LevelManager = frame.Bounds;
        new GameObject(typeof(T).Name).AddComponent(level);
        hero = HeroPieces.Build(level.StartPos);
        frame.Follow.SetTarget(hero.Player.Transform);
        frame.Bounds.SetLevelBounds(new Vector3(-57f, 3.11f, 0f), new Vector3(30f, 16.7f, 0f));
        level.InputManager = hero.Input;

        var pedals = new GameObject("CarInput") { Tag = Tags.Car }.AddComponent<CarInput>();
        LevelControls.Build(level, pedals, Hover(), hero.Input);
        level.Tornado = EffectPieces.Swirl("Tornado", level.Transform, new Vector3(-33f, GroundY + 2f, 0f), new Color(0.7f, 0.95f, 1f, 0.9f), new Color(0.5f, 0.3f, 1f, 0f), 1.5f);
        level.SpawnPostion = CombatEffects.Sparks("SpawnPostion", level.Transform, level.StartPos, new Color(0.7f, 1f, 1f), new Color(0.6f, 0.4f, 1f, 0f), 60, 7f, 0.35f, 0.8f, 0f);

        var ui = LevelHud.Build(leads);
        level.GameObject.AddComponent(new HealthBarFeed { Health = hero.Player.GameObject.GetComponent<Platformer.Health>(), Bar = ui.progressBar });
        level.GameObject.AddComponent(new LevelMusic { Clip = GameContent.Sound(music) });
        TrialPieces.Build(level, hero, ui);
        return level;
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
