namespace Triform.Engine;

/// <summary>
/// Which layers of objects pass through each other: a pair of colliders on layers that ignore each
/// other is never handed to the solver nor kept as a trigger candidate.
/// </summary>
internal sealed class LayerMatrix
{
    internal const int Count = 32;

    private readonly uint[] ignored = new uint[Count];

    /// <summary>Rises with every rule set.</summary>
    internal int Version { get; private set; }

    internal void Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        Version++;
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    internal bool Ignores(int a, int b) => (ignored[a] & (1u << b)) != 0;

    internal static void Check(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"A layer is a number from 0 to {Count - 1}.");
        }
    }
}
