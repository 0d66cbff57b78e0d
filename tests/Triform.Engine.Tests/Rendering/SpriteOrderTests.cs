/*
 * Checks that the world's sprite list is sorted by SortingOrder, then by creation, and follows
 * later changes to order and visibility.
 */
namespace Triform.Engine.Tests.Rendering;

public class SpriteOrderTests
{
    [Fact]
    public void SpritesDrawBySortingOrderThenCreationAndHiddenOnesDrop()
    {
        var world = World.StartNew();
        SpriteRenderer Make(string name, int order) =>
            new GameObject(name).AddComponent(new SpriteRenderer { SortingOrder = order });

        var back = Make("back", 0);
        var front = Make("front", 5);
        var middleA = Make("middleA", 2);
        var middleB = Make("middleB", 2);
        Assert.Equal([back, middleA, middleB, front], world.Rendering.Sprites);

        back.SortingOrder = 15;
        middleA.GameObject.SetActive(false);
        // Raised to 15, back moves from first to last, behind front at 5, while the inactive
        // middleA is left out.
        Assert.Equal([middleB, front, back], world.Rendering.Sprites);

        // Shown again, it keeps its place among equals: creation order breaks ties.
        middleA.GameObject.SetActive(true);
        Assert.Equal([middleA, middleB, front, back], world.Rendering.Sprites);
    }
}
