using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// Reports scene references a level was built without: one log line per missing field, naming the
/// field and the object, so a slip in a scene builder shows up at once while the level plays on
/// (every use of such a reference is guarded).
/// </summary>
public static class SceneReferences
{
    /// <summary>Logs a line when <paramref name="value"/> is missing; returns whether it is there.</summary>
    public static bool Check(Component owner, string field, object? value)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (value is not null)
        {
            return true;
        }
        Log.Warning($"{owner.GetType().Name} on '{owner.GameObject.Name}': scene reference {field} is not set.");
        return false;
    }
}
