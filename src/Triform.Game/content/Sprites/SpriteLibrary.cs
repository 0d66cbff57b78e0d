using System.Collections.Concurrent;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Every sprite of the game, drawn from code on first request and kept, from any thread. The splash asks for
/// <see cref="SplashNames"/> first so it can show while the rest bakes.
/// </summary>
public sealed class SpriteLibrary
{
    /// <summary>The sprites the splash screen shows.</summary>
    public static readonly IReadOnlyList<string> SplashNames =
        [SpriteNames.Sky, SpriteNames.Logo, SpriteNames.ProgressFrame, SpriteNames.ProgressFill, SpriteNames.Cloud1];

    private readonly RecipeBook book = new();
    private readonly ConcurrentDictionary<string, Sprite> built = new(StringComparer.Ordinal);

    public SpriteLibrary()
    {
        WorldRecipes.Register(book);
        HeroRecipes.Register(book);
        EnemyRecipes.Register(book);
        PickupRecipes.Register(book);
        UiRecipes.Register(book);
        IconRecipes.Register(book);
        WorkshopRecipes.Register(book);
        ToolRecipes.Register(book);
        StoryRecipes.Register(book);
        LevelRecipes.Register(book);
    }

    /// <summary>All sprite names in registration order.</summary>
    public IReadOnlyList<string> Names => book.Order;

    public bool Contains(string name) => book.Recipes.ContainsKey(name);

    public SpriteRecipe Recipe(string name) => book.Recipes.TryGetValue(name, out var recipe)
        ? recipe
        : throw new KeyNotFoundException($"No sprite named '{name}'.");

    /// <summary>The sprite with its pixels, drawn now if it was not yet.</summary>
    public Sprite Get(string name) => built.GetOrAdd(name, static (n, library) => Bake(library.Recipe(n)), this);

    public IReadOnlyList<Sprite> BuildSplash() => [.. SplashNames.Select(Get)];

    public IReadOnlyList<Sprite> BuildAll() => [.. Names.Select(Get)];

    public static Sprite Bake(SpriteRecipe recipe)
    {
        var canvas = new PixelCanvas(recipe.Width, recipe.Height);
        recipe.Draw(canvas);
        return new Sprite(recipe.Name, recipe.Width, recipe.Height, recipe.Pivot, recipe.PixelsPerUnit) { Pixels = canvas.ToImage() };
    }
}
