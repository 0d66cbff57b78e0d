/*
 * Checks the pause layer, one object that outlives scene loads and stops game time through
 * Time.Scale. The four registered scenes contain nothing but the surviving services, so the layer
 * can be watched without any level around it. The tests pause by method, by the P key or by loss
 * of focus, and then compare the panel, PausePanel.IsPaused and Time.Scale, which have to agree. A
 * scene must be loaded before Pause is read, because the loaded scene's builder creates the layer.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Frontend;

public sealed class PausePanelTests : IDisposable
{
    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;

    public PausePanelTests()
    {
        host = folder.NewHost();
        foreach (var name in new[] { SceneNames.Splash, SceneNames.MainMenu, SceneNames.Level1, SceneNames.CarRepairing })
        {
            // Each scene builds the survivors again, so every load brings a second copy of the
            // layer that has to give way to the first.
            host.Register(name, SceneServices.AddSurvivors);
        }
    }

    public void Dispose() => folder.Dispose();

    private static PausePanel Pause => PausePanel.instance!;

    /// <summary>
    /// Counts what was actually put on the draw list, not which objects exist: a hidden button
    /// gives 0, and two visible copies would give 2.
    /// </summary>
    private int OnScreen(string name)
    {
        var count = 0;
        foreach (var item in host.World.Ui.DrawList)
        {
            count += item.Graphic.GameObject.Name == name ? 1 : 0;
        }
        return count;
    }

    [Theory]
    [InlineData(SceneNames.Splash, SceneNames.Level1, 1)]
    [InlineData(SceneNames.Level1, SceneNames.MainMenu, 0)]
    [InlineData(SceneNames.MainMenu, SceneNames.CarRepairing, 1)]
    [InlineData(SceneNames.CarRepairing, SceneNames.Splash, 0)]
    public void OneLayerSurvivesAndItsButtonShowsOutsideTheSplashAndTheMenu(string first, string next, int buttons)
    {
        host.LoadScene(first);
        var layer = Pause;
        // Every frame as drawn, the new scene's first one too: the copy its builder brings must never show.
        var drawn = new List<(int Buttons, int Veils)>();
        // The hook is set after the first load, so the list holds only frames of the second one:
        // one from LoadScene and one from the Step after it.
        host.Host.Draw = () => drawn.Add((OnScreen("PauseButton"), OnScreen("PauseVeil")));

        host.LoadScene(next);
        host.Step();

        Assert.Same(layer, PausePanel.instance);
        Assert.Equal([(buttons, 0), (buttons, 0)], drawn);
    }

    [Theory]
    [InlineData(SceneNames.Level1, true)]
    [InlineData(SceneNames.MainMenu, false)]
    public void LosingTheWindowsFocusPausesWhereThePauseButtonShows(string scene, bool pauses)
    {
        host.LoadScene(scene);
        host.Step();

        App.ReportFocus(false);
        host.Step();

        Assert.Equal(pauses, PausePanel.IsPaused);
        Assert.Equal(pauses ? 0f : 1f, Time.Scale);
        // Getting the focus back does not resume; a game paused by the loss waits for the player.
        App.ReportFocus(true);
        host.Step();
        Assert.Equal(pauses, PausePanel.IsPaused);
    }

    [Fact]
    public void PausingFreezesGameTimeUntilResumeAndTheKeyDoesTheSame()
    {
        host.LoadScene(SceneNames.Level1);
        var mover = new GameObject("Mover");
        // The move takes 1 s of game time, so any leak of time during the 2 s pause would show in
        // the position. After resuming, 2 s are more than enough to reach 10.
        mover.Transform.MoveX(10f, 1f).SetEase(Ease.Linear);
        host.Step();

        Pause.ShowPausePanel();
        var x = mover.Transform.Position.X;
        host.AdvanceSeconds(2f);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(x, mover.Transform.Position.X);
        Assert.True(Pause.PausePanelGameobject.ActiveSelf);

        // The key toggles the same state as the method: it closes the panel that ShowPausePanel
        // opened, and the next press opens it again.
        PressP();
        Assert.Equal(1f, Time.Scale);
        Assert.False(Pause.PausePanelGameobject.ActiveSelf);
        host.AdvanceSeconds(2f);
        Assert.Equal(10f, mover.Transform.Position.X);

        PressP();
        Assert.Equal(0f, Time.Scale);
        Assert.True(Pause.PausePanelGameobject.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(PausePanel.Restart), SceneNames.Level1)]
    [InlineData(nameof(PausePanel.Home), SceneNames.MainMenu)]
    public void LeavingThePauseRunsTimeAgainAndLoadsTheScene(string button, string scene)
    {
        host.LoadScene(SceneNames.Level1);
        // The layer and the time scale outlive the load, so Restart and Home have to hide the
        // panel and set the scale back to 1, or the next scene would start frozen.
        Pause.ShowPausePanel();

        (button == nameof(PausePanel.Restart) ? (Action)Pause.Restart : Pause.Home)();
        host.Step();

        Assert.Equal(1f, Time.Scale);
        Assert.Equal(scene, Engine.Scenes.ActiveName);
        Assert.False(Pause.PausePanelGameobject.ActiveSelf);
    }

    [Fact]
    public void TheKeyDoesNotPauseWhereThereIsNoPauseButton()
    {
        host.LoadScene(SceneNames.MainMenu);
        host.Step();

        PressP();

        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(true, "press P")] // what the pause button does: the panel, then an interstitial over it
    [InlineData(false, "lose the focus")] // an ad up, and the player away
    public void UnderAFullScreenAdThePanelNeitherOpensNorClosesSoItShowsExactlyWhenTimeStands(bool pausedFirst, string underTheAd)
    {
        host.LoadScene(SceneNames.Level1);
        host.Step();
        if (pausedFirst)
        {
            PressP();
        }
        // The card covers the screen from here until CloseAd. Whatever happens in between, the
        // state from before the card must still hold after it: scale 0 if P was pressed first,
        // otherwise 1.
        NetworkAdsManager.Instance!.View!.ShowCard(new HouseCard("Title", "Line", "Coin"), () => { });

        if (underTheAd == "press P")
        {
            PressP();
        }
        else
        {
            App.ReportFocus(false);
            host.Step();
            App.ReportFocus(true);
            host.Step();
        }
        NetworkAdsManager.Instance.View.CloseAd();
        host.Step();

        Assert.Equal(pausedFirst, PausePanel.IsPaused);
        Assert.Equal(pausedFirst ? 0f : 1f, Time.Scale);
    }

    /// <summary>
    /// The release gets a frame of its own, so that a following call counts as a new press and not
    /// as a held key.
    /// </summary>
    private void PressP()
    {
        host.World.Input.SetKey(Key.P, true);
        host.Step();
        host.World.Input.SetKey(Key.P, false);
        host.Step();
    }
}
