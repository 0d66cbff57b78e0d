using System.Collections.Concurrent;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game;

/// <summary>
/// The game's art for the whole process: each sprite is drawn from its recipe on first request
/// and kept, from any thread. The desktop bakes them all behind the splash; headless runs and
/// tests bake only what their scenes use.
/// </summary>
public static class GameContent
{
    private static readonly SpriteLibrary library = new();
    private static readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> SpriteNames => library.Names;

    /// <summary>The named sprite with its pixels; an unknown name throws.</summary>
    public static Sprite Sprite(string name) => sprites.GetOrAdd(name, static n => SpriteLibrary.Bake(library.Recipe(n)));

    /// <summary>Bakes every sprite on all cores; <paramref name="baked"/> hears of each as it is done, on a worker thread.</summary>
    public static void BakeAll(Action<Sprite> baked) => Parallel.ForEach(library.Names, name => baked(Sprite(name)));
}
