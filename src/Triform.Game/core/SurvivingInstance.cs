using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The place of a component that lives for the whole run: the first one created takes it and
/// survives every scene load; a copy that a later scene brings removes itself, or its whole object
/// with <paramref name="removeCopysObject"/> (when what the object carries must not stay behind
/// either). The place belongs to the running world, so a new run starts empty.
/// </summary>
public sealed class SurvivingInstance<T>(bool removeCopysObject = false)
    where T : Component
{
    private readonly WorldLocal<T?> first = new();

    /// <summary>The survivor, or null before the first one is created.</summary>
    public T? Value => first.Value;

    /// <summary>
    /// Called from the component's created handler: the first candidate is kept across scene
    /// loads and true is returned; a later one is removed.
    /// </summary>
    public bool Claim(T candidate)
    {
        if (first.Value is { } kept && !ReferenceEquals(kept, candidate))
        {
            if (removeCopysObject)
            {
                // Hidden at once: the object is destroyed only after this frame has been drawn.
                candidate.GameObject.SetActive(false);
                GameObject.Destroy(candidate.GameObject);
            }
            else
            {
                GameObject.Destroy(candidate);
            }
            return false;
        }
        first.Value = candidate;
        candidate.GameObject.SurviveSceneLoads();
        return true;
    }
}
