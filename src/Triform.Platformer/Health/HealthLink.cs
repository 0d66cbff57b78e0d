using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Lets hits on a part that has left its character (a vehicle driven away from its driver) land
/// on the character's <see cref="Health"/>.
/// </summary>
public sealed class HealthLink : Component
{
    public Health? Health;

    /// <summary>The health a hit on <paramref name="target"/> lands on: its own or its parents', else the linked one.</summary>
    public static Health? Of(GameObject target) =>
        target.GetComponentInParent<Health>() ?? target.GetComponentInParent<HealthLink>()?.Health;
}
