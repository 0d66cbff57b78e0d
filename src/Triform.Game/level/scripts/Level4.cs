using System.Collections;
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;

namespace Triform.Game.Level;

/// <summary>
/// The robot's rescue mission: three boys call for help across the rooftops. Each one reached takes
/// his seat a moment later; after the third the exit portal grows out of nothing, and the robot
/// shrinking into it opens the level's own completion panel. No segments, no fades.
/// </summary>
public sealed class Level4 : MyLevelManager
{
    public const int StartingReward = 300;
    public const float OpenPortalScale = 1.55f;

    private static readonly WorldLocal<Level4?> instance = new();

    public static Level4? Instance => instance.Value;

    public GameObject? Seat1;
    public GameObject? Seat2;
    public GameObject? Seat3;
    public GameObject? RobotControls;
    public Transform? Portal;
    public int count;
    public GameObject? LevelCompletePanel;
    public GameData Data = null!;

    /// <summary>Points the distance bar at the exit portal; scheduled by name after the first frame.</summary>
    public void SetDistance()
    {
        if (Portal is not null)
        {
            SetDistanceBar(Portal);
        }
    }

    /// <summary>The robot entered the exit portal, whatever body touched it: it shrinks away and the panel opens.</summary>
    public new void RobotHit(GameObject body)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.Transform.ScaleTo(0f, 0.7f).SetEase(Ease.Linear).OnComplete(() =>
        {
            body.SetActive(false);
            ShowCompletePanel();
        });
        RobotArrows?.SetActive(false);
        InputManager?.SetHorizontalMovement(0f);
        Tornado?.Play();
    }

    /// <summary>Three seconds after a rescue the boy shows in his seat; the third opens the way out.</summary>
    public IEnumerator ShowRescuePerson(int number)
    {
        yield return new WaitForSeconds(3f);
        RobotControls?.SetActive(true);
        var seat = number switch
        {
            1 => Seat1,
            2 => Seat2,
            3 => Seat3,
            _ => null,
        };
        seat?.SetActive(true);
        count++;
        if (count >= 3 && Portal is not null)
        {
            RobotControls?.SetActive(false);
            Portal.GameObject.SetActive(true);
            Portal.ScaleTo(OpenPortalScale, 0.5f).SetEase(Ease.Linear).OnComplete(() => RobotControls?.SetActive(true));
        }
    }

    /// <summary>Leaves through the panel: the stage that sends the robot on to its disassembly, saved at once.</summary>
    public void LoadScene()
    {
        Data.LevelsProgress[3] = 66.66f;
        PersistableSO.Instance?.WriteData();
        AnalyticsService.Instance?.LogEvent("Level4_completed");
        Scenes.Load(SceneNames.RobotDeAssembling);
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnLevelStart()
    {
        AdsManager.Instance?.ShowInterstitial();
        AnalyticsService.Instance?.LogEvent("Level4_Started");
        AdsManager.Instance?.ShowBannerAll(AdPosition.Bottom);
        SetDistance();
        Invoke(nameof(SetDistance), 0.01f);
        if (EventManager.Instance is { } hub)
        {
            hub.CoinsPerKill = StartingReward;
        }
        base.OnLevelStart();
        // The HUD's own completion panel, with its count-up, unless the scene gave the level another.
        LevelCompletePanel ??= UIManager.Instance?.LevelCompletedPanel;
        if (Portal is not null)
        {
            // Invisible and out of reach until the third boy is safe.
            Portal.LocalScale = Vector3.Zero;
        }
        if (EventManager.Instance is { } events)
        {
            events.OnRescueComplete.Subscribe(Rescued);
            events.OnPortalHit.Subscribe(RobotHit);
        }
    }

    private void Rescued(int number)
    {
        RobotUpDownController.Instance?.Stop();
        RobotControls?.SetActive(false);
        InputManager?.SetHorizontalMovement(0f);
        StartRoutine(ShowRescuePerson(number));
    }

    // The panel pays the level's starting reward through the HUD's own count-up, like every level's.
    private void ShowCompletePanel()
    {
        if (UIManager.Instance is { } hud && hud.LevelCompletedPanel == LevelCompletePanel)
        {
            hud.ShowLevelCompletedPanel();
            return;
        }
        LevelCompletePanel?.SetActive(true);
    }
}
