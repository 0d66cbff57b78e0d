using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Triform.Engine;

/// <summary>
/// Finds trigger overlaps itself: the solver only makes contacts when a dynamic body is involved,
/// but a trigger must also notice kinematic and static bodies and static colliders. The broad
/// phase hands every new pair of nearby shapes to this class first; pairs with a trigger are kept
/// here as candidates (until their boxes part) and tested exactly every step, the rest go on to
/// the solver. A pair counts when at least one side is on a rigid body (of any type): two
/// colliders without one are scenery and may overlap by design.
/// </summary>
internal sealed class TriggerPairs
{
    private readonly AetherWorld aether;
    private readonly ContactTracker tracker;
    private readonly BroadphaseDelegate addSolidPair;
    private readonly List<Candidate> candidates = [];
    private readonly HashSet<(ProxyRef, ProxyRef)> known = [];
    private readonly ShapeOverlap overlap = new();
    private readonly LayerMatrix layers;

    internal TriggerPairs(AetherWorld aether, ContactTracker tracker, LayerMatrix layers)
    {
        this.aether = aether;
        this.tracker = tracker;
        this.layers = layers;
        var contactManager = aether.ContactManager;
        addSolidPair = contactManager.OnBroadphaseCollision;
        contactManager.OnBroadphaseCollision = OnNewPair;
    }

    /// <summary>Rises with every new candidate pair.</summary>
    internal long Found { get; private set; }

    /// <summary>Touches every candidate pair whose shapes overlap now; drops pairs whose boxes parted or whose shapes are gone.</summary>
    internal void Update()
    {
        var broadPhase = aether.ContactManager.BroadPhase;
        // Kept pairs are compacted forward so they stay in the order they were found.
        var kept = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var pair = candidates[i];
            if (!pair.A.IsCurrent || !pair.B.IsCurrent || !broadPhase.TestOverlap(pair.A.ProxyId, pair.B.ProxyId))
            {
                known.Remove((pair.A, pair.B));
                continue;
            }
            candidates[kept++] = pair;
            var fixtureA = pair.A.Fixture;
            var fixtureB = pair.B.Fixture;
            var colliderA = (Collider)fixtureA.Tag!;
            var colliderB = (Collider)fixtureB.Tag!;
            // A pair nobody on either side listens to is kept but not tested: nothing would hear it.
            if (((ContactListening.Around(colliderA) | ContactListening.Around(colliderB)) & ContactKinds.Triggers) == 0)
            {
                continue;
            }
            fixtureA.Body.GetTransform(out var transformA);
            fixtureB.Body.GetTransform(out var transformB);
            // Neither body moved since the last test (a resting enemy's sensor on the ground): same answer.
            if (!pair.Tested || !Same(transformA, pair.LastA) || !Same(transformB, pair.LastB))
            {
                pair.Overlaps = overlap.Test(fixtureA.Shape, pair.A.Child, ref transformA, fixtureB.Shape, pair.B.Child, ref transformB);
                pair.Tested = true;
                pair.LastA = transformA;
                pair.LastB = transformB;
                candidates[kept - 1] = pair;
            }
            if (pair.Overlaps)
            {
                tracker.Touch(colliderA, colliderB);
            }
        }
        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    private void OnNewPair(int proxyIdA, int proxyIdB)
    {
        var broadPhase = aether.ContactManager.BroadPhase;
        var proxyA = broadPhase.GetProxy(proxyIdA);
        var proxyB = broadPhase.GetProxy(proxyIdB);
        var fixtureA = proxyA.Fixture;
        var fixtureB = proxyB.Fixture;
        if (fixtureA.Tag is not Collider a || fixtureB.Tag is not Collider b || layers.Ignores(a.GameObject.Layer, b.GameObject.Layer))
        {
            return;
        }
        if (!fixtureA.IsSensor && !fixtureB.IsSensor)
        {
            addSolidPair(proxyIdA, proxyIdB);
            return;
        }
        if (fixtureA.Body == fixtureB.Body || (a.AttachedRigidbody is null && b.AttachedRigidbody is null))
        {
            return;
        }
        // Keyed by shape, not by proxy id alone: ids of removed shapes are reused.
        var refA = new ProxyRef(fixtureA, proxyA.ChildIndex, proxyIdA);
        var refB = new ProxyRef(fixtureB, proxyB.ChildIndex, proxyIdB);
        var key = proxyIdA < proxyIdB ? (refA, refB) : (refB, refA);
        if (known.Add(key))
        {
            candidates.Add(new Candidate(key.Item1, key.Item2));
            Found++;
        }
    }

    /// <summary>One shape piece in the broad phase, remembered by its fixture, child and proxy id.</summary>
    private readonly record struct ProxyRef(Fixture Fixture, int Child, int ProxyId)
    {
        /// <summary>False once the shape was removed or its body disabled (its proxy id may since belong to another shape).</summary>
        internal bool IsCurrent => Child < Fixture.ProxyCount && Fixture.Proxies[Child].ProxyId == ProxyId;
    }

    private static bool Same(in AetherTransform a, in AetherTransform b) =>
        a.p.X == b.p.X && a.p.Y == b.p.Y && a.q.R == b.q.R && a.q.i == b.q.i;

    /// <summary>A pair of shape pieces whose boxes overlap, with the bodies' places at its last exact test and the answer.</summary>
    private record struct Candidate(ProxyRef A, ProxyRef B)
    {
        internal bool Tested;
        internal bool Overlaps;
        internal AetherTransform LastA;
        internal AetherTransform LastB;
    }
}
