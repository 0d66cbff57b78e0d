using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// The script of the two three-segment driving levels: "Level2" by car and "Level3" by bike. Each
/// segment is shown alone and ends at a portal: the first, the robot's, at an air portal; the two
/// after it are driven. After every fade the finished segment goes, the next one shows and the robot
/// comes back with the vehicle's button; the last fade completes the level.
/// </summary>
public sealed class Level2 : MyLevelManager
{
    public GameObject? Segment1;
    public GameObject? Segment2;
    public GameObject? Segment3;
    public GameObject[] AirPortal = [];
    public GameObject[] GroundPortal = [];
    public Transform? endpointsegment1;
    public Transform? endpointsegment2;
    public Transform? endpointsegment3;
    public GameData Data = null!;

    private static GameStateManager? States => GameStateManager.Instance;

    private static bool IsCarLevel => Scenes.ActiveName == SceneNames.Level2;

    public void SetDistance() => Goal(endpointsegment1);

    public void HideRobotButton() => RobotArrows?.SetActive(false);

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        foreach (var portal in AirPortal)
        {
            if (portal.GetComponent<BoxCollider>() is { } box)
            {
                box.Offset = box.Offset with { X = 1.27f };
            }
        }
        var ads = AdsManager.Instance;
        ads?.ShowBannerAll(AdPosition.Bottom);
        if (IsCarLevel)
        {
            AnalyticsService.Instance?.LogEvent("Level2_Started");
        }
        else if (Scenes.ActiveName == SceneNames.Level3)
        {
            ads?.ShowInterstitial();
            AnalyticsService.Instance?.LogEvent("Level3_Started");
        }
        Goal(endpointsegment1);
        Invoke(nameof(SetDistance), 0.01f);
        OpenFirstSegment(Segment1, AirPortal, GroundPortal);
        if (EventManager.Instance is not { } hub)
        {
            return;
        }
        hub.OnLevelCompleted.Subscribe(() => { });
        hub.OnPortalHit.Subscribe(PortalTouched);
        hub.OnFadeOutComplete.Subscribe(AfterFade);
        hub.OnNewSceneStart.Subscribe(NextSegment);
        hub.OnSwitchToRobot.Subscribe(() => Goal(endpointsegment1));
        hub.OnSwitchToCar.Subscribe(() => Goal(endpointsegment2));
        hub.OnSwitchToBike.Subscribe(() => Goal(endpointsegment3));
    }

    private void PortalTouched(GameObject body)
    {
        if (States?.GameState is GameStates.Segment1 or GameStates.Segment2 or GameStates.Segment3)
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
                EmptyDistanceBar();
                break;
            case GameStates.Segment2:
                ChangeSegment(Segment2, Segment3, moveCamera: false);
                EmptyDistanceBar();
                break;
            case GameStates.Segment3:
                Segment3?.SetActive(false);
                EmptyDistanceBar();
                Log.Info("Level Complete");
                Data.LevelsProgress[IsCarLevel ? 1 : 2] = 66.66f;
                AnalyticsService.Instance?.LogEvent(IsCarLevel ? "Level2_completed" : "Level3_completed");
                EventManager.Instance?.OnLevelCompleted.Raise();
                break;
            default:
                break;
        }
        // Every fade ends with a save, whatever it brought.
        PersistableSO.Instance?.WriteData();
    }

    private void NextSegment(GameStates finished)
    {
        if (States is { } states)
        {
            states.GameState = states.GameState switch
            {
                GameStates.Segment1 => GameStates.Segment2,
                GameStates.Segment2 => GameStates.Segment3,
                var same => same,
            };
        }
        if (laststate is GameStates.Segment1 or GameStates.Segment2)
        {
            if (laststate == GameStates.Segment2)
            {
                RobotArrows?.SetActive(false);
            }
            if (IsCarLevel)
            {
                CarButton?.SetActive(true);
            }
            else if (Scenes.ActiveName == SceneNames.Level3)
            {
                BikeButton?.SetActive(true);
            }
            foreach (var portal in AirPortal)
            {
                portal.SetActive(false);
            }
        }
        RobotArrows?.SetActive(false);
        // The car's return shows the arrows right after this event; they go again a moment later.
        Invoke(nameof(HideRobotButton), 0.2f);
    }

    private void EmptyDistanceBar()
    {
        if (DitanceSlider is not null)
        {
            DitanceSlider.Value = 0f;
        }
    }

    private void Goal(Transform? goal)
    {
        if (goal is not null)
        {
            SetDistanceBar(goal);
        }
    }
}
