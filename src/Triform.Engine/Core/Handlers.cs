/*
 * Pairs each component callback with a ready-made delegate, so a loop such as the world's
 * per-frame pass can take the callback as a parameter and hand it to Run with each component. Both
 * Run overloads catch what is thrown and pass it to Report.
 */
namespace Triform.Engine;

/// <summary>
/// Calls one handler of a component, logging a failure instead of letting it end the frame:
/// one broken component must not stop the game.
/// </summary>
internal static class Handlers
{
    internal static readonly Action<Component> Created = static c => c.OnCreated();
    internal static readonly Action<Component> Activated = static c => c.OnActivated();
    internal static readonly Action<Component> Deactivated = static c => c.OnDeactivated();
    internal static readonly Action<Component> Destroyed = static c => c.OnDestroyed();
    internal static readonly Action<Component> FirstFrame = static c => c.OnFirstFrame();
    internal static readonly Action<Component> EveryFrame = static c => c.OnEveryFrame();
    internal static readonly Action<Component> PhysicsStep = static c => c.OnPhysicsStep();
    internal static readonly Action<Component> AfterFrame = static c => c.OnAfterFrame();

    /// <summary>
    /// Returns normally even when the handler throws, so callers carry on with their next step.
    /// State set beforehand stays: HasStarted is already true when FirstFrame runs, so a failed
    /// first frame is not retried.
    /// </summary>
    internal static void Run(Component component, Action<Component> handler)
    {
        try
        {
            handler(component);
        }
        catch (Exception e)
        {
            Report(component, e);
        }
    }

    /// <summary>
    /// Here the component serves only to name the culprit in the log; the action need not call it.
    /// </summary>
    internal static void Run(Component component, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(component, e);
        }
    }

    /// <summary>
    /// Needs a component already attached to an object, because the message reads that object's
    /// name.
    /// </summary>
    internal static void Report(Component component, Exception e) =>
        Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}' failed: {e}");
}
