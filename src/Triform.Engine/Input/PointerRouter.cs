namespace Triform.Engine;

/// <summary>Delivers pointer presses, drags and releases to UI first, then to world colliders.</summary>
internal sealed class PointerRouter(World world)
{
    internal World World { get; } = world;

    internal void Dispatch()
    {
    }
}
