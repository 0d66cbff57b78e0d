using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// Runs a level as a time trial when the run is in one: phases that are not driven are passed at
/// once, and the last driven portal stops the level at black and opens the trial's results.
/// Nothing of the chapter's progress changes (the save component writes nothing in a trial).
/// </summary>
public sealed class TrialRun : Component
{
    public MyLevelManager Level = null!;

    /// <summary>Opened at black after the last driven portal.</summary>
    public Action? ShowResults;

    protected override void OnFirstFrame()
    {
        if (!TimeTrial.IsOn || TrialCourse.Segments(Scenes.ActiveName).IsEmpty)
        {
            return;
        }
        if (EventManager.Instance is { } hub)
        {
            hub.OnNewSceneStart.Subscribe(_ => PassIfNotDriven());
            hub.OnSwitchToCar.Subscribe(ArmFinish);
            hub.OnSwitchToBike.Subscribe(ArmFinish);
        }
        PassIfNotDriven();
    }

    private static bool IsDriven(GameStates phase) => TrialCourse.Segments(Scenes.ActiveName).Contains(phase);

    private void PassIfNotDriven()
    {
        if (GameStateManager.Instance is { } states && !IsDriven(states.GameState))
        {
            Level.PassPhase();
        }
    }

    private void ArmFinish()
    {
        var course = TrialCourse.Segments(Scenes.ActiveName);
        if (GameStateManager.Instance?.GameState == course[^1])
        {
            Level.HoldFadeAtBlack(() => ShowResults?.Invoke());
        }
    }
}
