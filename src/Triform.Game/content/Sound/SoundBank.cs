using System.Collections.Concurrent;
using Triform.Engine;

namespace Triform.Game.Content;

/// <summary>How to synthesize one named clip, and whether it is meant to repeat seamlessly.</summary>
public sealed record SoundRecipe(string Name, bool Loops, Func<AudioClip> Build);

/// <summary>Every sound of the game, synthesized on first request and kept, from any thread. Noise is seeded, so clips are the same every run.</summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly List<string> order = [];
    // Lazy, so a clip asked for by two threads at once is made once.
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> built = new(StringComparer.Ordinal);

    public SoundBank()
    {
        EffectRecipes.Register(this);
        MachineRecipes.Register(this);
        MusicRecipes.Register(this);
        LevelMusicRecipes.Register(this);
        Level4And5MusicRecipes.Register(this);
        CombatSoundRecipes.Register(this);
    }

    public IReadOnlyList<string> Names => order;

    public bool Contains(string name) => recipes.ContainsKey(name);

    public bool IsLoop(string name) => Recipe(name).Loops;

    public SoundRecipe Recipe(string name) => recipes.TryGetValue(name, out var recipe)
        ? recipe
        : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>Where synthesized clips are read from before synthesizing, when set (before the first clip is asked for).</summary>
    public ContentCache? Cache { get; set; }

    public AudioClip Get(string name) =>
        built.GetOrAdd(name, static (n, bank) => new Lazy<AudioClip>(() => bank.Make(n)), this).Value;

    private AudioClip Make(string name)
    {
        var recipe = Recipe(name);
        return Cache?.ReadSound(name) ?? recipe.Build();
    }

    public IReadOnlyList<AudioClip> BuildAll() => [.. order.Select(Get)];

    /// <summary>A one-shot sound of the given length.</summary>
    internal void Add(string name, float seconds, Action<SoundBuffer> render) =>
        Register(new SoundRecipe(name, false, () =>
        {
            var buffer = new SoundBuffer(seconds, Seed(name));
            render(buffer);
            return buffer.ToClip(name);
        }));

    /// <summary>A loop; rendering runs a little past its end for the seam's cross-fade.</summary>
    internal void AddLoop(string name, float seconds, Action<SoundBuffer> render) =>
        Register(new SoundRecipe(name, true, () =>
        {
            var buffer = new SoundBuffer(seconds + 0.1f, Seed(name));
            render(buffer);
            return buffer.ToLoop(name, seconds);
        }));

    private void Register(SoundRecipe recipe)
    {
        if (!recipes.TryAdd(recipe.Name, recipe))
        {
            throw new InvalidOperationException($"Sound recipe '{recipe.Name}' is registered twice.");
        }
        order.Add(recipe.Name);
    }

    // string.GetHashCode changes between runs; the seed must not.
    private static int Seed(string name)
    {
        var h = 17;
        foreach (var ch in name)
        {
            h = (h * 31) + ch;
        }
        return h;
    }
}
