/*
 * Checks the one level script that serves both the car scene and the bike scene. Start gives a
 * test its own host, registers both scenes and loads the one asked for; the test then raises
 * events on the hub, or sets laststate by hand to finish a phase without playing it, and reads the
 * level, the progress record and the save file. The hub and the level are looked up at each use,
 * so they can be read only after Start.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

public sealed class Level2Tests : IDisposable
{
    private readonly Core.SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The car's scene and the bike's run one script: each offers its own vehicle and marks its own chapter as driven.</summary>
    [Theory]
    [InlineData(SceneNames.Level2, "CarButton", "BikeButton", 1)]
    [InlineData(SceneNames.Level3, "BikeButton", "CarButton", 2)]
    public void EachSceneOffersItsVehicleAndCompletesItsOwnChapter(string scene, string offered, string hidden, int chapter)
    {
        var host = Start(scene);
        var level = LevelIn();

        Events.OnPortalHit.Raise(AutoShootPlayer.Instance!.GameObject);
        host.AdvanceSeconds(6.5f);

        Assert.True(level.Segment2!.ActiveSelf);
        Assert.False(level.Segment1!.ActiveSelf);
        Assert.True(Named(level, offered)!.ActiveSelf);
        Assert.False(Named(level, hidden)!.ActiveSelf);

        level.laststate = GameStates.Segment3;
        Events.OnFadeOutComplete.Raise();

        Assert.Equal(66.66f, GameDataAsset.Data.LevelsProgress[chapter]);
        // Subtracting from three picks the other vehicle's chapter: 1 gives 2 and 2 gives 1, so
        // progress written to the wrong one is caught.
        Assert.Equal(0f, GameDataAsset.Data.LevelsProgress[3 - chapter]);
        Assert.Contains("66.66", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
    }

    /// <summary>The end of a fade saves the record whatever the phase, even one with nothing else to do.</summary>
    [Theory]
    [InlineData(GameStates.Segment2)]
    [InlineData(GameStates.Segment4)]
    public void EveryFadeEndsWithASave(GameStates finished)
    {
        Start(SceneNames.Level2);
        // Removed after the scene has loaded, so a file found at the end can only have been
        // written after this point.
        File.Delete(folder.SaveFile);
        LevelIn().laststate = finished;

        Events.OnFadeOutComplete.Raise();

        Assert.True(File.Exists(folder.SaveFile));
    }

    private static EventManager Events => EventManager.Instance!;

    private static Level2 LevelIn() => GameObject.Find("Level2")!.GetComponent<Level2>()!;

    private static GameObject? Named(Level2 level, string button) => button == "CarButton" ? level.CarButton : level.BikeButton;

    private HeadlessHost Start(string scene)
    {
        var host = folder.NewHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        host.Register(Level2Scene.Name, Level2Scene.Build);
        host.Register(Level2Scene.BikeName, Level2Scene.BuildBike);
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }
}
