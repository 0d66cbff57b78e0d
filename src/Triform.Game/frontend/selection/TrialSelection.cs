using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.Frontend;

/// <summary>
/// The time trials on the level selection: each chapter's best time under its tile, and the
/// "Time trial" entry with its list of levels, each raced directly once it has been driven to its end.
/// </summary>
public sealed class TrialSelection : Component
{
    public GameData Data = null!;

    /// <summary>Under each chapter's tile, in chapter order: the holder shown when there is a best, and its text.</summary>
    public GameObject[] BestHolders = [];
    public Text[] BestLabels = [];

    /// <summary>The "Time trial" button; shown once any level can be raced.</summary>
    public GameObject Entry = null!;

    public GameObject Panel = null!;

    /// <summary>One row per chapter (null for a chapter without driving), and its caption.</summary>
    public Button?[] Rows = [];
    public Text?[] RowLabels = [];

    /// <summary>Chapter names as the tiles show them.</summary>
    public string[] ChapterNames = [];

    protected override void OnActivated() => Redraw();

    public void Redraw()
    {
        var times = TimesFile.Current;
        var anyOpen = false;
        for (var chapter = 0; chapter < TrialCourse.ChapterLevels.Length; chapter++)
        {
            var best = TrialTimes.Best(times.Levels, TrialCourse.ChapterLevels[chapter]);
            var open = TrialCourse.IsOpen(Data, chapter);
            anyOpen |= open;
            if (chapter < BestHolders.Length)
            {
                BestHolders[chapter].SetActive(best is not null);
                BestLabels[chapter].Content = best is { } seconds ? TimeText.Format(seconds) : "";
            }
            if (chapter < Rows.Length && Rows[chapter] is { } row && RowLabels[chapter] is { } label)
            {
                row.Interactable = open;
                var name = $"{chapter + 1}. {ChapterNames[chapter]}";
                label.Content = !open ? name + "   LOCKED" : best is { } b ? $"{name}   BEST {TimeText.Format(b)}" : name + "   NO TIME YET";
            }
        }
        Entry.SetActive(anyOpen);
    }

    public void Open()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.Popupsound, 1f);
        Redraw();
        Panel.SetActive(true);
    }

    public void Close()
    {
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ClosePopup, 1f);
        Panel.SetActive(false);
    }

    /// <summary>Races a chapter's level straight away, without its workshop, story or lessons.</summary>
    public void Race(int chapter)
    {
        if (!TrialCourse.IsOpen(Data, chapter))
        {
            return;
        }
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.SelectLevel, 1f);
        foreach (var row in Rows)
        {
            if (row is not null)
            {
                row.Interactable = false;
            }
        }
        TimeTrial.Begin(TrialCourse.ChapterLevels[chapter]);
    }
}
