using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// The enemies and obstacles the hero could fire at right now, kept by themselves while they are
/// shown, so the target key can choose among them without searching the scene.
/// </summary>
public static class Targets
{
    private static readonly WorldLocal<List<Component>?> live = new();

    public static void Add(Component target)
    {
        var list = live.Value ??= [];
        if (!list.Contains(target))
        {
            list.Add(target);
        }
    }

    public static void Remove(Component target) => live.Value?.Remove(target);

    /// <summary>The closest live target strictly to the right of <paramref name="from"/> and within <paramref name="range"/>.</summary>
    public static Component? NearestAhead(Vector3 from, float range)
    {
        Component? best = null;
        var bestDistance = range;
        var list = live.Value;
        if (list is null)
        {
            return null;
        }
        foreach (var target in list)
        {
            var at = target.Transform.Position;
            // A broken obstacle keeps showing its wreck for a while, but its collider is off.
            if (at.X <= from.X || target.GameObject.GetComponent<BoxCollider>() is { Enabled: false })
            {
                continue;
            }
            var distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(from.X, from.Y));
            if (distance < bestDistance)
            {
                best = target;
                bestDistance = distance;
            }
        }
        return best;
    }
}
