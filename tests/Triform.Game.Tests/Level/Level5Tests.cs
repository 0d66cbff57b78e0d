using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

public sealed class Level5Tests : IDisposable
{
    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;

    public Level5Tests()
    {
        host = folder.NewHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        host.Register(Level5Scene.Name, Level5Scene.Build);
        host.LoadScene(Level5Scene.Name);
        host.Step(2);
    }

    public void Dispose() => folder.Dispose();

    private static Level5 Level => Level5.Instance!;

    private static EventManager Events => EventManager.Instance!;

    private static GameObject Hero => AutoShootPlayer.Instance!.GameObject;

    [Fact]
    public void ThePortalIsIgnoredInTheBossPhase()
    {
        GameStateManager.Instance!.GameState = GameStates.Boss;
        Level.laststate = GameStates.Segment5;

        Events.OnPortalHit.Raise(Hero);
        host.AdvanceSeconds(1f);

        Assert.True(Hero.ActiveSelf);
        Assert.Equal(GameStates.Segment5, Level.laststate);
    }

    [Fact]
    public void AfterTheFifthSegmentTheBossAndItsBarrelsAppearAndTheDistanceBarGoes()
    {
        Level.laststate = GameStates.Segment5;

        Events.OnFadeOutComplete.Raise();

        Assert.True(Level.Boss!.ActiveSelf);
        Assert.All(Level.Obstacles, o => Assert.True(o.ActiveSelf));
        Assert.False(Level.Segment5!.ActiveSelf);
        Assert.False(Level.DitanceSlider!.GameObject.ActiveSelf);
        Assert.Same(Hero.Transform, AutoShootPlayer.Instance!.SelectedPlayer);
    }

    [Fact]
    public void TheBossFallingOpensTheStoryAndOnlyItsEndSavesTheLastChapter()
    {
        Events.OnBossDead.Raise();
        host.AdvanceSeconds(1.9f);
        Assert.False(Level.CutScene!.ActiveSelf);
        host.AdvanceSeconds(0.2f);
        Assert.True(Level.CutScene.ActiveSelf);
        Assert.False(GameDataAsset.Data.LevelsCompleteStatus[4]);
        Assert.False(Level.HurrayBtn!.ActiveSelf);

        // The story types out, and two seconds after its last letter the chapter is done.
        host.AdvanceSeconds(12f);

        Assert.True(Level.HurrayBtn.ActiveSelf);
        Assert.True(GameDataAsset.Data.LevelsCompleteStatus[4]);
        Assert.Contains("\"LevelsCompleteStatus\":[false,false,false,false,true]", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
    }
}
