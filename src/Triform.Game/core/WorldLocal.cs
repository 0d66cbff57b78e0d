using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// A value that belongs to one running world: a fresh world (a new run, a test) starts without it,
/// so a service registered in an earlier run is not mistaken for the live one.
/// </summary>
internal struct WorldLocal<T>
    where T : class
{
    private T? value;
    private World? owner;

    public T? Value
    {
        readonly get => ReferenceEquals(owner, World.Current) ? value : null;
        set
        {
            this.value = value;
            owner = World.Current;
        }
    }
}
