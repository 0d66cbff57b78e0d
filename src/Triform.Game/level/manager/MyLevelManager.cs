using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// The base of every level script: it turns the hero into the robot, the car or the bike, runs the
/// portal sequence (the body shrinks or parks, the screen fades to black and back, the robot comes
/// back at <see cref="StartPos"/>), keeps the distance bar and shows the final portals once the key
/// is found. Level scripts extend <see cref="OnLevelStart"/> and pick the portal steps.
/// </summary>
public partial class MyLevelManager : Component
{
    public GameObject? RobotButton;
    public GameObject? CarButton;
    public GameObject? BikeButton;
    public GameObject? AccerlationButton;
    public GameObject? BrakeButton;
    public GameObject? BikeAccerlationButton;
    public GameObject? BikeBrakeButton;
    public GameObject? Joystick;
    public CameraController? cameraController;
    public WeaponHandler? chw;
    public GameObject? RobotArrows;
    public InputManager? InputManager;
    public Image? FadePanel;
    public ParticleSystem? Tornado;
    public ParticleSystem? SpawnPostion;
    public Vector3 StartPos = new(-76.72f, -6.547f, 0f);
    public LevelManager? LevelManager;
    public GameStates laststate;
    public GameObject[] FinalPortal = [];
    public GameObject? PortalHitGameobject;
    public Slider? DitanceSlider;
    public Transform? Target;

    private Vector3 start;
    private bool updateDistance = true;

    /// <summary>
    /// From a portal's fade starting until the scene is back: further touches (the stretch's other
    /// portal, a vehicle's second collider) belong to the same passage and are ignored.
    /// </summary>
    protected bool PassingPortal { get; private set; }

    private static AudioManager? Sound => AudioManager.instance;

    private static AutoShootPlayer? Hero => AutoShootPlayer.Instance;

    /// <summary>The level's start: level scripts run this base set-up inside their own.</summary>
    protected virtual void OnLevelStart()
    {
        ReportMissingReferences();
        SetCamera(4.31f);
        chw = Hero?.GameObject.GetComponent<WeaponHandler>();
        if (EventManager.Instance is { } hub)
        {
            hub.OnPortalHit.Subscribe(PortalHit);
            hub.OnEnemyTap.Subscribe(EnemyTap);
            hub.OnNewSceneStart.Subscribe(NewSceneStart);
            hub.OnFadeOutComplete.Subscribe(FadeOutComplete);
        }
        if (Hero is { } hero)
        {
            start = hero.SelectedPlayer.Position;
        }
        Input.MultiTouchEnabled = true;
        if (EventManager.Instance is { } events)
        {
            events.OnEnemyDead.Subscribe(EnemyDead);
            events.onKeyFound.Subscribe(KeyFound);
        }
    }

    protected sealed override void OnFirstFrame() => OnLevelStart();

    protected override void OnEveryFrame()
    {
        if (!updateDistance || DitanceSlider is null || Target is null || Hero is not { } hero)
        {
            return;
        }
        var here = hero.SelectedPlayer.Position;
        var travelled = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(here.X, here.Y));
        var whole = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(Target.Position.X, Target.Position.Y));
        // A goal where the measure began would divide by zero; the bar then stays empty.
        DitanceSlider.Value = whole > 0f ? travelled / whole : 0f;
    }

    /// <summary>Measures the distance bar from where the active body is now toward <paramref name="target"/>.</summary>
    public void SetDistanceBar(Transform target)
    {
        Target = target;
        if (Hero is { } hero)
        {
            start = hero.SelectedPlayer.Position;
        }
        if (DitanceSlider is not null)
        {
            DitanceSlider.Value = 0f;
        }
        updateDistance = true;
    }

    private void resetDistanceSliderValue()
    {
        if (DitanceSlider is not null)
        {
            DitanceSlider.Value = 0f;
        }
    }

    private void PlayTransformSound() => Sound?.PlaySingleSFX(Sound.SwitchToRobot3, 1f);

    private void PortalHit(GameObject body)
    {
        if (PassingPortal)
        {
            return;
        }
        Sound?.PlaySingleSFX(Sound.Portal, 1f);
        PortalHitGameobject = body;
        updateDistance = false;
        Invoke(nameof(resetDistanceSliderValue), 3f);
    }

    private void EnemyTap(MyEnemy enemy)
    {
        if (Scenes.ActiveName == SceneNames.Level1)
        {
            RobotArrows?.SetActive(true);
        }
    }

    private void NewSceneStart(GameStates phase)
    {
        ResetBike();
        ResetCar();
    }

    private void FadeOutComplete()
    {
        Sound?.PlaySingleSFX(Sound.Portal, 1f);
        RobotArrows?.SetActive(false);
    }

    private static void EnemyDead(RewardDetail reward) => Sound?.PlayOnShotLoop(Sound.enemydead, 1f, false);

    private void KeyFound()
    {
        foreach (var portal in FinalPortal)
        {
            portal?.SetActive(true);
        }
    }

    private void SetCamera(float horizontalOffset)
    {
        if (cameraController is null)
        {
            return;
        }
        cameraController.HorizontalOffset = horizontalOffset;
        cameraController.FollowSpeed = 0.15f;
        cameraController.VerticalLookDistance = 1.5f;
        cameraController.ReturnSpeed = 1.5f;
    }

    private void ReportMissingReferences()
    {
        SceneReferences.Check(this, nameof(RobotButton), RobotButton);
        SceneReferences.Check(this, nameof(CarButton), CarButton);
        SceneReferences.Check(this, nameof(BikeButton), BikeButton);
        SceneReferences.Check(this, nameof(AccerlationButton), AccerlationButton);
        SceneReferences.Check(this, nameof(BrakeButton), BrakeButton);
        SceneReferences.Check(this, nameof(BikeAccerlationButton), BikeAccerlationButton);
        SceneReferences.Check(this, nameof(BikeBrakeButton), BikeBrakeButton);
        SceneReferences.Check(this, nameof(Joystick), Joystick);
        SceneReferences.Check(this, nameof(cameraController), cameraController);
        SceneReferences.Check(this, nameof(RobotArrows), RobotArrows);
        SceneReferences.Check(this, nameof(InputManager), InputManager);
        SceneReferences.Check(this, nameof(FadePanel), FadePanel);
        SceneReferences.Check(this, nameof(Tornado), Tornado);
        SceneReferences.Check(this, nameof(SpawnPostion), SpawnPostion);
        SceneReferences.Check(this, nameof(LevelManager), LevelManager);
        SceneReferences.Check(this, nameof(DitanceSlider), DitanceSlider);
        SceneReferences.Check(this, "AutoShootPlayer.Instance", Hero);
    }
}
