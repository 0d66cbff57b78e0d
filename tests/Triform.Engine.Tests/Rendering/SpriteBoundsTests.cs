using System.Numerics;

namespace Triform.Engine.Tests.Rendering;

public class SpriteBoundsTests
{
    /// <summary>
    /// A 2x1 sprite pinned at its bottom-left corner at (5, 5): what must be in view for it to show,
    /// turned by itself or by its parent. A box that ignored the turn would cull a visible sprite.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 5f, 2f, 1f)]
    [InlineData(90f, 0f, 4f, 5f, 1f, 2f)]
    [InlineData(180f, 0f, 3f, 4f, 2f, 1f)]
    [InlineData(45f, 45f, 4f, 5f, 1f, 2f)]
    [InlineData(-90f, 0f, 5f, 3f, 1f, 2f)]
    public void VisibleBoundsFollowTheSpritesTurnInTheWorld(float own, float parentTurn, float x, float y, float width, float height)
    {
        World.StartNew();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.LocalRotation = parentTurn;
        var child = new GameObject("Sprite", parent).Transform;
        child.LocalRotation = own;
        var renderer = child.GameObject.AddComponent(new SpriteRenderer { Sprite = new Sprite("plank", 200, 100, Vector2.Zero) });

        var bounds = renderer.VisibleBounds;

        Assert.Equal(x, bounds.X, 4);
        Assert.Equal(y, bounds.Y, 4);
        Assert.Equal(width, bounds.Width, 4);
        Assert.Equal(height, bounds.Height, 4);
    }
}
