namespace Triform.Engine;

/// <summary>Named scene builders and the load that takes effect at the start of the next frame.</summary>
internal sealed class SceneManager(World world)
{
    private const int TeardownPasses = 4;

    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> leaving = [];
    private string? pendingLoad;

    internal string ActiveName { get; private set; } = "";

    internal string PreviousName { get; private set; } = "";

    internal IEnumerable<string> Names => builders.Keys;

    internal event Action<string>? Loaded;

    internal void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    internal bool IsRegistered(string name) => builders.ContainsKey(name);

    internal void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no such scene.");
            return;
        }
        if (pendingLoad is { } earlier)
        {
            // The last request of a frame wins; say so, or the lost load is a mystery.
            Log.Warning($"Scene '{name}' requested while '{earlier}' was waiting to load: '{name}' replaces it.");
        }
        pendingLoad = name;
    }

    internal void ApplyPendingLoad()
    {
        if (pendingLoad is not { } name)
        {
            return;
        }
        pendingLoad = null;
        TearDown();
        PreviousName = ActiveName;
        world.IsLoadingScene = true;
        world.BeginDeferral();
        try
        {
            builders[name]();
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' failed to build: {e}");
        }
        finally
        {
            ActiveName = name;
            world.EndDeferral();
            world.IsLoadingScene = false;
        }
        Log.Info($"Scene '{name}' loaded.");
        RaiseLoaded(name);
    }

    private void TearDown()
    {
        // Objects that teardown handlers create belong to the old scene too: further passes take
        // them, a bounded number of times so that a handler that always spawns cannot hang the load.
        for (var pass = 0; pass < TeardownPasses && CollectLeaving(); pass++)
        {
            // Every leaving object is deactivated before any is destroyed.
            foreach (var root in leaving)
            {
                root.BeginRemoval();
            }
            foreach (var root in leaving)
            {
                world.DestroyNow(root);
            }
            leaving.Clear();
        }
        world.Compact();
    }

    private bool CollectLeaving()
    {
        foreach (var root in world.Roots)
        {
            if (!root.SurvivesSceneLoads && !root.IsDestroyed)
            {
                leaving.Add(root);
            }
        }
        return leaving.Count > 0;
    }

    private void RaiseLoaded(string name)
    {
        var handlers = Loaded;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<string>)handler)(name);
            }
            catch (Exception e)
            {
                Log.Error($"A scene-loaded listener failed: {e}");
            }
        }
    }
}
