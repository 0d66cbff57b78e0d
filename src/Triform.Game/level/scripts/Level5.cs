using System.Collections;
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// The last level: five segments (the robot, the bike twice, the car twice), each ended by a portal
/// and covered by the fade, then the boss fought as the robot among its obstacles. The boss's fall
/// opens the closing story; when it has been typed the game's last chapter is saved as complete.
/// </summary>
public sealed class Level5 : MyLevelManager
{
    private static readonly WorldLocal<Level5?> instance = new();

    public static Level5? Instance => instance.Value;

    public GameObject? Segment1;
    public GameObject? Segment2;
    public GameObject? Segment3;
    public GameObject? Segment4;
    public GameObject? Segment5;
    public GameObject? Boss;
    public GameObject[] AirPortal = [];
    public GameObject[] GroundPortal = [];
    public GameObject? CutScene;
    public Transform? endpoint1;
    public Transform? endpoint2;
    public Transform? endpoint3;
    public Transform? endpoint4;
    public Transform? endpoint5;
    public GameObject? HurrayBtn;
    public GameObject[] Obstacles = [];
    public Transform? endpoint;
    public GameData Data = null!;

    private static GameStateManager? States => GameStateManager.Instance;

    /// <summary>The distance bar's first goal; scheduled by name just after the first frame.</summary>
    public void SetDistance() => Goal(endpoint1);

    public void HideRobotArrow() => RobotArrows?.SetActive(false);

    /// <summary>The closing routine: a breath after the boss falls, the closing story.</summary>
    public IEnumerator ShowCutScene()
    {
        RobotArrows?.SetActive(false);
        yield return new WaitForSeconds(2f);
        CutScene?.SetActive(true);
    }

    public void LoadScene() => Scenes.Load(SceneNames.MainMenu);

    /// <summary>
    /// What <see cref="HurrayBtn"/> does: the level's close (nothing else reaches it, as no fade
    /// starts in the boss phase, and the completion would never be counted), then back to the menu.
    /// </summary>
    public void Hurray()
    {
        CloseLevel();
        LoadScene();
    }

    private void CloseLevel()
    {
        if (DitanceSlider is not null)
        {
            DitanceSlider.GameObject.SetActive(false);
        }
        Log.Info("Level Compleeted Boss Defeated!");
        RobotArrows?.SetActive(false);
        Data.LevelsProgress[4] = 100f;
        Data.LevelsCompleteStatus[4] = true;
        BankRunCoins();
        PersistableSO.Instance?.WriteData();
        AnalyticsService.Instance?.LogEvent("Level5_Completed");
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        AdsManager.Instance?.ShowBannerAll(AdPosition.Bottom);
        AdsManager.Instance?.ShowInterstitial();
        AnalyticsService.Instance?.LogEvent("Level5_Started");
        foreach (var portal in AirPortal)
        {
            if (portal.GetComponent<BoxCollider>() is { } box)
            {
                box.Offset = new Vector2(1.27f, box.Offset.Y);
            }
        }
        OpenFirstSegment(Segment1, AirPortal, GroundPortal);
        Goal(endpoint1);
        Invoke(nameof(SetDistance), 0.01f);
        laststate = GameStates.Segment1;
        if (EventManager.Instance is not { } hub)
        {
            return;
        }
        hub.OnPortalHit.Subscribe(PortalTouched);
        hub.OnFadeOutComplete.Subscribe(AfterFade);
        hub.OnNewSceneStart.Subscribe(NextSegment);
        hub.OnSwitchToRobot.Subscribe(GoalOnSwitch);
        hub.OnSwitchToCar.Subscribe(GoalOnSwitch);
        hub.OnSwitchToBike.Subscribe(GoalOnSwitch);
        hub.OnTypeWritterComplete.Subscribe(Finished);
        hub.OnBossDead.Subscribe(() => StartRoutine(ShowCutScene()));
    }

    private void PortalTouched(GameObject body)
    {
        // Touches during the boss fight do nothing.
        if (States?.GameState is >= GameStates.Segment1 and <= GameStates.Segment5)
        {
            PlayerPortalHit(body);
        }
    }

    private void AfterFade()
    {
        switch (laststate)
        {
            case GameStates.Segment1:
                ChangeSegment(Segment1, Segment2, moveCamera: true);
                endpoint = endpoint2;
                break;
            case GameStates.Segment2:
                NextCourse(Segment2, Segment3, endpoint3);
                break;
            case GameStates.Segment3:
                Segment2?.SetActive(false);
                NextCourse(Segment3, Segment4, endpoint4);
                break;
            case GameStates.Segment4:
                NextCourse(Segment4, Segment5, endpoint5);
                RobotArrows?.SetActive(false);
                Invoke(nameof(HideRobotArrow), 0.2f);
                break;
            case GameStates.Segment5:
                BossSetUp();
                break;
            case GameStates.Boss:
                CloseLevel();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Shows the next course; its own portal is the distance bar's goal from the vehicle switch on,
    /// so the bar fills over the run the player is on rather than the one just finished.
    /// </summary>
    private void NextCourse(GameObject? finished, GameObject? next, Transform? goal)
    {
        ChangeSegment(finished, next, moveCamera: false);
        endpoint = goal;
    }

    private void BossSetUp()
    {
        Segment5?.SetActive(false);
        Boss?.SetActive(true);
        foreach (var obstacle in Obstacles)
        {
            obstacle.SetActive(true);
        }
        MoveCamera();
        PlayerPortalHitFadeComplete();
        BecomeRobotQuietly();
        // The robot's walk and hover buttons: the vehicle run hid them, and without them a touch
        // screen could neither close in on the boss nor dodge its volleys.
        Joystick?.SetActive(true);
        if (DitanceSlider is not null)
        {
            DitanceSlider.GameObject.SetActive(false);
        }
    }

    private void NextSegment(GameStates finished)
    {
        if (States is { } states && states.GameState is >= GameStates.Segment1 and <= GameStates.Segment5)
        {
            states.GameState++;
        }
        switch (laststate)
        {
            case GameStates.Segment1 or GameStates.Segment2:
                OfferVehicle(BikeButton);
                break;
            case GameStates.Segment3 or GameStates.Segment4:
                OfferVehicle(CarButton);
                break;
            default:
                break;
        }
    }

    private void OfferVehicle(GameObject? button)
    {
        RobotArrows?.SetActive(false);
        button?.SetActive(true);
        foreach (var portal in AirPortal)
        {
            portal.SetActive(false);
        }
    }

    private void Finished()
    {
        Data.Levels[4] = true;
        Data.LevelsProgress[4] = 100f;
        Data.LevelsCompleteStatus[4] = true;
        BankRunCoins();
        PersistableSO.Instance?.WriteData();
        HurrayBtn?.SetActive(true);
    }

    /// <summary>
    /// This level has no completion panel to pay out the coins collected on the way, so they go
    /// into the purse with the chapter's save (once: the run's count is emptied).
    /// </summary>
    private void BankRunCoins()
    {
        if (EventManager.Instance is { } events)
        {
            Data.Coins += events.CoinsPerKill;
            events.CoinsPerKill = 0;
        }
    }

    private void GoalOnSwitch() => Goal(endpoint);

    private void Goal(Transform? goal)
    {
        if (goal is not null)
        {
            SetDistanceBar(goal);
        }
    }
}
