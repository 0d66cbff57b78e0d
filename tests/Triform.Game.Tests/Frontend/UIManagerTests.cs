/*
 * Tests the level HUD: the reward count, completion, the quit question and the reload after a
 * failure. The constructor registers a bare level that consists of the surviving services, the
 * scene hub and the HUD, and loads it, so each test starts in a running level. The builder stores
 * the new HUD in ui and counts its runs in loads, which is how a reload becomes visible. Tests
 * either call the HUD directly or raise events and keys, then advance time to either side of a
 * delay.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Frontend;

public sealed class UIManagerTests : IDisposable
{
    private const string Level = "HudLevel";

    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Replaced whenever the level is built, so after a reload it points to the new HUD and not to
    /// the one the test began with.
    /// </summary>
    private UIManager ui = null!;
    private int loads;

    public UIManagerTests()
    {
        host = folder.NewHost();
        host.Register(Level, () =>
        {
            loads++;
            SceneServices.AddSurvivors();
            SceneServices.AddSceneHub();
            ui = LevelHud.Build(LevelHud.ContinueToMenu);
        });
        host.LoadScene(Level);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// 300 climbs by 15 a frame for 20 frames. 50 climbs by 2.5, and halves go to the even number:
    /// 2.5 shows as 2, 7.5 as 8. A reward of 5 takes 21 frames, and 0 still runs through its 20.
    /// </summary>
    [Theory]
    [InlineData(300, new[] { 15, 30, 45, 60, 75, 90, 105, 120, 135, 150, 165, 180, 195, 210, 225, 240, 255, 270, 285, 300 })]
    [InlineData(5, new[] { 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5 })]
    [InlineData(50, new[] { 2, 5, 8, 10, 12, 15, 18, 20, 22, 25, 28, 30, 32, 35, 38, 40, 42, 45, 48, 50 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void TheRewardCountsUpOneStepAFrameAfterASecond(int reward, int[] shown)
    {
        ui.RewardText.Content = "before";
        ui.StartRoutine(ui.CoinCountDown(reward));

        host.AdvanceSeconds(0.98f);
        Assert.Equal("before", ui.RewardText.Content);
        while (ui.RewardText.Content == "before")
        {
            host.Step();
        }
        Assert.InRange(Time.SinceStart, 1.0, 1.1);

        var seen = new List<string> { ui.RewardText.Content };
        // The first value is already in the list, so counting starts at 1; the five extra frames
        // show that the text then rests at the full reward.
        for (var frame = 1; frame < shown.Length + 5; frame++)
        {
            host.Step();
            seen.Add(ui.RewardText.Content);
        }
        var expected = shown.Select(n => "X " + n).Concat(Enumerable.Repeat("X " + reward, 5));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void CompletionHidesThePauseButtonAndPaysTheRewardOnlyOnceTheContentHasPoppedIn()
    {
        var events = EventManager.Instance!;
        var data = GameDataAsset.Data;
        var coins = data.Coins;
        events.CoinsPerKill = 120;

        events.OnLevelCompleted.Raise();

        // The pending coins are taken out at once, but the record gets them only between 0.45 and
        // 0.55 s, when the content has popped in.
        Assert.Equal(0, events.CoinsPerKill);
        Assert.True(ui.LevelCompletedPanel.ActiveSelf);
        Assert.False(PausePanel.instance!.PauseButton.ActiveSelf);
        host.AdvanceSeconds(0.45f);
        Assert.Equal(coins, data.Coins);
        host.AdvanceSeconds(0.1f);
        Assert.Equal(coins + 120, data.Coins);
        // The content is the panel's last child, and 0.9 is the scale it settles at.
        var content = ui.LevelCompletedPanel.Transform.GetChild(ui.LevelCompletedPanel.Transform.ChildCount - 1);
        Assert.Equal(0.9f, content.LocalScale.X, 3);
        // About 2 s after completion the one-second wait and the 20 counting frames are both over.
        host.AdvanceSeconds(1.5f);
        Assert.Equal("X 120", ui.RewardText.Content);
        Assert.False(PausePanel.instance.PauseButton.ActiveSelf);
    }

    [Fact]
    public void TheDoublingButtonOnlyLogs()
    {
        using var log = Log.Capture();
        var coins = GameDataAsset.Data.Coins;

        ui.Get2XCoins();

        Assert.True(log.Contains("Watch Rewarded Video to 2x Coins!"));
        Assert.Equal(coins, GameDataAsset.Data.Coins);
    }

    [Fact]
    public void EveryBackPressOpensTheQuitQuestionWithItsSoundAndNoClosesIt()
    {
        // The second press finds the question already open; it must stay open and sound again, not
        // toggle shut.
        for (var press = 0; press < 2; press++)
        {
            host.World.Input.SetKey(Key.Escape, true);
            host.Step();
            host.World.Input.SetKey(Key.Escape, false);
            Assert.True(ui.QuitPanel.ActiveSelf);
            Assert.True(PooledSource("Popupsound")!.IsPlaying);
            host.AdvanceSeconds(1f);
        }

        ui.No();

        Assert.False(ui.QuitPanel.ActiveSelf);
        Assert.True(PooledSource("ClosePopup")!.IsPlaying);
    }

    [Fact]
    public void TheBackKeyLeavesAnOpenPausePanelAsItIs()
    {
        PausePanel.instance!.ShowPausePanel();

        host.World.Input.SetKey(Key.Escape, true);
        host.Step();

        Assert.False(ui.QuitPanel.ActiveSelf);
    }

    [Fact]
    public void AnEmptyBarReloadsTheLevelOnceASecondLater()
    {
        // A value of 0 in a range from 0 to 1 empties the bar, which marks the level as failed at
        // once and reloads it a second later.
        ui.progressBar!.UpdateBar(0f, 0f, 1f);
        host.AdvanceSeconds(0.95f);
        Assert.Equal(1, loads);
        Assert.True(ui.isLevelFailed);

        host.AdvanceSeconds(0.1f);
        Assert.Equal(2, loads);
        // This reads the flag of the HUD built by the second load, which starts out not failed.
        Assert.False(ui.isLevelFailed);
    }

    /// <summary>
    /// Looks for a direct child of the AudioManager named after the clip; the result is null if
    /// there is none.
    /// </summary>
    private static AudioSource? PooledSource(string clip)
    {
        var sound = AudioManager.instance!;
        for (var i = 0; i < sound.Transform.ChildCount; i++)
        {
            var child = sound.Transform.GetChild(i).GameObject;
            if (child.Name == clip)
            {
                return child.GetComponent<AudioSource>();
            }
        }
        return null;
    }
}
