/*
 * Covers the way into the game and on to the levels: the splash's wait for content, the fuel pump
 * between workshop and level, and the stored settings. The scene tests run on MenuFixture's host,
 * where levels are stubs and only the active scene's name tells where the game went. Content
 * progress, settings and preferences are reached through static members, so they are set before
 * the scene or the Apply call that reads them.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;

namespace Triform.Game.Tests.Frontend;

public sealed class SplashAndFuelTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSplashWaitsItsTimeAndThenForTheContentBeforeTheMenu()
    {
        ContentLoad.Report(0.4f);
        game.Host.LoadScene(SceneNames.Splash);
        Assert.True(App.KeepScreenAwake);

        // Three seconds use up the splash's own waiting time, so from here only the missing
        // content holds it; once that is reported, 0.2 s are enough to reach the menu.
        game.Host.AdvanceSeconds(3f);
        Assert.Equal(SceneNames.Splash, Engine.Scenes.ActiveName);
        // The bar never runs ahead of what is ready.
        Assert.Equal(0.4f, GameObject.Find("LoadingFill")!.GetComponent<SliderLerp>()!.sliderValue);

        ContentLoad.Report(1f);
        game.Host.AdvanceSeconds(0.2f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void EverySpriteTheSplashShowsIsOneOfThoseLoadedFirst()
    {
        game.Host.LoadScene(SceneNames.Splash);
        game.Host.AdvanceSeconds(0.3f);

        var shown = new SortedSet<string>(StringComparer.Ordinal);
        // Walks the whole tree below the canvas with a stack, taking sprites from images and
        // sprite renderers alike.
        var open = new Stack<Transform>([GameObject.Find("Canvas")!.Transform]);
        while (open.TryPop(out var node))
        {
            foreach (var sprite in new[] { node.GameObject.GetComponent<Image>()?.Sprite, node.GameObject.GetComponent<SpriteRenderer>()?.Sprite })
            {
                if (sprite is not null)
                {
                    shown.Add(sprite.Name);
                }
            }
            for (var i = 0; i < node.ChildCount; i++)
            {
                open.Push(node.GetChild(i));
            }
        }
        // Without a minimum count, a splash that showed nothing would pass the check below.
        Assert.True(shown.Count > 5, $"only {string.Join(", ", shown)}");
        Assert.Empty(shown.Except(Game.Content.SpriteLibrary.SplashNames));
    }

    [Theory]
    [InlineData(SceneNames.CarAssembling, ChapterStages.Car, SceneNames.Level2)]
    [InlineData(SceneNames.BikeAssembling, ChapterStages.Bike, SceneNames.Level3)]
    [InlineData(SceneNames.RobotAssembling, ChapterStages.Robot, SceneNames.Level4)]
    public void HoldingThePumpFillsTheTankRecordsTheAssemblyAndDrivesOn(string workshop, int chapter, string level)
    {
        // The workshop is loaded first because the fuel scene takes the chapter, and so the next
        // level, from where the player came.
        game.Host.LoadScene(workshop);
        game.Host.LoadScene(SceneNames.Fueling);
        var pump = MenuFixture.Component<FuelPump>("FuelPump");

        game.Host.World.Input.SetKey(Key.Space, true);
        game.Host.AdvanceSeconds(1.5f);
        game.Host.World.Input.SetKey(Key.Space, false);
        game.Host.AdvanceSeconds(1f);
        // Half a tank after 1.5 s means a full one takes about 3 s. The level neither rises nor
        // falls during the second without the key, and nothing is recorded before the tank is
        // full.
        Assert.Equal(0.5f, pump.Level, 1);
        Assert.Equal(0f, MenuFixture.Data.LevelsProgress[chapter]);

        game.Host.World.Input.SetKey(Key.Space, true);
        // With the first hold this makes 3.1 s, just past full; the stage goes into the record and
        // the save file before the level loads.
        game.Host.AdvanceSeconds(1.6f);
        Assert.Equal(ChapterStages.Assembled, MenuFixture.Data.LevelsProgress[chapter]);
        Assert.Contains("33.33", SaveFiles.Read(game.Folder.SaveFile), StringComparison.Ordinal);
        game.Host.AdvanceSeconds(1.6f);
        Assert.Equal(level, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void StoredSettingsComeBackAndABadVolumeCountsAsUnset()
    {
        // No sound setting is stored, so sound must come out on; NaN as a volume falls back to 1.
        Preferences.SetInt(GameSettings.MusicKey, 0);
        Preferences.SetFloat(GameSettings.VolumeKey, float.NaN);
        Preferences.SetInt(GameSettings.FullscreenKey, 1);

        GameSettings.Apply(withScreen: false);
        Assert.False(AudioManager.isMusicOn);
        Assert.True(AudioManager.isSoundOn);
        Assert.Equal(1f, App.MasterVolume);
        Assert.False(App.Fullscreen);

        GameSettings.Apply(withScreen: true);
        Assert.True(App.Fullscreen);
        // The flag is static and would otherwise stay off for tests that run later.
        AudioManager.isMusicOn = true;
    }
}
