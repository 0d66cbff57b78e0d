/*
 * Walks the main menu's panels as a player would, by taps and key presses, and checks which panel
 * is showing, which scene gets loaded and what is stored. Each test owns a MenuFixture, whose
 * OpenMenu loads the real menu and then lets the test alter the record. Most checks look panels
 * and texts up by object name, so renaming an object in the scene breaks them. Loading the menu a
 * second time within one test stands for coming back from play.
 */
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;

namespace Triform.Game.Tests.Frontend;

public sealed class MainMenuTests : IDisposable
{
    private readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void TheFirstStartShowsTheTitleAndAReturnAfterPlayingReopensTheSelection()
    {
        menu.OpenMenu();
        Assert.True(MenuFixture.IsActive("MainMenuPanel"));
        Assert.False(MenuFixture.IsActive("LevelSelectionPanel"));
        menu.Tap("PlayBtn");
        menu.Tap("BackSelection");
        Assert.True(MenuFixture.IsActive("MainMenuPanel"));

        // The selection is open when Level1 loads, so the second OpenMenu is a return from play
        // and has to skip the title. Closing the selection by its back button, as above, leads to
        // the title instead.
        menu.Tap("PlayBtn");
        menu.Host.LoadScene(SceneNames.Level1);
        menu.OpenMenu();

        Assert.True(MenuFixture.IsActive("LevelSelectionPanel"));
        Assert.False(MenuFixture.IsActive("MainMenuPanel"));
        Assert.Equal(0, EventManager.Instance!.CoinsPerKill);
    }

    [Theory]
    [InlineData(false, "MainMenuPanel", "LevelSelectionPanel")]
    [InlineData(true, "LevelSelectionPanel", "MainMenuPanel")]
    public void ClosingTheCoinsGoesBackToWhereThePlayerWas(bool fromSelection, string shown, string hidden)
    {
        // The coins are set after the menu's first frame, so the text must be filled later than
        // that for 4321 to appear.
        menu.OpenMenu(data => data.Coins = 4321);
        if (fromSelection)
        {
            menu.Tap("PlayBtn");
        }
        menu.Tap("ShowCoinsPanel");
        Assert.Equal("4321", MenuFixture.Component<Text>("CoinsText").Content);
        menu.Tap("CloseCoinsPanel");

        Assert.True(MenuFixture.IsActive(shown));
        Assert.False(MenuFixture.IsActive(hidden));
        Assert.False(MenuFixture.IsActive("CoinsPanel"));
    }

    [Theory]
    [InlineData(0f, SceneNames.RobotAssembling)]
    [InlineData(33.33f, SceneNames.Level4)]
    [InlineData(66.66f, SceneNames.RobotDeAssembling)]
    [InlineData(100f, SceneNames.RobotAssembling)]
    public void TheFireBrigadeCallLeadsIntoTheRobotChapterByItsStage(float progress, string expected)
    {
        // Chapter 3 goes through two story panels before its scene, and the saved progress picks
        // that scene only at the end: 33.33 gives Level4, while 0 and 100 both give
        // RobotAssembling.
        menu.OpenMenu(data =>
        {
            data.Levels[3] = true;
            data.LevelsProgress[3] = progress;
        });
        menu.Tap("PlayBtn");
        menu.Tap("LevelButton3");
        Assert.True(MenuFixture.IsActive("PhoneCutScene"));
        menu.Tap("PickCall");
        Assert.True(MenuFixture.IsActive("FirebrigadeCutScene"));
        menu.Tap("LetGoButton");

        Assert.False(MenuFixture.Component<Button>("LetGoButton").Interactable);
        // The load comes about a second after the tap: at 0.9 s the menu is still active, at 1.1 s
        // the chapter's scene is. The button is spent meanwhile, so it cannot be pressed twice.
        menu.Host.AdvanceSeconds(0.9f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
        menu.Host.AdvanceSeconds(0.2f);
        Assert.Equal(expected, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void EscapeBacksOutOfEveryPanelAndTheKeysMoveAndPressTheFocus()
    {
        menu.OpenMenu(data => data.Levels[3] = true);
        // Nothing has been focused yet, so the first Down has to land on PlayBtn, and Enter then
        // acts as a tap on it.
        menu.Press(Key.Down);
        Assert.Equal("PlayBtn", Selection.Current?.Name);
        menu.Press(Key.Enter);
        Assert.True(MenuFixture.IsActive("LevelSelectionPanel"));

        // One Escape closes one layer: the selection has to be still open after the key panel is
        // dismissed.
        menu.Tap("ShowKey");
        menu.Press(Key.Escape);
        Assert.True(MenuFixture.IsActive("LevelSelectionPanel"));
        menu.Tap("LevelButton3");
        menu.Tap("PickCall");
        // From the fire brigade panel Escape returns straight to the selection, not to the phone
        // call that came before it.
        menu.Press(Key.Escape);
        Assert.True(MenuFixture.IsActive("LevelSelectionPanel"));
        Assert.False(MenuFixture.IsActive("FirebrigadeCutScene"));
        menu.Press(Key.Escape);
        Assert.True(MenuFixture.IsActive("MainMenuPanel"));

        menu.Tap("Setting");
        // The controls open from within the settings, so two presses are needed to reach the title
        // again.
        menu.Tap("ShowControls");
        menu.Press(Key.Escape);
        Assert.True(MenuFixture.IsActive("SettingPanel"));
        menu.Press(Key.Escape);
        Assert.True(MenuFixture.IsActive("MainMenuPanel"));
    }

    [Fact]
    public void AChapterCompletedOnceShowsItsEarnedKey()
    {
        // The index in the record matches the number in the image's name: status 1 turns Key1 into
        // the earned key and leaves Key2 alone.
        menu.OpenMenu(data => data.LevelsCompleteStatus[1] = true);
        menu.Tap("PlayBtn");
        menu.Tap("ShowKey");

        Assert.Equal(SpriteNames.Key, MenuFixture.Component<Image>("Key1").Sprite?.Name);
        Assert.NotEqual(SpriteNames.Key, MenuFixture.Component<Image>("Key2").Sprite?.Name);
    }

    [Fact]
    public void AControlIsReboundToTheNextKeyPressedAndEscapeWhileWaitingKeepsTheOldOne()
    {
        menu.OpenMenu();
        menu.Tap("Setting");
        menu.Host.AdvanceSeconds(0.4f);
        menu.Tap("ShowControls");
        menu.Host.AdvanceSeconds(0.4f);

        menu.Tap("KeyRight");
        Assert.Equal("Press a key...", Caption("KeyRight"));
        // SetDevicePress feeds the name of the physical key, which is what a waiting control
        // captures; SetKey feeds the game's own Key values and could not name L.
        menu.Host.World.Input.SetDevicePress("L", null);
        menu.Host.Step();
        Assert.Equal("L", InputBindings.KeyboardKey(Key.Right));
        Assert.Equal("L", Caption("KeyRight"));

        menu.Tap("KeyLeft");
        // Escape arrives both as a raw press and as the menu's back key. The raw one must not be
        // stored as the new binding, and the back key must only end the wait, not close the
        // controls panel.
        menu.Host.World.Input.SetDevicePress("Escape", null);
        menu.Press(Key.Escape);
        Assert.Equal("Left", InputBindings.KeyboardKey(Key.Left));
        Assert.True(MenuFixture.IsActive("ControlsPanel"));

        menu.Tap("PadEnter");
        // RightFaceRight is captioned B. PadEnter held A until now, and PadAlpha3 is expected to
        // carry that A afterwards, so the two controls do not end up on one button.
        menu.Host.World.Input.SetDevicePress(null, "RightFaceRight");
        menu.Host.Step();
        Assert.Equal("B", Caption("PadEnter"));
        Assert.Equal("A", Caption("PadAlpha3"));

        // The reset covers both devices: the keyboard's Right and the pad's A come back together.
        menu.Tap("ResetDefaults");
        Assert.Equal("Right", Caption("KeyRight"));
        Assert.Equal("A", Caption("PadEnter"));
    }

    [Fact]
    public void TurningAdsOffIsKeptAtOnceAndSaidSo()
    {
        menu.OpenMenu();
        menu.Tap("ShowRemoveAds");
        menu.Host.AdvanceSeconds(0.4f);
        menu.Tap("RemoveAds");

        Assert.True(AdsManager.AdsRemoved);
        // The file is read while the game is still running, so the choice must reach the disk with
        // the tap itself and not at shutdown.
        Assert.Contains("RemoveAdsOnly", File.ReadAllText(Path.Combine(menu.Folder.Path, "preferences.json")), StringComparison.Ordinal);
        Assert.False(MenuFixture.Component<Button>("RemoveAds").Interactable);
        Assert.StartsWith("Ads are off for good", MenuFixture.Component<Text>("Message").Content, StringComparison.Ordinal);
    }

    [Fact]
    public void QuitAsksTheAppToEnd()
    {
        menu.OpenMenu();
        menu.Tap("Quit");
        Assert.True(App.QuitRequested);
    }

    /// <summary>
    /// Reads the text below the button, which is where a control shows its current binding or the
    /// prompt to press a key.
    /// </summary>
    private static string Caption(string button) => GameObject.Find(button)!.GetComponentInChildren<Text>()!.Content;
}
