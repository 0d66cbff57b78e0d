/*
 * Follows the comic from the first chapter's button to Level1 and checks the typewriter that paces
 * it. A bubble types its text, waits and raises an event, and that moves the comic to its next
 * panel; after the last one the level loads and the story is marked as seen. The comic tests use
 * the real menu, while the typewriter's timing is measured in a small scene built for it alone.
 */
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Frontend;

public sealed class StoryTests : IDisposable
{
    private readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void TheComicShowsItsPanelsInOrderAndGoesOnToLevelOneMarkingTheStorySeen()
    {
        menu.OpenMenu();
        menu.Tap("PlayBtn");
        menu.Tap("LevelButton0");
        menu.Host.AdvanceSeconds(1.6f);
        var comic = MenuFixture.Component<CutScene>("CutScenePanel");
        Assert.False(MenuFixture.IsActive("SkipButton"));

        // Each typed bubble, 2 s after its last letter, brings the next panel in; page 2 replaces page 1.
        int[] seen = [comic.count];
        // The limit of 40 one-second steps ends the loop if the comic gets stuck, and the checks
        // below then fail. Panels are noted only while secondCount is below 0, that is, during
        // page 1.
        for (var step = 0; step < 40 && comic.secondCount < 4; step++)
        {
            menu.Host.AdvanceSeconds(1f);
            if (comic.count != seen[^1] && comic.secondCount < 0)
            {
                seen = [.. seen, comic.count];
            }
        }
        Assert.Equal([0, 1, 2], seen);
        Assert.True(comic.secondSegment);
        Assert.All(comic.segment1, panel => Assert.False(panel.GameObject.ActiveSelf));
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveName);

        menu.Host.AdvanceSeconds(5.1f);
        Assert.Equal(SceneNames.Level1, Engine.Scenes.ActiveName);
        Assert.True(MenuFixture.Data.FirstTimePlay);
        Assert.Contains("\"FirstTimePlay\":true", SaveFiles.Read(menu.Folder.SaveFile), StringComparison.Ordinal);
    }

    [Fact]
    public void OnceTheStoryHasBeenSeenItsSkipButtonShowsAndEscapeSkipsToo()
    {
        // Despite its name, FirstTimePlay set to true means that the story has been seen, which is
        // what makes the skip button appear.
        menu.OpenMenu(data => data.FirstTimePlay = true);
        menu.Tap("PlayBtn");
        menu.Tap("LevelButton0");
        menu.Host.AdvanceSeconds(1.6f);

        Assert.True(MenuFixture.IsActive("SkipButton"));
        menu.Press(Key.Escape);
        Assert.Equal(SceneNames.Level1, Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(100, 3f)]
    [InlineData(0, 0f)]
    public void ATypewriterTypesAtItsPaceThenAnnouncesTheEndTwoSecondsLater(int letters, float typing)
    {
        // At 100 letters in 3 s a letter takes 0.03 s; an empty text is finished at once but still
        // has to announce its end.
        using var folder = new Core.SaveFolder();
        var host = folder.NewHost();
        host.Register("Typing", () =>
        {
            SceneServices.AddSurvivors();
            SceneServices.AddSceneHub();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var text = new GameObject("Line", canvas.Transform);
            text.AddComponent(new Text { Content = new string('a', letters) });
            text.AddComponent<TypeWritter>();
        });
        host.LoadScene("Typing");
        var completions = 0;
        EventManager.Instance!.OnTypeWritterComplete.Subscribe(() => completions++);
        var line = MenuFixture.Component<Text>("Line");
        // The sound's object may not exist when no letter was typed, so a missing one counts as
        // silent below.
        var typingSound = AudioManager.instance!.Transform.Find(AudioManager.instance.Text!.Name)?.GameObject.GetComponent<AudioSource>();

        host.AdvanceSeconds(typing - 0.05f);
        Assert.True(letters == 0 || line.Content.Length < letters);
        host.AdvanceSeconds(0.1f);
        Assert.Equal(letters, line.Content.Length);
        Assert.False(typingSound?.IsPlaying ?? false);
        // This reaches 1.85 s after the last letter, still too early; the next 0.2 s pass the 2 s
        // mark, and the event must have come exactly once.
        host.AdvanceSeconds(1.8f);
        Assert.Equal(0, completions);
        host.AdvanceSeconds(0.2f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ABubbleHiddenWhileTypingStopsTheTypingSound()
    {
        menu.OpenMenu();
        menu.Tap("PlayBtn");
        menu.Tap("LevelButton0");
        // 1.6 s bring the comic in, and 1.2 s more land in the middle of the first bubble's
        // typing.
        menu.Host.AdvanceSeconds(1.6f + 1.2f);
        var typing = AudioManager.instance!.Transform.Find(AudioManager.instance.Text!.Name)!.GameObject.GetComponent<AudioSource>()!;
        Assert.True(typing.IsPlaying);

        // The sound source hangs under the AudioManager, not under the bubble, so hiding the
        // bubble does not silence it by itself.
        MenuFixture.Component<CutScene>("CutScenePanel").Dialoge1[0].SetActive(false);
        menu.Host.Step();
        Assert.False(typing.IsPlaying);
    }
}
