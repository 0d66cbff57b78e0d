namespace Triform.Engine;

/// <summary>Named scene builders and the load that takes effect at the start of the next frame.</summary>
internal sealed class SceneManager(World world)
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> leaving = [];
    private string? pendingLoad;

    internal string ActiveName { get; private set; } = "";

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
        RaiseLoaded(name);
    }

    private void TearDown()
    {
        foreach (var root in world.Roots)
        {
            if (!root.SurvivesSceneLoads)
            {
                leaving.Add(root);
            }
        }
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
        world.Compact();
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
