using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game;

/// <summary>
/// The game's art and sound for the whole process: each sprite and clip is made from its recipe
/// on first request and kept, from any thread. The desktop bakes them all behind the splash;
/// headless runs and tests make only what their scenes use.
/// </summary>
public static class GameContent
{
    private static readonly SpriteLibrary spriteLibrary = new();
    private static readonly SoundBank soundBank = new();

    /// <summary>How many sprites and clips <see cref="BakeAll"/> makes.</summary>
    public static int Count => spriteLibrary.Names.Count + soundBank.Names.Count;

    /// <summary>The named sprite with its pixels; an unknown name throws.</summary>
    public static Sprite Sprite(string name) => spriteLibrary.Get(name);

    /// <summary>The named clip; an unknown name throws.</summary>
    public static AudioClip Sound(string name) => soundBank.Get(name);

    /// <summary>Makes everything on all cores; the callbacks hear of each piece as it is done, on worker threads.</summary>
    public static void BakeAll(Action<Sprite> spriteBaked, Action<AudioClip> soundBaked) =>
        Parallel.Invoke(
            () => Parallel.ForEach(spriteLibrary.Names, name => spriteBaked(Sprite(name))),
            () => Parallel.ForEach(soundBank.Names, name => soundBaked(Sound(name))));
}
