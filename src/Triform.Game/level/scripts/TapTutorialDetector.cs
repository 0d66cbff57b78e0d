using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>The trigger that starts the tap lesson: the robot stops in front of the masked enemy, once.</summary>
public sealed class TapTutorialDetector : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != Tags.Robot || Level1.Instance is not { } level)
        {
            return;
        }
        Log.Info("Tap Tutorial ");
        GameObject.SetActive(false);
        level.TapTutorial?.SetActive(true);
        level.RobotArrows?.SetActive(false);
        level.InputManager?.SetHorizontalMovement(0f);
        level.SetEnemyMask();
    }
}
