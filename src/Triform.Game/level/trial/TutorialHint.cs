using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>A tutorial hint. A time trial is for players who know the controls: there it never shows.</summary>
public sealed class TutorialHint : Component
{
    // After the frame, before drawing: a hint a delayed call just showed is gone before it is seen.
    protected override void OnAfterFrame()
    {
        if (TimeTrial.IsOn)
        {
            GameObject.SetActive(false);
        }
    }
}
