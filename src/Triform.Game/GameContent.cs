using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game;

/// <summary>
/// The game's art and sound for the whole process: each sprite and clip is read from the content
/// cache or made from its recipe on first request, and kept, from any thread. The desktop bakes
/// them all in the background while the first scene runs; headless runs and tests make only what
/// their scenes use.
/// </summary>
public static class GameContent
{
    private static readonly SpriteLibrary spriteLibrary = new();
    private static readonly SoundBank soundBank = new();

    /// <summary>How many sprites and clips the game has.</summary>
    public static int Count => spriteLibrary.Names.Count + soundBank.Names.Count;

    /// <summary>Every sprite name, in registration order.</summary>
    public static IReadOnlyList<string> SpriteNames => spriteLibrary.Names;

    /// <summary>Every clip name, in registration order.</summary>
    public static IReadOnlyList<string> SoundNames => soundBank.Names;

    /// <summary>The pixel size a sprite will have, known without baking it.</summary>
    public static (int Width, int Height) SpriteSize(string name)
    {
        var recipe = spriteLibrary.Recipe(name);
        return (recipe.Width, recipe.Height);
    }

    /// <summary>Serves sprites and clips from this cache from now on; set it before the first one is asked for.</summary>
    public static void UseCache(ContentCache? cache)
    {
        spriteLibrary.Cache = cache;
        soundBank.Cache = cache;
    }

    /// <summary>The named sprite with its pixels; an unknown name throws.</summary>
    public static Sprite Sprite(string name) => spriteLibrary.Get(name);

    /// <summary>Lets go of a sprite's pixels once its texture holds them (true if it held some); a sprite not asked for yet is not made for it.</summary>
    public static bool DropPixels(string name) => spriteLibrary.DropPixels(name);

    /// <summary>The named clip; an unknown name throws.</summary>
    public static AudioClip Sound(string name) => soundBank.Get(name);

    /// <summary>The game's icon, drawn afresh (its pixels are the caller's to keep).</summary>
    public static PixelImage Icon() => SpriteLibrary.Bake(spriteLibrary.Recipe(Content.SpriteNames.AppIcon)).Pixels!;
}
