/*
 * Checks the arithmetic between local and world placement in Transform, and that cached world
 * values follow changes higher up. Most cases hang a child under a parent at (10, 5), turned by 90
 * degrees and doubled in size, so that a mistake in the order of scale, turn and offset gives a
 * different point. The last test compares Transform with Uncached, which works from local values
 * and parents alone. A new world is started before objects are made.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    private static Transform TurnedAndScaledParent()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10, 5, 0);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2, 2, 1);
        return parent;
    }

    /// <summary>
    /// Compares by distance because sines and cosines leave small rounding errors, such as a cosine
    /// of 90 degrees that is not quite zero.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldAndLocalPositionGoThroughTheParentsRotationAndScale()
    {
        World.StartNew();
        var child = new GameObject("Child", TurnedAndScaledParent()).Transform;

        child.LocalPosition = new Vector3(1, 0, 0);
        // (1, 0) doubled is (2, 0), turned by 90 degrees is (0, 2), and with the parent's offset
        // (10, 7).
        Near(new Vector3(10, 7, 0), child.Position);

        child.Position = new Vector3(6, 5, 0);
        // Backwards: (6, 5) less the offset is (-4, 0), turned back by 90 degrees is (0, 4), and
        // halved is (0, 2).
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        Near(child.Position, child.Parent!.TransformPoint(child.Parent.InverseTransformPoint(child.Position)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPlaceOnlyWhenAsked(bool worldPositionStays)
    {
        World.StartNew();
        var parent = TurnedAndScaledParent();
        var child = new GameObject("Child").Transform;
        child.LocalPosition = new Vector3(12, 5, 0);
        child.LocalRotation = 30f;

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(12, 5, 0), child.Position);
            Assert.Equal(30f, child.Rotation, 3);
            Near(Vector3.One, child.LossyScale);
            // The child stays at (12, 5) in the world, which is (2, 0) from the parent, (0, -2)
            // turned back and (0, -1) halved.
            Near(new Vector3(0, -1, 0), child.LocalPosition);
        }
        else
        {
            Near(new Vector3(12, 5, 0), child.LocalPosition);
            // The local 30 degrees are kept and the parent's 90 are added, and the local scale of
            // one now appears doubled.
            Assert.Equal(120f, child.Rotation, 3);
            Near(new Vector3(2, 2, 1), child.LossyScale);
        }
        Assert.Same(parent, child.Parent);
        Assert.Equal(1, parent.ChildCount);
    }

    [Fact]
    public void UpAndRightFollowTheWorldRotation()
    {
        World.StartNew();
        var child = new GameObject("Child", TurnedAndScaledParent()).Transform;
        child.LocalRotation = -45f;

        var (sin, cos) = MathF.SinCos(MathF.PI / 4f);
        // The parent's 90 degrees and the child's -45 add up to 45 in the world.
        Near(new Vector3(cos, sin, 0), child.Right);
        Near(new Vector3(-sin, cos, 0), child.Up);
        Assert.Equal(new Vector3(0, 0, 45), child.EulerAngles);
    }

    [Fact]
    public void AnObjectCannotBecomeAChildOfItsOwnChild()
    {
        World.StartNew();
        var parent = new GameObject("Parent").Transform;
        var child = new GameObject("Child", parent).Transform;

        // Accepting this would close the parent chain into a ring, and walks up to the root, like
        // the one in Uncached, would not end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>The placement worked out without any caching: each level's scale, turn and offset in turn.</summary>
    private static (Vector3 Position, float Rotation, Vector3 Scale) Uncached(Transform t)
    {
        var position = Vector3.Zero;
        var rotation = 0f;
        var scale = Vector3.One;
        for (var node = t; node is not null; node = node.Parent)
        {
            var scaled = position * node.LocalScale;
            var turned = Transform.Rotate(new Vector2(scaled.X, scaled.Y), node.LocalRotation);
            position = new Vector3(turned, scaled.Z) + node.LocalPosition;
            rotation += node.LocalRotation;
            scale *= node.LocalScale;
        }
        return (position, rotation, scale);
    }

    public static TheoryData<string> AncestorChanges => ["move", "turn", "scale", "reparent", "detach", "child moves"];

    [Theory]
    [MemberData(nameof(AncestorChanges))]
    public void AChangeAnywhereUpTheChainReachesADescendantReadBefore(string change)
    {
        new HeadlessHost();
        var root = TurnedAndScaledParent();
        var middle = new GameObject("Middle", root).Transform;
        middle.LocalPosition = new Vector3(1, 2, 0);
        middle.LocalRotation = 30f;
        var leaf = new GameObject("Leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(3, -1, 0);
        // Has the same turn and scale as root, so the reparent case differs in position alone.
        var other = TurnedAndScaledParent();
        other.LocalPosition = new Vector3(-4, 8, 0);
        _ = leaf.Position; // read once so the placement is cached

        switch (change)
        {
            // Move and scale change the grandparent, two levels above the leaf, so the change has
            // to pass through middle to reach it.
            case "move": root.LocalPosition += new Vector3(5, 0, 0); break;
            case "turn": middle.LocalRotation = -45f; break;
            case "scale": root.LocalScale = new Vector3(0.5f, 3, 1); break;
            case "reparent": middle.SetParent(other, false); break;
            // Without a parent and without keeping the world place, middle's local values become
            // its world values.
            case "detach": middle.SetParent(null, false); break;
            case "child moves": leaf.Position = new Vector3(7, 7, 0); break;
        }

        var (position, rotation, scale) = Uncached(leaf);
        Near(position, leaf.Position);
        // The angles in these cases lie between 30 and 120 degrees, so the plain sum can be
        // compared directly.
        Assert.Equal(rotation, leaf.Rotation, Tolerance);
        Near(scale, leaf.LossyScale);
        // Goes through middle's own placement, so a stale value there is caught even if the leaf
        // is right.
        Near(position, middle.TransformPoint(leaf.LocalPosition));
    }
}
