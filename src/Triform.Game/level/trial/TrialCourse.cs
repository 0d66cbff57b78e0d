using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// The driven segments of each level, in the order they come: what is timed, what a time trial
/// plays, and what adds up to the level's time. The rescue level is the robot's alone and has none.
/// </summary>
public static class TrialCourse
{
    private static readonly GameStates[] level1 = [GameStates.Level1Bike, GameStates.Level1Car];
    private static readonly GameStates[] portalLevel = [GameStates.Segment2, GameStates.Segment3];
    private static readonly GameStates[] level5 = [GameStates.Segment2, GameStates.Segment3, GameStates.Segment4, GameStates.Segment5];

    /// <summary>The level scene of each chapter, in chapter order.</summary>
    public static readonly string[] ChapterLevels = [SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5];

    /// <summary>The driven phases of <paramref name="scene"/>, first to last; empty for a scene without driving.</summary>
    public static ReadOnlySpan<GameStates> Segments(string scene) => scene switch
    {
        SceneNames.Level1 => level1,
        SceneNames.Level2 or SceneNames.Level3 => portalLevel,
        SceneNames.Level5 => level5,
        _ => [],
    };

    /// <summary>A chapter's level can be raced once it has been driven to its end: completed, or past its level stage.</summary>
    public static bool IsOpen(GameData data, int chapter)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (chapter < 0 || chapter >= ChapterLevels.Length || Segments(ChapterLevels[chapter]).IsEmpty)
        {
            return false;
        }
        var completed = chapter < data.LevelsCompleteStatus.Length && data.LevelsCompleteStatus[chapter];
        var driven = chapter < data.LevelsProgress.Length && data.LevelsProgress[chapter] == ChapterStages.Driven;
        return completed || driven;
    }

    /// <summary>The key a segment's best time and ghost are kept under.</summary>
    public static string SegmentKey(string scene, GameStates phase) => scene + "/" + phase;
}
