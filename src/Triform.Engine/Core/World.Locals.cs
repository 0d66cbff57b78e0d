using System.Runtime.CompilerServices;

namespace Triform.Engine;

public sealed partial class World
{
    private static int localSlots;
    private object?[] locals = [];

    /// <summary>A slot number for a new <see cref="WorldLocal{T}"/> key, the same in every world.</summary>
    internal static int NewLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    /// <summary>The box of a world-local value, made with its initial value on first use.</summary>
    internal StrongBox<T> Local<T>(int slot, T initial)
    {
        if (slot >= locals.Length)
        {
            Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        }
        if (locals[slot] is not StrongBox<T> box)
        {
            box = new StrongBox<T>(initial);
            locals[slot] = box;
        }
        return box;
    }
}
