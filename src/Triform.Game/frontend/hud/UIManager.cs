using System.Collections;
using System.Globalization;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Frontend;

/// <summary>
/// The screen layer of a level: the level-complete panel with its coin count-up and the buttons
/// that lead on, the quit question on the back key, and the restart when the watched bar runs empty.
/// </summary>
public sealed class UIManager : Component
{
    public const string DoubleCoinsLine = "Watch Rewarded Video to 2x Coins!";

    /// <summary>Count-up steps for an even reward; an odd one takes one more.</summary>
    private const int CountSteps = 20;

    private static readonly WorldLocal<UIManager?> instance = new();

    public static UIManager? Instance => instance.Value;

    /// <summary>The level-complete panel; its last child is the content box that pops in.</summary>
    public GameObject LevelCompletedPanel = null!;

    public Text RewardText = null!;

    public Transform Rewarded2xBtn = null!;

    public GameData data = null!;

    public GameObject QuitPanel = null!;

    /// <summary>The watched bar: the hero's health. Empty means the level is lost.</summary>
    public ProgressBar? progressBar;

    public bool isLevelFailed;

    public void ShowLevelCompletedPanel()
    {
        PausePanel.instance?.PauseButton.SetActive(false);
        Rewarded2xBtn.ScaleTo(0.95f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var events = EventManager.Instance!;
        var reward = events.CoinsPerKill;
        var content = LevelCompletedPanel.Transform.GetChild(LevelCompletedPanel.Transform.ChildCount - 1);
        content.LocalScale = System.Numerics.Vector3.Zero;
        content.ScaleTo(0.9f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            data.Coins += reward;
            StartRoutine(CoinCountDown(reward));
        });
        events.CoinsPerKill = 0;
        LevelCompletedPanel.SetActive(true);
    }

    /// <summary>Counts the reward up in <see cref="RewardText"/>, a step a frame, ending on the reward itself.</summary>
    public IEnumerator CoinCountDown(int reward)
    {
        yield return new WaitForSeconds(1f);
        RewardText.Content = "";
        var steps = reward % 2 == 0 ? CountSteps : CountSteps + 1;
        var increment = reward / (float)steps;
        var total = 0f;
        var pause = new WaitForSeconds(0.001f);
        while (steps > 0)
        {
            steps--;
            total += increment;
            // Halves go to the even neighbour: 2.5 shows 2, 7.5 shows 8.
            RewardText.Content = "X " + MathF.Round(total, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
            yield return pause;
        }
    }

    public void Get2XCoins() => Log.Info(DoubleCoinsLine);

    public void Continue() => Scenes.Load(SceneNames.MainMenu);

    public void Hurray() => Scenes.Load(SceneNames.MainMenu);

    public void deassembling() => Scenes.Load(SceneNames.RobotDeAssembling);

    public void LoadCarRepairScene() => Scenes.Load(SceneNames.CarRepairing);

    public void LoadBikeRepairScene() => Scenes.Load(SceneNames.BikeRepairing);

    public void Yes() => Scenes.Load(SceneNames.MainMenu);

    public void No()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ClosePopup, 1f);
        QuitPanel.SetActive(false);
    }

    public void LoadScene() => Scenes.Load(Scenes.ActiveName);

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame() => EventManager.Instance?.OnLevelCompleted.Subscribe(ShowLevelCompletedPanel);

    // The back key (Escape, a gamepad's Back) asks before leaving. While the pause panel is up it is
    // the open question, and the quit panel would sit unreachable beneath it.
    protected override void OnEveryFrame()
    {
        if (!Input.BackKeyDown || PausePanel.IsPaused)
        {
            return;
        }
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.Popupsound, 1f);
        QuitPanel.SetActive(true);
    }

    protected override void OnAfterFrame()
    {
        if (progressBar is null || progressBar.BarProgress > 0f || isLevelFailed)
        {
            return;
        }
        isLevelFailed = true;
        Invoke(nameof(LoadScene), 1f);
    }
}
