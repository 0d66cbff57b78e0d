using System.Runtime.CompilerServices;

namespace Triform.Engine;

/// <summary>
/// A value that belongs to one running world, for what the game keeps per run behind a static
/// name (a scene-wide <c>Instance</c>, a sound switch). The static field holds only this key; the
/// value lives in the world, so a fresh world (a new run, a test) starts from
/// <paramref name="initial"/> and never sees an earlier run's value.
/// </summary>
public sealed class WorldLocal<T>(T initial)
{
    private readonly int slot = World.NewLocalSlot();

    /// <summary>A value that starts as the type's default (null for a reference).</summary>
    public WorldLocal()
        : this(default!)
    {
    }

    /// <summary>The value in the current world.</summary>
    public T Value
    {
        get => BoxIn(World.Current).Value!;
        set => BoxIn(World.Current).Value = value;
    }

    private StrongBox<T> BoxIn(World world) => world.Local(slot, initial);
}
