using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Reuses scene objects instead of making and destroying them: shots, coins. Objects come from
/// <see cref="Get"/> in play and go back parked (see <see cref="PooledComponent"/>); the pool grows
/// when every object is out, so a burst never fails.
/// </summary>
public sealed class ObjectPool<T>
    where T : PooledComponent
{
    private readonly Func<Transform, ObjectPool<T>, T> make;
    private readonly Stack<T> free = new();
    private readonly Transform root;

    /// <param name="name">Name of the object at the world origin that the pooled objects rest under.</param>
    /// <param name="make">Builds one object under the given parent, for the given pool.</param>
    public ObjectPool(string name, Func<Transform, ObjectPool<T>, T> make)
    {
        root = new GameObject(name).Transform;
        this.make = make;
    }

    public int Created { get; private set; }

    public int Free => free.Count;

    /// <summary>Makes objects up front until <paramref name="count"/> rest in the pool.</summary>
    public void Prewarm(int count)
    {
        while (free.Count < count)
        {
            free.Push(Make());
        }
    }

    /// <summary>An object in play, to be placed by the caller.</summary>
    public T Get()
    {
        while (free.Count > 0)
        {
            var item = free.Pop();
            // An object destroyed with its scene part (or by hand) is simply forgotten.
            if (!item.GameObject.IsDestroyed && !item.GameObject.IsDestroying)
            {
                item.Unpark();
                return item;
            }
        }
        var made = Make();
        made.Unpark();
        return made;
    }

    /// <summary>Parks the object and keeps it for the next <see cref="Get"/>; a second release does nothing.</summary>
    public void Release(T item)
    {
        if (item.GameObject.IsDestroyed || item.GameObject.IsDestroying || !item.InUse)
        {
            return;
        }
        item.Park();
        free.Push(item);
    }

    private T Make()
    {
        var item = make(root, this);
        item.Park();
        Created++;
        return item;
    }
}
