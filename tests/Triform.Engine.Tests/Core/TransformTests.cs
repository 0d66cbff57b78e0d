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

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldAndLocalPositionGoThroughTheParentsRotationAndScale()
    {
        World.StartNew();
        var child = new GameObject("Child", TurnedAndScaledParent()).Transform;

        child.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(10, 7, 0), child.Position);

        child.Position = new Vector3(6, 5, 0);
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
            Near(new Vector3(0, -1, 0), child.LocalPosition);
        }
        else
        {
            Near(new Vector3(12, 5, 0), child.LocalPosition);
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

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
