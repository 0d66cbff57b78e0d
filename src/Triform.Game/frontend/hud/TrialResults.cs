using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.Frontend;

/// <summary>The end of a time trial: its panel over the black screen, with the level's time card, a retry and the way home.</summary>
public sealed class TrialResults : Component
{
    public GameObject Panel = null!;

    /// <summary>Each segment's time of this run; a new best of a segment is marked.</summary>
    public Text Splits = null!;

    public void Show()
    {
        PausePanel.instance?.PauseButton.SetActive(false);
        Splits.Content = SegmentTimer.Instance is { } timer
            ? "SEGMENTS  " + string.Join("   ", timer.Splits.Select(s => TimeText.Format(s.Seconds) + (s.NewBest ? " NEW!" : "")))
            : "";
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.completedSound, 1f);
        var content = Panel.Transform.GetChild(Panel.Transform.ChildCount - 1);
        content.LocalScale = System.Numerics.Vector3.Zero;
        content.ScaleTo(0.9f, 0.5f).SetEase(Ease.OutBack);
        Panel.SetActive(true);
        Log.Info("Time trial finished");
    }

    /// <summary>Races the level again, still as a trial.</summary>
    public void Retry()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ButtonClick, 1f);
        Scenes.Load(Scenes.ActiveName);
    }

    public void Home()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ButtonClick, 1f);
        Scenes.Load(SceneNames.MainMenu);
    }
}
