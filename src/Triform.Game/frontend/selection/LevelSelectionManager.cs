/*
 * Turns the chapter record into button states, and a tapped button into a scene change. Activation
 * runs Redraw, which reads three arrays of Data by button index, so each needs an entry for every
 * button in Levels. A tap goes through SelectLevel, which disables the buttons and starts
 * LoadScene as a routine. After its wait, that routine reads the chapter's progress and picks the
 * scene. Nothing here writes to the record.
 */
using System.Collections;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>
/// The level selection: draws each chapter's button from the record every time the panel shows
/// (locked, open with its progress, or completed) and, 1.5 s after a tap, opens the scene of the
/// chapter's stage. Buttons stay non-interactive from a tap until the panel shows again.
/// </summary>
public sealed class LevelSelectionManager : Component
{
    /// <summary>
    /// Positions among a button's children: reordering those children makes Redraw switch the wrong
    /// ones, with no compile error.
    /// </summary>
    private const int LockChild = 2;
    private const int CompletedChild = 3;
    private const int ProgressChild = 4;

    /// <summary>
    /// Rows follow the chapter numbers upward from ChapterStages.Car, because LoadScene subtracts
    /// that value to find the row: the car chapter gives 0, the first row.
    /// </summary>
    private static readonly (string Assembly, string Level, string Workshop)[] cycles =
    [
        (SceneNames.CarAssembling, SceneNames.Level2, SceneNames.CarRepairing),
        (SceneNames.BikeAssembling, SceneNames.Level3, SceneNames.BikeRepairing),
        (SceneNames.RobotAssembling, SceneNames.Level4, SceneNames.RobotDeAssembling),
    ];

    /// <summary>The level buttons, one per chapter, in chapter order.</summary>
    public GameObject[] Levels = [];

    public GameData? Data;

    /// <summary>The strip that holds the buttons.</summary>
    public GameObject? Scrollview;

    protected override void OnActivated() => Redraw();

    public void Redraw()
    {
        if (Data is null)
        {
            return;
        }
        Scrollview?.SetActive(true);
        for (var i = 0; i < Levels.Length; i++)
        {
            var button = Levels[i].Transform;
            // The slider sits at a fixed path below the progress child: its second child, then
            // that one's first. Progress is stored out of 100, so 50 fills the slider to 0.5.
            var fill = button.GetChild(ProgressChild).GetChild(1).GetChild(0).GameObject.GetComponent<SliderLerp>();
            if (fill is not null)
            {
                fill.sliderValue = Data.LevelsProgress[i] / 100f;
            }
            var interactable = Levels[i].GetComponent<Button>();
            // Completion is tested before the unlock flag, so a completed chapter stays open
            // whatever Data.Levels holds for it.
            if (Data.LevelsCompleteStatus[i])
            {
                SetInteractable(interactable, true);
                button.GetChild(CompletedChild).GameObject.SetActive(true);
                button.GetChild(LockChild).GameObject.SetActive(false);
                continue;
            }
            button.GetChild(CompletedChild).GameObject.SetActive(false);
            button.GetChild(ProgressChild).GameObject.SetActive(false);
            if (Data.Levels[i])
            {
                SetInteractable(interactable, true);
                button.GetChild(ProgressChild).GameObject.SetActive(true);
                button.GetChild(LockChild).GameObject.SetActive(false);
            }
            else
            {
                SetInteractable(interactable, false);
            }
        }
    }

    public void SelectLevel(int chapter)
    {
        AudioManager.instance?.PlaySingleSFX(MainMenu.Instance?.PlayButton, 1f);
        // Disabled before the wait starts, so a second tap cannot queue another LoadScene beside
        // this one.
        foreach (var level in Levels)
        {
            SetInteractable(level.GetComponent<Button>(), false);
        }
        StartRoutine(LoadScene(chapter));
    }

    public void LevelLocked() => AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ButtonClick, 1f);

    public IEnumerator LoadScene(int chapter)
    {
        yield return new WaitForSeconds(1.5f);
        if (chapter == ChapterStages.FirstLevel)
        {
            MainMenu.Instance?.CutScenePanel?.SetActive(true);
        }
        else if (chapter is >= ChapterStages.Car and <= ChapterStages.Robot && Data is not null)
        {
            // Stages are matched by exact value, so progress that equals none of the four loads
            // nothing. Done leads to the same scene as Start, which replays the chapter from its
            // assembly.
            var progress = Data.LevelsProgress[chapter];
            var (assembly, level, workshop) = cycles[chapter - ChapterStages.Car];
            if (progress == ChapterStages.Start)
            {
                Scenes.Load(assembly);
            }
            else if (progress == ChapterStages.Assembled)
            {
                Scenes.Load(level);
            }
            else if (progress == ChapterStages.Driven)
            {
                Scenes.Load(workshop);
            }
            else if (progress == ChapterStages.Done)
            {
                Scenes.Load(assembly);
            }
        }
        else if (chapter == ChapterStages.Boss)
        {
            Scenes.Load(SceneNames.Level5);
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
