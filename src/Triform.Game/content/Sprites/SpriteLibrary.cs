using System.Collections.Concurrent;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>
/// Every sprite of the game, drawn from code on first request and kept, from any thread.
/// <see cref="SplashNames"/> go on the atlas page that is uploaded first, so the splash is drawn whole
/// while the rest loads.
/// </summary>
public sealed class SpriteLibrary
{
    /// <summary>Every sprite the splash screen shows.</summary>
    public static readonly IReadOnlyList<string> SplashNames =
    [
        SpriteNames.Sky, SpriteNames.Sun, SpriteNames.Cloud1, SpriteNames.Cloud2, SpriteNames.HillsFar, SpriteNames.HillsNear,
        SpriteNames.TerrainFill, SpriteNames.GrassEdge, SpriteNames.Logo, SpriteNames.Robot, SpriteNames.Car, SpriteNames.CarWheel,
        SpriteNames.Bike, SpriteNames.BikeWheel, SpriteNames.ProgressFrame, SpriteNames.ProgressFill,
    ];

    private readonly RecipeBook book = new();
    // Lazy, so a sprite asked for by two threads at once (the scene and the background bake) is made once.
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> built = new(StringComparer.Ordinal);

    public SpriteLibrary()
    {
        WorldRecipes.Register(book);
        HeroRecipes.Register(book);
        EnemyRecipes.Register(book);
        PickupRecipes.Register(book);
        CombatRecipes.Register(book);
        UiRecipes.Register(book);
        IconRecipes.Register(book);
        TrialRecipes.Register(book);
        WorkshopRecipes.Register(book);
        PartRecipes.Register(book);
        ToolRecipes.Register(book);
        StoryRecipes.Register(book);
        Level1Recipes.Register(book);
        Level4Recipes.Register(book);
        Level5Recipes.Register(book);
        Level2Recipes.Register(book);
        Level3Recipes.Register(book);
        LevelRecipes.Register(book);
        FrontendRecipes.Register(book);
        AppIconRecipe.Register(book);
    }

    /// <summary>All sprite names in registration order.</summary>
    public IReadOnlyList<string> Names => book.Order;

    public bool Contains(string name) => book.Recipes.ContainsKey(name);

    public SpriteRecipe Recipe(string name) => book.Recipes.TryGetValue(name, out var recipe)
        ? recipe
        : throw new KeyNotFoundException($"No sprite named '{name}'.");

    /// <summary>Where baked pixels are read from before baking, when set (before the first sprite is asked for).</summary>
    public ContentCache? Cache { get; set; }

    /// <summary>The sprite with its pixels: from the cache, or drawn now if it was not yet.</summary>
    public Sprite Get(string name) => built.GetOrAdd(name, static (n, library) => new Lazy<Sprite>(() => library.Make(n)), this).Value;

    /// <summary>Lets go of a sprite's pixels once its texture holds them (true if it held some); a sprite not made yet is left unmade.</summary>
    public bool DropPixels(string name)
    {
        if (!built.TryGetValue(name, out var sprite) || !sprite.IsValueCreated || sprite.Value.Pixels is null)
        {
            return false;
        }
        sprite.Value.Pixels = null;
        return true;
    }

    public IReadOnlyList<Sprite> BuildSplash() => [.. SplashNames.Select(Get)];

    public IReadOnlyList<Sprite> BuildAll() => [.. Names.Select(Get)];

    public static Sprite Bake(SpriteRecipe recipe) => WithPixels(recipe, Draw(recipe));

    private static PixelImage Draw(SpriteRecipe recipe)
    {
        var canvas = new PixelCanvas(recipe.Width, recipe.Height);
        recipe.Draw(canvas);
        return canvas.ToImage();
    }

    private static Sprite WithPixels(SpriteRecipe recipe, PixelImage pixels) =>
        new(recipe.Name, recipe.Width, recipe.Height, recipe.Pivot, recipe.PixelsPerUnit) { Pixels = pixels };

    private Sprite Make(string name)
    {
        var recipe = Recipe(name);
        return WithPixels(recipe, Cache?.ReadSprite(name, recipe.Width, recipe.Height) ?? Draw(recipe));
    }
}
