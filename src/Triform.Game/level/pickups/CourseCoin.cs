using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// A coin laid along a course, beside the pickup that sounds and removes it: the first touch by one
/// of the hero's bodies adds it to the level's reward, once, however many of the body's colliders
/// (a vehicle's body and both wheels) touch it in the same step.
/// </summary>
public sealed class CourseCoin : Component
{
    public int Amount = 1;

    private bool taken;

    protected override void OnTriggerBegin(Collider other)
    {
        if (taken || other.Tag is not (Tags.Robot or Tags.Car or Tags.Bike))
        {
            return;
        }
        taken = true;
        if (EventManager.Instance is { } hub)
        {
            hub.CoinsPerKill += Amount;
        }
    }
}
