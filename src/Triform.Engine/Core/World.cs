namespace Triform.Engine;

/// <summary>
/// Everything one running game holds: its objects and components, scenes, scheduling, physics,
/// pointer, tweens, time, the random generator, its data folder and output, and the values the
/// game keeps per run (<see cref="WorldLocal{T}"/>). A host creates one and makes it
/// <see cref="Current"/>; the frame loop is in FrameLoop.cs. Nothing of a run lives outside it, so
/// a new world is a new run and worlds on different threads (parallel tests) never meet.
/// </summary>
public sealed partial class World
{
    // Per flow of execution, not per process: each test runs its own world, and work started from
    // a world's thread (Task.Run) still sees it.
    private static readonly AsyncLocal<World?> current = new();

    private readonly List<GameObject> objects = [];
    private readonly List<GameObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> deferred = [];
    private readonly HashSet<Component> deferredSet = [];
    private int deferDepth;
    private int deferredFrom;

    private World(int seed, string? dataFolder)
    {
        Random = new RandomSource(seed);
        DataFolder = dataFolder is null ? null : System.IO.Path.GetFullPath(dataFolder);
        DelayedCalls = new DelayedCalls();
        Routines = new RoutineRunner();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerRouter(this);
        Tweens = new TweenRunner();
    }

    /// <summary>The world that new objects join and the static facades read.</summary>
    public static World Current =>
        current.Value ?? throw new InvalidOperationException("No world is running here: a host starts one with World.StartNew.");

    internal FrameTime Time { get; } = new();

    internal RandomSource Random { get; }

    /// <summary>Where saves, settings and logs go, as the host gave it; null when it gave none.</summary>
    public string? DataFolder { get; }

    /// <summary>The game's standard output (save failures are reported there); tests and tools redirect it.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    internal DelayedCalls DelayedCalls { get; }

    internal RoutineRunner Routines { get; }

    internal SceneManager Scenes { get; }

    internal PhysicsWorld Physics { get; }

    /// <summary>Changes whenever an object gets a new parent: depth-ordered lists sort again.</summary>
    internal int HierarchyVersion { get; set; }

    internal PointerRouter Pointer { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>Objects in creation order, destroyed ones removed at the end of each frame.</summary>
    internal IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Top-level objects in order: drawing and hit testing walk the hierarchy from here.</summary>
    internal IReadOnlyList<GameObject> Roots => roots;

    internal IReadOnlyList<Component> Components => components;

    /// <summary>True while a scene builder runs: its components first-frame in this same frame.</summary>
    internal bool IsLoadingScene { get; set; }

    /// <summary>Makes a fresh world current: time from zero, the random generator seeded, nothing of an earlier run.</summary>
    public static World StartNew(int seed = 12345, string? dataFolder = null)
    {
        var world = new World(seed, dataFolder);
        current.Value = world;
        return world;
    }

    internal void AddObject(GameObject gameObject)
    {
        objects.Add(gameObject);
        roots.Add(gameObject);
    }

    internal void AddRoot(GameObject gameObject) => roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndex(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void AddComponent(Component component) => components.Add(component);

    internal GameObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.ActiveInHierarchy && !o.IsDestroying && o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.ActiveInHierarchy && !o.IsDestroying && o.Tag == tag)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Holds back created and activated handlers until the matching <see cref="EndDeferral"/>.</summary>
    internal void BeginDeferral()
    {
        if (deferDepth++ == 0)
        {
            deferredFrom = deferred.Count;
        }
    }

    internal void EndDeferral()
    {
        if (--deferDepth > 0)
        {
            return;
        }
        // A handler run here may spawn a prefab: that inner deferral flushes only what it added,
        // before its spawn returns, and leaves the rest of this flush to this loop.
        var from = deferredFrom;
        for (var i = from; i < deferred.Count; i++)
        {
            deferredSet.Remove(deferred[i]);
            SyncNow(deferred[i]);
        }
        deferred.RemoveRange(from, deferred.Count - from);
    }

    /// <summary>Brings a component's handlers in line with its enabled flag and its object's activity.</summary>
    internal void Sync(Component component)
    {
        if (deferDepth > 0)
        {
            if (deferredSet.Add(component))
            {
                deferred.Add(component);
            }
            return;
        }
        SyncNow(component);
    }

    private void SyncNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        var gameObject = component.GameObject;
        if (gameObject.ActiveInHierarchy && !component.IsCreated)
        {
            component.IsCreated = true;
            Handlers.Run(component, Handlers.Created);
        }
        var shouldBeLive = component.IsCreated && component.Enabled && gameObject.ActiveInHierarchy && !component.RemovalRequested;
        if (shouldBeLive && !component.IsLive)
        {
            component.IsLive = true;
            LiveChanged(component);
            if (!component.HasStarted)
            {
                component.FirstFrameFrom = IsLoadingScene ? Time.FrameCount : Time.FrameCount + 1;
            }
            Handlers.Run(component, Handlers.Activated);
        }
        else if (!shouldBeLive && component.IsLive)
        {
            component.IsLive = false;
            LiveChanged(component);
            Handlers.Run(component, Handlers.Deactivated);
        }
        // A disabled component's routines run on, but not once its object is hidden.
        if (!gameObject.ActiveInHierarchy)
        {
            Routines.StopAll(component);
        }
    }

    /// <summary>A UI part coming or going changes what the UI shows.</summary>
    private void LiveChanged(Component component)
    {
        if (component is Graphic or RectTransform or ScrollView or Canvas)
        {
            Ui.MarkChanged();
        }
    }
}
