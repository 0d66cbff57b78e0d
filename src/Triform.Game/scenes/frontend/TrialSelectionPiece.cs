/*
 * Adds the time trials to the level selection panel: a best-time pill on each chapter tile, an
 * entry button and a list of races. Build creates the TrialSelection component before the buttons,
 * because their click handlers are its Open, Close and Race methods; its Entry, Panel, Rows and
 * RowLabels are filled in once those objects exist. Pills, entry and list are left inactive here.
 * Rows and labels are indexed by chapter, not by place in the list, and hold null for a chapter
 * without segments.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;
using static Triform.Game.SceneBuilders.MenuKit;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The time trials on the level selection: a best-time pill under each chapter tile (the tile's
/// last child, after the ones the selection reads by position), the "TimeTrialButton" entry and
/// its "TimeTrialPanel" with one row "TrialLevelN" per chapter that has driving.
/// </summary>
internal static class TrialSelectionPiece
{
    public static void Build(Transform selectionPanel, GameObject[] tiles, string[] chapterNames, GameData data)
    {
        var holders = new GameObject[tiles.Length];
        var labels = new Text[tiles.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            (holders[i], labels[i]) = BestPill(tiles[i].Transform);
        }
        var trials = selectionPanel.GameObject.AddComponent(new TrialSelection
        {
            Data = data, BestHolders = holders, BestLabels = labels, ChapterNames = chapterNames,
        });
        trials.Entry = Button(selectionPanel, "TimeTrialButton", SpriteNames.ButtonYellow, "TIME TRIAL", Bottom, new Vector2(0f, 190f), new Vector2(520f, 130f), trials.Open, SpriteNames.IconStopwatch).GameObject;
        trials.Entry.SetActive(false);
        (trials.Panel, trials.Rows, trials.RowLabels) = TrialList(selectionPanel, trials, chapterNames);
    }

    /// <summary>
    /// The label starts empty and the whole pill is switched off, so whoever fills in a time must
    /// also activate the holder; that is why both are returned.
    /// </summary>
    private static (GameObject Holder, Text Label) BestPill(Transform tile)
    {
        var pill = Picture(tile, "BestTime", SpriteNames.ProgressFrame, Bottom, new Vector2(0f, -50f), new Vector2(260f, 64f));
        Picture(pill.Transform, "BestTimeIcon", SpriteNames.IconStopwatch, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(62f, 62f));
        var label = TextAt(pill.Transform, "BestTimeText", "", 34, White, Center, new Vector2(24f, 0f), new Vector2(190f, 56f));
        pill.GameObject.SetActive(false);
        return (pill.GameObject, label);
    }

    private static (GameObject Panel, Button?[] Rows, Text?[] Labels) TrialList(Transform selectionPanel, TrialSelection trials, string[] chapterNames)
    {
        var panel = Panel(selectionPanel, "TimeTrialPanel");
        Shade(panel.Transform, 0.6f);
        var box = Picture(panel.Transform, "TimeTrialBox", SpriteNames.Panel, Center, new Vector2(0f, -10f), new Vector2(1100f, 860f), touchable: true);
        TextAt(box.Transform, "TimeTrialTitle", "TIME TRIAL", 72, White, Top, new Vector2(0f, -70f), new Vector2(900f, 110f));
        TextAt(box.Transform, "TimeTrialHint", "Drive a level's segments against your own ghost.\nNo workshop, no story: just the clock.", 36, Ink, Top, new Vector2(0f, -250f), new Vector2(1000f, 110f));
        Back(Button(box.Transform, "CloseTimeTrial", SpriteNames.IconClose, "", TopRight, new Vector2(-40f, -40f), new Vector2(110f, 110f), trials.Close));
        var rows = new Button?[chapterNames.Length];
        var labels = new Text?[chapterNames.Length];
        // Counts the rows placed, apart from the chapter index, so a skipped chapter leaves no
        // gap. If chapter 0 were skipped, chapter 1 would take the top place at y -390 but still
        // be named "TrialLevel2".
        var shown = 0;
        for (var chapter = 0; chapter < chapterNames.Length; chapter++)
        {
            // ChapterLevels is read with the same index as chapterNames, so it needs at least as
            // many entries.
            if (TrialCourse.Segments(TrialCourse.ChapterLevels[chapter]).IsEmpty)
            {
                continue;
            }
            // The lambda below needs its own copy: a for loop has one shared variable, so
            // capturing chapter would make every row race with its final value,
            // chapterNames.Length.
            var race = chapter;
            var row = Button(box.Transform, $"TrialLevel{chapter + 1}", SpriteNames.ButtonBlue, "", Top, new Vector2(0f, -390f - (shown * 125f)), new Vector2(900f, 114f), () => trials.Race(race), fontSize: 44);
            rows[chapter] = row;
            labels[chapter] = row.GameObject.GetComponentInChildren<Text>(includeInactive: true);
            shown++;
        }
        panel.SetActive(false);
        return (panel, rows, labels);
    }
}
