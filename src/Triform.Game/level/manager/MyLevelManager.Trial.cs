using Triform.Game.Core;

namespace Triform.Game.Level;

// What a time trial asks of the portal sequence: pass a phase that is not driven at once, and stop
// at black after the last driven portal instead of going on with the level.
public partial class MyLevelManager
{
    private bool passingPhase;
    private Action? atBlack;

    /// <summary>
    /// Sends the robot through the current phase's portal at once: the level script takes it as a
    /// touch, and the fade starts from black, so the trial opens on its first driven segment.
    /// </summary>
    public void PassPhase()
    {
        if (Hero is not { } hero)
        {
            return;
        }
        passingPhase = true;
        EventManager.Instance?.OnPortalHit.Raise(hero.GameObject);
    }

    /// <summary>The next fade stops at black and runs <paramref name="action"/> there; the level does not go on.</summary>
    public void HoldFadeAtBlack(Action action) => atBlack = action;

    private bool TakePass()
    {
        var passing = passingPhase;
        passingPhase = false;
        return passing;
    }

    private Action? TakeHold()
    {
        var held = atBlack;
        atBlack = null;
        return held;
    }
}
