using System.Numerics;

namespace Triform.Engine;

/// <summary>World-wide physics settings and queries on the current world.</summary>
public static class Physics
{
    /// <summary>Acceleration of every dynamic body, world units per second squared; (0, -9.81) at the start.</summary>
    public static Vector2 Gravity
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }

    /// <summary>
    /// Makes colliders on <paramref name="layerA"/> and <paramref name="layerB"/> (the same layer twice
    /// for a layer with itself) pass through each other without contact reports, or meet again.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.Current.Physics.Layers.Set(layerA, layerB, ignore);

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> up to
    /// <paramref name="distance"/> and reports the first solid collider it meets. Triggers and the
    /// collider the ray starts inside are passed through.
    /// </summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit) =>
        World.Current.Physics.Raycast(origin, direction, distance, out hit);

    /// <summary>As the other overload, with no limit on the distance.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit hit) =>
        World.Current.Physics.Raycast(origin, direction, float.PositiveInfinity, out hit);
}
