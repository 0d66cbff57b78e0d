using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Triform.Engine;

/// <summary>Casts rays for the first solid hit, skipping triggers and the collider the ray starts in.</summary>
internal sealed class RayCaster
{
    /// <summary>Stands in for an endless ray: far beyond any level.</summary>
    private const float FarAway = 1e6f;

    /// <summary>
    /// Rays start this far behind their origin, so one that starts exactly on a surface still meets it
    /// (a shape reports no hit at fraction 0); a collider that holds even that point holds the origin
    /// strictly inside and is passed through.
    /// </summary>
    private const float BackOff = 1e-4f;

    private readonly AetherWorld aether;
    private readonly RayCastReportFixtureDelegate onHit;
    private Vector2 origin;
    private Collider? bestCollider;
    private AVector2 bestPoint;
    private AVector2 bestNormal;
    private float bestFraction;

    internal RayCaster(AetherWorld aether)
    {
        this.aether = aether;
        onHit = OnHit;
    }

    internal bool Cast(Vector2 from, Vector2 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (length <= 0f || !(distance > 0f))
        {
            return false;
        }
        distance = MathF.Min(distance, FarAway);
        var unit = direction / length;
        var to = from + (unit * distance);
        origin = from - (unit * BackOff);
        bestCollider = null;
        bestFraction = float.MaxValue;
        aether.RayCast(onHit, origin.ToAether(), to.ToAether());
        if (bestCollider is null)
        {
            return false;
        }
        hit = new RaycastHit(bestCollider, bestPoint.ToNumerics(), bestNormal.ToNumerics(), MathF.Max(0f, (bestFraction * (distance + BackOff)) - BackOff));
        bestCollider = null;
        return true;
    }

    private float OnHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider collider || collider.IsTrigger || collider.ContainsPoint(origin))
        {
            return -1f;
        }
        if (fraction < bestFraction)
        {
            bestCollider = collider;
            bestPoint = point;
            bestNormal = normal;
            bestFraction = fraction;
        }
        return fraction;
    }
}
