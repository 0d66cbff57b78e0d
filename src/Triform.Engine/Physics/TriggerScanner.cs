using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using ShapeCollision = nkast.Aether.Physics2D.Collision.Collision;

namespace Triform.Engine;

/// <summary>
/// Finds trigger overlaps itself: the solver only makes contacts when a dynamic body is involved,
/// but a trigger must also notice kinematic and static bodies and static colliders. Each trigger
/// shape asks the broad phase for shapes whose boxes meet its own, then tests the exact shapes.
/// A pair counts when at least one side is on a rigid body (of any type).
/// </summary>
internal sealed class TriggerScanner
{
    private readonly AetherWorld aether;
    private readonly ContactTracker tracker;
    private readonly BroadPhaseQueryCallback onCandidate;
    private Collider current = null!;
    private Fixture currentFixture = null!;
    private int currentChild;
    private AetherTransform currentTransform;

    internal TriggerScanner(AetherWorld aether, ContactTracker tracker)
    {
        this.aether = aether;
        this.tracker = tracker;
        onCandidate = OnCandidate;
    }

    internal void Scan(List<Collider> colliders)
    {
        var broadPhase = aether.ContactManager.BroadPhase;
        for (var c = 0; c < colliders.Count; c++)
        {
            var collider = colliders[c];
            if (!collider.IsTrigger || !collider.IsBuilt || !collider.Body!.Enabled)
            {
                continue;
            }
            current = collider;
            collider.Body.GetTransform(out currentTransform);
            var fixtures = collider.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                currentFixture = fixtures[f];
                for (var p = 0; p < currentFixture.ProxyCount; p++)
                {
                    // The proxy's own box can lag behind a moved body; the shape's box is exact.
                    currentChild = currentFixture.Proxies[p].ChildIndex;
                    currentFixture.Shape.ComputeAABB(out var box, ref currentTransform, currentChild);
                    broadPhase.Query(onCandidate, ref box);
                }
            }
        }
        current = null!;
        currentFixture = null!;
    }

    private bool OnCandidate(int proxyId)
    {
        var proxy = aether.ContactManager.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        // Shapes on one body never touch each other, and two colliders without rigid bodies are
        // scenery: they may overlap by design and report nothing.
        if (fixture.Body == currentFixture.Body || fixture.Tag is not Collider other
            || (current.AttachedRigidbody is null && other.AttachedRigidbody is null))
        {
            return true;
        }
        fixture.Body.GetTransform(out var otherTransform);
        if (ShapeCollision.TestOverlap(currentFixture.Shape, currentChild, fixture.Shape, proxy.ChildIndex, ref currentTransform, ref otherTransform))
        {
            tracker.Touch(current, other, true);
        }
        return true;
    }
}
