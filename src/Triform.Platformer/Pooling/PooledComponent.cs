using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// A component whose object an <see cref="ObjectPool{T}"/> reuses. A resting object is parked, not
/// hidden: its sprites are switched off, its rigid body stops being simulated and this component
/// gets no handlers. Showing and hiding an object would rebuild its physics shapes every time,
/// which allocates; parking does not.
/// </summary>
public abstract class PooledComponent : Component
{
    private readonly List<SpriteRenderer> sprites = [];
    private Rigidbody? body;
    private bool collected;

    /// <summary>Out of the pool and in play.</summary>
    public bool InUse { get; private set; } = true;

    internal void Park()
    {
        Collect();
        InUse = false;
        Enabled = false;
        SetParts(false);
    }

    internal void Unpark()
    {
        Collect();
        InUse = true;
        SetParts(true);
        Enabled = true;
    }

    private void SetParts(bool on)
    {
        foreach (var sprite in sprites)
        {
            sprite.Enabled = on;
        }
        if (body is not null)
        {
            body.Simulated = on;
        }
    }

    private void Collect()
    {
        if (collected)
        {
            return;
        }
        collected = true;
        body = GameObject.GetComponent<Rigidbody>();
        Collect(Transform);
    }

    private void Collect(Transform node)
    {
        if (node.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprites.Add(sprite);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }
}
