using System.Collections.Concurrent;
using System.Reflection;

namespace Triform.Engine;

/// <summary>The contact reports a component can receive, as flags: what a component's type listens to.</summary>
[Flags]
internal enum ContactKinds
{
    None = 0,
    TriggerBegin = 1,
    TriggerContinue = 2,
    TriggerEnd = 4,
    CollisionBegin = 8,
    CollisionEnd = 16,
    Triggers = TriggerBegin | TriggerContinue | TriggerEnd,
}

/// <summary>
/// Which contact handlers a component type overrides, found once per type: reports nobody listens
/// to are neither delivered nor, for triggers, looked for.
/// </summary>
internal static class ContactListening
{
    private static readonly ConcurrentDictionary<Type, ContactKinds> byType = new();

    private static readonly (string Method, ContactKinds Kind)[] handlers =
    [
        (nameof(Component.OnTriggerBegin), ContactKinds.TriggerBegin),
        (nameof(Component.OnTriggerContinue), ContactKinds.TriggerContinue),
        (nameof(Component.OnTriggerEnd), ContactKinds.TriggerEnd),
        (nameof(Component.OnCollisionBegin), ContactKinds.CollisionBegin),
        (nameof(Component.OnCollisionEnd), ContactKinds.CollisionEnd),
    ];

    internal static ContactKinds Of(Type type) => byType.GetOrAdd(type, static t =>
    {
        var kinds = ContactKinds.None;
        foreach (var (method, kind) in handlers)
        {
            var found = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
            if (found is not null && found.DeclaringType != typeof(Component))
            {
                kinds |= kind;
            }
        }
        return kinds;
    });

    /// <summary>What the components on the collider's object, and on its rigid body's object, listen to.</summary>
    internal static ContactKinds Around(Collider collider)
    {
        var kinds = collider.GameObject.ContactListeners;
        if (collider.AttachedRigidbody is { } rigidbody)
        {
            kinds |= rigidbody.GameObject.ContactListeners;
        }
        return kinds;
    }
}
