/*
 * Drives the chapter selection panel through the real menu and checks which scene, story or lock a
 * tap on a chapter leads to. A test opens the menu, shapes the loaded record if it needs to, and
 * taps PlayBtn; the panel takes its locks, bars and completion marks from the record as it opens,
 * so record changes have to come before that tap. Buttons and Fill then look the controls up
 * afresh for each check. Time moves only when the host steps, which lets the tests look just
 * before and just after a delay ends.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;

namespace Triform.Game.Tests.Frontend;

public sealed class LevelSelectionTests : IDisposable
{
    private readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(1, 0f, SceneNames.CarAssembling)]
    [InlineData(1, 33.33f, SceneNames.Level2)]
    [InlineData(1, 66.66f, SceneNames.CarRepairing)]
    [InlineData(1, 100f, SceneNames.CarAssembling)]
    [InlineData(2, 33.33f, SceneNames.Level3)]
    [InlineData(2, 66.66f, SceneNames.BikeRepairing)]
    [InlineData(4, 0f, SceneNames.Level5)]
    [InlineData(4, 100f, SceneNames.Level5)]
    [InlineData(1, 33.3f, null)]
    [InlineData(2, 66.6601f, null)]
    public void AChapterOpensTheSceneOfItsStageOneAndAHalfSecondsAfterTheTap(int chapter, float progress, string? expected)
    {
        // The progress has to match a stage value: for chapter 1, 33.33 opens Level2, while 33.3
        // is too far off and opens nothing. Chapter 4 goes to Level5 at 0 and at 100 alike.
        menu.OpenMenu(data => Unlock(data, chapter, progress));
        menu.Tap("PlayBtn");
        menu.Tap($"LevelButton{chapter}");

        // Every button waits with the chosen one, so a second tap cannot start a second load.
        Assert.All(Buttons(), b => Assert.False(b.Interactable));
        // The two advances bracket the delay: 1.3 s after the tap the menu is still active, and at
        // 1.7 s the 1.5 s wait is over.
        menu.Host.AdvanceSeconds(1.3f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
        menu.Host.AdvanceSeconds(0.4f);
        Assert.Equal(expected ?? SceneNames.MainMenu, Engine.Scenes.ActiveName);
        if (expected is null)
        {
            // Nothing opened, and the buttons stay spent until the panel shows again.
            Assert.All(Buttons(), b => Assert.False(b.Interactable));
            menu.Tap("BackSelection");
            menu.Tap("PlayBtn");
            Assert.True(Buttons()[chapter].Interactable);
        }
    }

    [Fact]
    public void AFreshRecordOpensOnlyTheFirstChapterWithAnEmptyBar()
    {
        menu.OpenMenu();
        menu.Tap("PlayBtn");

        var buttons = Buttons();
        Assert.True(buttons[0].Interactable);
        Assert.All(buttons[1..], b => Assert.False(b.Interactable));
        var first = buttons[0].Transform;
        // Children are addressed by position: 2 is the lock, 3 the completion mark and 4 the
        // holder of the bar, so reordering them in the scene breaks these checks.
        Assert.False(first.GetChild(2).GameObject.ActiveSelf);
        Assert.False(first.GetChild(3).GameObject.ActiveSelf);
        Assert.True(first.GetChild(4).GameObject.ActiveSelf);
        Assert.Equal(0f, Fill(0).sliderValue);
        Assert.True(buttons[1].Transform.GetChild(2).GameObject.ActiveSelf);
    }

    [Fact]
    public void ProgressWrittenElsewhereShowsTheNextTimeThePanelOpens()
    {
        menu.OpenMenu(data => Unlock(data, 1, 0f));
        menu.Tap("PlayBtn");
        Assert.Equal(0f, Fill(1).sliderValue);
        menu.Tap("BackSelection");

        // The record changes while the panel is closed, so only the next opening can pick it up;
        // 66.66 percent becomes a fill of 0.6666.
        MenuFixture.Data.LevelsProgress[1] = 66.66f;
        MenuFixture.Data.LevelsCompleteStatus[0] = true;
        menu.Tap("PlayBtn");

        Assert.Equal(0.6666f, Fill(1).sliderValue, 4);
        Assert.True(Buttons()[0].Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.False(Buttons()[0].Transform.GetChild(2).GameObject.ActiveSelf);
    }

    [Fact]
    public void ChapterZeroOpensTheStoryInsteadOfAScene()
    {
        menu.OpenMenu();
        menu.Tap("PlayBtn");
        menu.Tap("LevelButton0");
        menu.Host.AdvanceSeconds(1.6f);

        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
        Assert.True(MenuFixture.IsActive("CutScenePanel"));
        Assert.False(MenuFixture.IsActive("LevelSelectionPanel"));
    }

    [Fact]
    public void TappingALockedChapterOnlyAnswersWithItsLock()
    {
        menu.OpenMenu();
        menu.Tap("PlayBtn");
        var lockMarker = Buttons()[2].Transform.GetChild(2).GameObject;
        Assert.True(TapTarget.TryFind("LevelButton2", out var point));
        menu.Host.World.Input.SetPointer(InputState.Mouse, point, true);
        menu.Host.Step();
        menu.Host.World.Input.SetPointer(InputState.Mouse, point, false);
        // Two seconds outlast the 1.5 s load delay, so a load begun by the locked button would
        // have changed the active scene by now.
        menu.Host.AdvanceSeconds(2f);

        Assert.True(lockMarker.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);
        Assert.True(Buttons()[0].Interactable);
        Assert.True(AudioManager.instance!.Transform.Find(AudioManager.instance.ButtonClick!.Name) is not null);
    }

    private static void Unlock(GameData data, int chapter, float progress)
    {
        data.Levels[chapter] = true;
        data.LevelsProgress[chapter] = progress;
    }

    /// <summary>
    /// The array is in name order, so an index equals the chapter number, 0 to 4.
    /// </summary>
    private static Button[] Buttons() =>
        [.. Enumerable.Range(0, 5).Select(i => MenuFixture.Component<Button>($"LevelButton{i}"))];

    /// <summary>
    /// The fill sits three levels down: the button's child 4, that one's child 1, then its child 0.
    /// </summary>
    private static SliderLerp Fill(int chapter) =>
        Buttons()[chapter].Transform.GetChild(4).GetChild(1).GetChild(0).GameObject.GetComponent<SliderLerp>()!;
}
