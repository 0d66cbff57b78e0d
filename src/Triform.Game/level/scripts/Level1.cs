/*
 * Drives the tutorial through the event hub, looping through three handlers. A portal touch makes
 * PortalTouched run the base class's steps for the current phase and write the next phase to
 * GameStateManager. Once the screen is black, AfterFade branches on laststate and brings the hero
 * back or, after the last phase, raises the level's completion. The OnNewSceneStart event then
 * leads NextPhase to set up what follows: tutorial buttons, enemy, portal, bounds and camera.
 * Portals and the enemy are reused between phases, so each set-up has to re-enable what an earlier
 * passage switched off.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// The tutorial's level script: six phases, each ended by a portal. Reach the portal as the robot;
/// ride through as the bike; drive through as the car; tap the enemy so the robot shoots it; beat
/// an enemy that fires back; cross the final stretch. It picks the level manager's portal steps by
/// phase and sets up each next phase after the fade.
/// </summary>
public sealed class Level1 : MyLevelManager
{
    /// <summary>
    /// Uniform on all three axes; RearmRobotPortal puts it back before each fight.
    /// </summary>
    private static readonly Vector3 RobotPortalScale = new(2.2f);

    private static readonly WorldLocal<Level1?> instance = new();

    public static Level1? Instance => instance.Value;

    public SpriteRenderer[] EnemiesParts = [];
    public BoxCollider? EnemyCollider;
    public Transform? RobotPortal;
    /// <summary>
    /// Serves both vehicle runs: the bike's tutorial opens it, the car's opens it again, and the
    /// distance bar aims at it for either body.
    /// </summary>
    public Transform? BikePortal;
    /// <summary>
    /// The same enemy stands in both fights; only the second time does it shoot back.
    /// </summary>
    public GameObject? StaticEnemyv1;
    public GameObject? StaticEnemyGun;
    public GameObject? TapCollider;
    public GameObject? TapTutorial;
    public GameObject? BikeTransformTutorial;
    public GameObject? CarTransformationTutorial;
    public GameObject? FinalSegment;
    public GameObject? Ramp;
    public GameObject? BikeRamp;
    /// <summary>
    /// Has to be assigned before the level ends, when Completed records the progress in it.
    /// </summary>
    public GameData data = null!;

    private static GameStateManager? States => GameStateManager.Instance;

    private static AutoShootPlayer? Hero => AutoShootPlayer.Instance;

    /// <summary>
    /// Scheduled by NextPhase one second after the robot's first run is over.
    /// </summary>
    public void ShowBikeButtonTutorial()
    {
        CarButton?.SetActive(false);
        BikeButton?.SetActive(true);
        BikeTransformTutorial?.SetActive(true);
        OpenBikePortal();
    }

    public void ShowCarButtonTutorial()
    {
        BikeButton?.SetActive(false);
        CarButton?.SetActive(true);
        CarTransformationTutorial?.SetActive(true);
        if (BikePortal is not null)
        {
            // The bike has already passed through this portal, so its box is enabled again for the
            // car.
            SetBoxCollider(BikePortal.GameObject, true);
            if (BikePortal.ChildCount > 0)
            {
                BikePortal.GetChild(0).GameObject.GetComponent<ParticleSystem>()?.Play();
            }
        }
        BikePortal?.GameObject.SetActive(true);
    }

    public void ShowRobotButtonTutorial()
    {
        RobotButton?.SetActive(true);
        CarButton?.SetActive(false);
        CarTransformationTutorial?.SetActive(true);
    }

    /// <summary>The tap lesson: the enemy can be tapped, and shows only through the mask's window.</summary>
    public void SetEnemyMask()
    {
        if (EnemyCollider is not null)
        {
            EnemyCollider.Enabled = true;
        }
        // The mask stays on until a tap on the enemy makes EnemyTapped lift it.
        SetMask(SpriteMaskInteraction.VisibleInsideMask);
    }

    public void ShowAd() => AdsManager.Instance?.ShowInterstitial();

    protected override void OnCreated() => instance.Value = this;

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        AnalyticsService.Instance?.LogEvent("Level1_Start");
        // Has to follow the base set-up, which sets an offset of 4.31 and slower following and
        // would otherwise overwrite these values.
        SetCamera(3f, 0.3f, 3f, 0.5f);
        if (EventManager.Instance is not { } hub)
        {
            return;
        }
        hub.OnEnemyTap.Subscribe(EnemyTapped);
        hub.OnPortalHit.Subscribe(PortalTouched);
        hub.OnFadeOutComplete.Subscribe(AfterFade);
        hub.OnNewSceneStart.Subscribe(NextPhase);
        // Switching bodies restarts the distance bar from the new body's position, so the goal is
        // set again on each switch, not just once per phase.
        hub.OnSwitchToRobot.Subscribe(() => SetDistanceGoal(RobotPortal));
        hub.OnSwitchToBike.Subscribe(() =>
        {
            ShowRamp(bike: true);
            SetDistanceGoal(BikePortal);
        });
        hub.OnSwitchToCar.Subscribe(() =>
        {
            ShowRamp(bike: false);
            SetDistanceGoal(BikePortal);
        });
        hub.OnLevelCompleted.Subscribe(Completed);
    }

    /// <summary>The phase a portal touch leads to: the phase walk, then the touching body's say.</summary>
    public static GameStates PhaseAfterPortal(GameStates current, string tag)
    {
        // Adding one relies on the GameStates members being declared in playing order. Every other
        // phase falls to Level1Bike, which is right for the robot's first portal: Level1Robot
        // touched by the robot gives Level1Bike.
        var next = current is GameStates.Level1StaticShoot or GameStates.Level1EnemyShoot or GameStates.Level1EnemiesShooting
            ? current + 1
            : GameStates.Level1Bike;
        // A vehicle's tag overrides the phase: a bike leads to Level1Car and a car to
        // Level1StaticShoot, whatever the current phase. The robot's tag keeps the result above,
        // so Level1StaticShoot touched by the robot moves on by one.
        return tag switch
        {
            Tags.Bike => GameStates.Level1Car,
            Tags.Car => GameStates.Level1StaticShoot,
            _ => next,
        };
    }

    private void PortalTouched(GameObject body)
    {
        // Without the PassingPortal check, a second collider touching during the same passage
        // would advance the phase twice and skip a lesson.
        if (States is not { } states || PassingPortal)
        {
            return;
        }
        var phase = states.GameState;
        switch (phase)
        {
            case GameStates.Level1Robot or GameStates.Level1StaticShoot or GameStates.Level1EnemyShoot:
                RobotHit(body);
                break;
            case GameStates.Level1Bike:
                BikeHit();
                break;
            case GameStates.Level1Car:
                CarHit();
                break;
            case GameStates.Level1EnemiesShooting:
                RobotHit(body);
                RemoveFirstFinalChildren();
                break;
            default:
                // Completed or later: the level is over; the phase still moves on below.
                break;
        }
        // Written last, so the steps above run while GameState still names the phase being left.
        states.GameState = PhaseAfterPortal(phase, body.Tag);
    }

    // Only the first two children, and each only if it is there.
    private void RemoveFirstFinalChildren()
    {
        if (FinalSegment is null)
        {
            return;
        }
        var segment = FinalSegment.Transform;
        // Both children are looked up before either is destroyed, so removing the first cannot
        // change which object index 1 refers to.
        var first = segment.ChildCount > 0 ? segment.GetChild(0).GameObject : null;
        var second = segment.ChildCount > 1 ? segment.GetChild(1).GameObject : null;
        if (first is not null)
        {
            GameObject.Destroy(first);
        }
        if (second is not null)
        {
            GameObject.Destroy(second);
        }
    }

    private void AfterFade()
    {
        // Branches on laststate because PortalTouched has already moved GameState on to the next
        // phase by the time the fade is black.
        switch (laststate)
        {
            case GameStates.Level1Robot:
                MoveCamera();
                RobotHitPortal();
                break;
            case GameStates.Level1Bike:
                MoveCamera();
                BikeHitPortal();
                break;
            case GameStates.Level1Car:
                MoveCamera();
                CarHitPortal();
                break;
            case GameStates.Level1StaticShoot:
                MoveCamera();
                BringRobotBack(() =>
                {
                    RobotArrows?.SetActive(true);
                    // laststate is read when the robot has finished growing, not when this
                    // callback is made, so it must still name the finished phase by then.
                    EventManager.Instance?.OnNewSceneStart.Raise(laststate);
                });
                break;
            case GameStates.Level1EnemyShoot:
                MoveCamera();
                BringRobotBack(() =>
                {
                    EventManager.Instance?.OnNewSceneStart.Raise(laststate);
                    RobotArrows?.SetActive(true);
                });
                break;
            // The last portal brings no robot back and starts no new scene; the completion event
            // takes over, and Completed saves the progress.
            case GameStates.Level1EnemiesShooting:
                AnalyticsService.Instance?.LogEvent("Level1_Completed");
                EventManager.Instance?.OnLevelCompleted.Raise();
                break;
            default:
                break;
        }
    }

    private void NextPhase(GameStates finished)
    {
        // A default goal for every phase; on the vehicle runs the switch to bike or car aims the
        // bar at BikePortal afterwards.
        SetDistanceGoal(RobotPortal);
        switch (finished)
        {
            case GameStates.Level1Robot:
                Invoke(nameof(ShowBikeButtonTutorial), 1f);
                return;
            case GameStates.Level1Bike:
                Invoke(nameof(ShowCarButtonTutorial), 1f);
                return;
            case GameStates.Level1Car:
                ShowRamp(bike: true);
                StaticEnemyv1?.SetActive(true);
                TapCollider?.SetActive(true);
                RearmRobotPortal();
                SetHeroEdgeCollider();
                if (Hero?.RobotGun is { } gun)
                {
                    chw?.ChangeWeaponAttachment(gun.Transform);
                }
                // Centre and half size, as in SegmentLevelBounds: x runs from -87 to -27, which
                // keeps StartPos at -76.72 inside.
                LevelManager?.SetLevelBounds(new Vector3(-57f, 3.11f, 0f), new Vector3(30f, 16.7f, 0f));
                break;
            case GameStates.Level1StaticShoot:
                if (StaticEnemyv1 is not null)
                {
                    // Back to full health: it was shot down once already, and would otherwise be unbeatable.
                    StaticEnemyv1.GetComponent<Platformer.Health>()?.ResetHealth();
                    StaticEnemyv1.SetActive(true);
                    if (StaticEnemyv1.GetComponent<MyEnemy>() is { } enemy)
                    {
                        // This is what sets the second fight apart from the first, which uses the
                        // same object.
                        enemy.EnemyShoots = true;
                    }
                    SetBoxCollider(StaticEnemyv1, true);
                }
                StaticEnemyGun?.SetActive(true);
                RearmRobotPortal();
                SetHeroEdgeCollider();
                LevelManager?.SetLevelBounds(new Vector3(-57.4f, 3.11f, 0f), new Vector3(29.9f, 16.7f, 0f));
                break;
            case GameStates.Level1EnemyShoot:
                if (RobotPortal is not null)
                {
                    SetBoxCollider(RobotPortal.GameObject, true);
                }
                FinalSegment?.SetActive(true);
                // The left edge stays near -86 while the right one moves from -27.5 to 6.5 (-39.6
                // + 46.1), opening the final stretch.
                LevelManager?.SetLevelBounds(new Vector3(-39.6f, 3.11f, 0f), new Vector3(46.1f, 16.7f, 0f));
                break;
            default:
                return;
        }
        // Reached only when the next phase belongs to the robot; the bike and car phases have
        // returned above and keep their own collider and camera settings.
        ArmRobotHitBox();
        SetCamera(3f, 0.15f, 1.5f, 1.5f);
    }

    // The rest of the level is the robot's. Its edge line alone does not catch the enemies' round
    // shots, so the fights would cost it nothing: its box comes back, where the vehicles' runs moved it from.
    private static void ArmRobotHitBox()
    {
        if (Hero?.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Offset = Vector2.Zero;
            box.Enabled = true;
        }
    }

    private void EnemyTapped(MyEnemy enemy)
    {
        SetMask(SpriteMaskInteraction.None);
        TapTutorial?.SetActive(false);
    }

    private void Completed()
    {
        // Index 0 is this level and Levels[1] the entry after it, so Levels needs at least two
        // entries. The save comes last so that it includes all three changes.
        data.LevelsCompleteStatus[0] = true;
        data.Levels[1] = true;
        data.LevelsProgress[0] = 100f;
        PersistableSO.Instance?.WriteData();
    }

    private void OpenBikePortal()
    {
        if (BikePortal is null)
        {
            return;
        }
        SetBoxCollider(BikePortal.GameObject, true);
        BikePortal.GameObject.SetActive(true);
    }

    /// <summary>
    /// Sets visibility, box and scale to known values, so the portal works again whatever state the
    /// previous passage left it in.
    /// </summary>
    private void RearmRobotPortal()
    {
        if (RobotPortal is null)
        {
            return;
        }
        RobotPortal.GameObject.SetActive(true);
        SetBoxCollider(RobotPortal.GameObject, true);
        RobotPortal.LocalScale = RobotPortalScale;
    }

    /// <summary>
    /// Counterpart of the base steps for the two fights. The callback runs only when the growth
    /// completes; with no hero it is not run at all.
    /// </summary>
    private void BringRobotBack(Action done)
    {
        SpawnPostion?.Play();
        SetHeroEdgeCollider();
        if (Hero is not { } hero)
        {
            return;
        }
        // Shrunk to nothing before it is activated, so the robot does not flash up at full size
        // before growing over half a second.
        hero.Transform.LocalScale = Vector3.Zero;
        hero.RobotBody?.GameObject.SetActive(true);
        hero.GameObject.SetActive(true);
        hero.Transform.Position = StartPos;
        hero.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.Linear).OnComplete(done);
    }

    private void SetCamera(float offset, float followSpeed, float lookDistance, float returnSpeed)
    {
        if (cameraController is null)
        {
            return;
        }
        cameraController.HorizontalOffset = offset;
        cameraController.FollowSpeed = followSpeed;
        cameraController.VerticalLookDistance = lookDistance;
        cameraController.ReturnSpeed = returnSpeed;
    }

    /// <summary>
    /// A missing goal leaves the bar measuring toward its previous target.
    /// </summary>
    private void SetDistanceGoal(Transform? goal)
    {
        if (goal is not null)
        {
            SetDistanceBar(goal);
        }
    }

    /// <summary>
    /// Exactly one ramp is meant to show at a time, so both are set together from the one flag.
    /// </summary>
    private void ShowRamp(bool bike)
    {
        BikeRamp?.SetActive(bike);
        Ramp?.SetActive(!bike);
    }

    private void SetMask(SpriteMaskInteraction interaction)
    {
        foreach (var part in EnemiesParts)
        {
            part.MaskInteraction = interaction;
        }
    }

    /// <summary>
    /// Only ever switches the edge on; the fights add the box through ArmRobotHitBox.
    /// </summary>
    private static void SetHeroEdgeCollider()
    {
        if (Hero?.GameObject.GetComponent<EdgeCollider>() is { } edge)
        {
            edge.Enabled = true;
        }
    }

    private static void SetBoxCollider(GameObject owner, bool on)
    {
        if (owner.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
