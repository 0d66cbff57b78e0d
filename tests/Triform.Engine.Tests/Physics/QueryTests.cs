/*
 * Checks the two ways of asking the physics what is where: casting a ray, and picking the collider
 * at a point. Each test builds boxes whose edges fall at known coordinates, so expected hits
 * follow from simple sums. The ray tests step the scene once before asking, while the picking test
 * asks without a step.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void RayFromABodyFindsTheGroundBelowNotTheBodyNorTriggers()
    {
        var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground(-3f);
        var car = PhysicsScene.Box("Car", new Vector2(2f, 1f), new Vector2(2f, 1f), body: RigidbodyType.Dynamic);
        PhysicsScene.Box("Coin", new Vector2(2f, -1f), Vector2.One, trigger: true);
        scene.Run();

        // Read after the step, because the dynamic car may have fallen a little from y = 1; the
        // expected distance is therefore worked out from the origin.
        var origin = car.Transform.Position.XYOnly();
        Assert.True(global::Triform.Engine.Physics.Raycast(origin, -Vector2.UnitY, 1000f, out var hit));
        Assert.Same(ground.GetComponent<EdgeCollider>(), hit.Collider);
        Assert.Equal(-3f, hit.Point.Y, 3);
        Assert.Equal(2f, hit.Point.X, 3);
        Assert.Equal(origin.Y + 3f, hit.Distance, 3);
        Assert.Equal(Vector2.UnitY, hit.Normal);

        // The ground is about 4 below the car, so a ray of length 2 stops short of it.
        Assert.False(global::Triform.Engine.Physics.Raycast(origin, -Vector2.UnitY, 2f, out _));
        Assert.False(global::Triform.Engine.Physics.Raycast(origin, Vector2.UnitY, out _));
    }

    [Theory]
    [InlineData(0f, true, 0f)] // resting exactly on the ground
    [InlineData(0.001f, true, 0.001f)]
    [InlineData(-0.5f, false, 0f)] // strictly inside: the block is passed through, nothing below it
    public void ARayDownwardFromTheTopOfABlockHitsItUnlessItStartsInside(float startY, bool hits, float distance)
    {
        var scene = new PhysicsScene();
        // Centred at y = -1 and 2 high, the block spans -2 to 0, which puts its top at 0 and a
        // start of -0.5 inside it.
        var block = PhysicsScene.Box("Block", new Vector2(0f, -1f), new Vector2(10f, 2f));
        scene.Run();

        Assert.Equal(hits, global::Triform.Engine.Physics.Raycast(new Vector2(0f, startY), -Vector2.UnitY, 5f, out var hit));
        if (hits)
        {
            Assert.Same(block.GetComponent<BoxCollider>(), hit.Collider);
            Assert.Equal(distance, hit.Distance, 4);
            Assert.Equal(0f, hit.Point.Y, 4);
        }
    }

    [Fact]
    public void ColliderAtPicksTheNearestThenTheLaterCreated()
    {
        _ = new PhysicsScene();
        var back = PhysicsScene.Box("Back", Vector2.Zero, new Vector2(4f, 4f), z: 1f);
        var front = PhysicsScene.Box("Front", Vector2.Zero, new Vector2(4f, 4f), z: -1f);
        var later = PhysicsScene.Box("Later", new Vector2(3f, 0f), new Vector2(4f, 4f), z: -1f);
        var world = World.Current.Physics;

        // Back and Front span x from -2 to 2, Later from 1 to 5. At -1 Front wins over Back by its
        // lower z; at 1.5 all three overlap, and Later wins the tie with Front at z = -1.
        Assert.Same(front.GetComponent<BoxCollider>(), world.ColliderAt(new Vector2(-1f, 0f)));
        Assert.Same(later.GetComponent<BoxCollider>(), world.ColliderAt(new Vector2(1.5f, 0f)));
        Assert.Null(world.ColliderAt(new Vector2(10f, 0f)));

        // A disabled collider and an inactive object must both drop out of the query, leaving
        // Back.
        front.GetComponent<BoxCollider>()!.Enabled = false;
        later.SetActive(false);
        Assert.Same(back.GetComponent<BoxCollider>(), world.ColliderAt(new Vector2(1.5f, 0f)));
    }
}

internal static class VectorExtensions
{
    internal static Vector2 XYOnly(this Vector3 v) => new(v.X, v.Y);
}
