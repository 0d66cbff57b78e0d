namespace Triform.Game.Core;

/// <summary>
/// A named happening of the scene: listeners run synchronously in subscription order. Listeners are
/// never removed; they go away with the scene's hub. A listener may raise further events, which run
/// inside this raise; one subscribed during a raise is first called by the next raise.
/// </summary>
public class GameEvent
{
    private readonly List<Action> listeners = [];

    public void Subscribe(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void Raise()
    {
        var count = listeners.Count;
        for (var i = 0; i < count; i++)
        {
            listeners[i]();
        }
    }
}

/// <summary>A <see cref="GameEvent"/> that hands every listener one value.</summary>
public class GameEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void Subscribe(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void Raise(T payload)
    {
        var count = listeners.Count;
        for (var i = 0; i < count; i++)
        {
            listeners[i](payload);
        }
    }
}
