using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Triform.Engine;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Triform.Benchmarks;

/// <summary>
/// The trigger overlaps a game needs, found the plain way a program using the library directly finds
/// them. The library pairs a sensor only with a dynamic body, so those pairs come from its own sensor
/// contacts (its begin and end callbacks); every other pair with a sensor is looked for after the
/// step: each body that moved (placed, parked or unparked, or a kinematic body with a velocity) asks
/// the library's tree for what lies within each of its shapes' boxes and tests each pair that can
/// touch exactly, with the library's contact-manifold functions as the engine does (its general
/// overlap test allocates on every call). Begins and ends (and the solver's own contact begins and
/// ends) go into a preallocated list, as a game would read them.
/// </summary>
internal sealed class BareTriggers
{
    // What a pair's ends are looked for and reported against: first and second by shape number.
    private readonly Dictionary<(Fixture, Fixture), int> touching = new(256);
    private readonly List<Body> moved = new(256);
    private readonly List<(Fixture A, Fixture B, bool Begins)> reports = new(256);
    private readonly AetherWorld world;
    private readonly BroadPhaseQueryCallback found;
    private readonly ShapeOverlap overlap = new();
    private int step;
    // The shape piece being looked around in the current query.
    private Fixture queried = null!;
    private int queriedChild;

    public BareTriggers(AetherWorld world)
    {
        this.world = world;
        found = Found;
        world.ContactManager.BeginContact = contact =>
        {
            reports.Add((contact.FixtureA, contact.FixtureB, true));
            return true;
        };
        world.ContactManager.EndContact = contact => reports.Add((contact.FixtureA, contact.FixtureB, false));
    }

    /// <summary>A body the game placed, parked or unparked, or a kinematic body with a velocity, before this step.</summary>
    public void Moved(Body body)
    {
        var role = (BareBody)body.Tag!;
        if (role.MovedAt != step + 1)
        {
            role.MovedAt = step + 1;
            moved.Add(body);
        }
    }

    /// <summary>After the library's step: the pairs of what moved, and the ends of pairs that parted.</summary>
    public void AfterStep()
    {
        step++;
        var tree = world.ContactManager.BroadPhase;
        for (var i = 0; i < moved.Count; i++)
        {
            var body = moved[i];
            if (!body.Enabled)
            {
                continue;
            }
            body.GetTransform(out var transform);
            var fixtures = body.FixtureList;
            for (var f = 0; f < fixtures.Count; f++)
            {
                queried = fixtures[f];
                for (queriedChild = 0; queriedChild < queried.ProxyCount; queriedChild++)
                {
                    queried.Shape.ComputeAABB(out var box, ref transform, queriedChild);
                    tree.Query(found, ref box);
                }
            }
        }
        foreach (var (pair, touched) in touching)
        {
            if (touched != step && (Moves(pair.Item1.Body) || Moves(pair.Item2.Body)))
            {
                touching.Remove(pair);
                reports.Add((pair.Item1, pair.Item2, false));
            }
        }
        moved.Clear();
        // A game reads its reports here.
        reports.Clear();
    }

    private bool Moves(Body body) => ((BareBody)body.Tag!).MovedAt == step || !body.Enabled;

    private bool Found(int proxyId)
    {
        var proxy = world.ContactManager.BroadPhase.GetProxy(proxyId);
        var other = proxy.Fixture;
        var a = queried;
        var bodyA = a.Body;
        var bodyB = other.Body;
        if (bodyA == bodyB || !(a.IsSensor || other.IsSensor)
            || bodyA.BodyType == BodyType.Dynamic || bodyB.BodyType == BodyType.Dynamic)
        {
            return true;
        }
        var roleA = (BareShape)a.Tag!;
        var roleB = (BareShape)other.Tag!;
        // Two pieces of scenery may overlap by design; a pair nobody listens to is not looked at; layers
        // that ignore each other; and a pair of two moved bodies is looked at from the first one only.
        if ((!roleA.OnRigidbody && !roleB.OnRigidbody) || !(roleA.Listens || roleB.Listens)
            || (a.CollidesWith & other.CollisionCategories) == 0 || (other.CollidesWith & a.CollisionCategories) == 0
            || (((BareBody)bodyB.Tag!).MovedAt == step && ((BareBody)bodyB.Tag!).Number < ((BareBody)bodyA.Tag!).Number))
        {
            return true;
        }
        bodyA.GetTransform(out var transformA);
        bodyB.GetTransform(out var transformB);
        if (!overlap.Test(a.Shape, queriedChild, ref transformA, other.Shape, proxy.ChildIndex, ref transformB))
        {
            return true;
        }
        var pair = roleA.Number < roleB.Number ? (a, other) : (other, a);
        ref var touched = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, pair, out var known);
        if (!known)
        {
            reports.Add((pair.Item1, pair.Item2, true));
        }
        touched = step;
        return true;
    }
}

/// <summary>What a bare program keeps on a body: its number and the step it last moved in.</summary>
internal sealed class BareBody(int number)
{
    public int Number { get; } = number;

    public int MovedAt { get; set; }
}

/// <summary>What a bare program keeps on a shape: its number, whether a game body carries it, whether anything hears its touches.</summary>
internal sealed class BareShape(int number, bool onRigidbody, bool listens)
{
    public int Number { get; } = number;

    public bool OnRigidbody { get; } = onRigidbody;

    public bool Listens { get; } = listens;
}
