using System.Numerics;

namespace Triform.Game.Content;

/// <summary>How to draw one named sprite: its size, pivot (0..1 from the bottom left) and drawing steps.</summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Vector2 Pivot, Action<PixelCanvas> Draw, float PixelsPerUnit = 100f);

/// <summary>Collects recipes while the recipe groups register them.</summary>
internal sealed class RecipeBook
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Dictionary<string, SpriteRecipe> Recipes { get; } = new(StringComparer.Ordinal);

    public List<string> Order { get; } = [];

    public void Add(string name, int width, int height, Action<PixelCanvas> draw, Vector2? pivot = null)
    {
        if (!Recipes.TryAdd(name, new SpriteRecipe(name, width, height, pivot ?? Centre, draw)))
        {
            throw new InvalidOperationException($"Sprite recipe '{name}' is registered twice.");
        }
        Order.Add(name);
    }
}
