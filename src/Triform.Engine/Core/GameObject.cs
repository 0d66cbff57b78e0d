namespace Triform.Engine;

/// <summary>
/// A scene object: a name, a tag, a transform and components. Created into the current world;
/// destroyed at the end of the frame in which <see cref="Destroy(GameObject)"/> is called.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool isBeingRemoved;
    private int layer;
    private ContactKinds contactListeners;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        World = World.Current;
        Transform = new Transform(this);
        World.AddObject(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            ActiveInHierarchy = true;
        }
    }

    public string Name { get; set; }

    /// <summary>Compared exactly and case-sensitively.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>
    /// The object's physics layer, 0 to 31 (0 at the start). Colliders on layers set to ignore each
    /// other (<see cref="Physics.IgnoreLayerCollision"/>) neither collide nor report triggers; a change
    /// counts for pairs that meet afterwards.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            LayerMatrix.Check(value);
            layer = value;
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set once the end-of-frame destruction has removed the object.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Set when destruction is requested; the object lives until the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    /// <summary>Whether the object is kept when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; private set; }

    internal World World { get; }

    internal List<Component> Components => components;

    /// <summary>The contact reports some component here listens to (worked out again as components come and go).</summary>
    internal ContactKinds ContactListeners
    {
        get => contactListeners;
        private set
        {
            if (contactListeners != value)
            {
                contactListeners = value;
                World.Physics.ListenersChanged();
            }
        }
    }

    internal void ComponentsChanged()
    {
        var kinds = ContactKinds.None;
        for (var i = 0; i < components.Count; i++)
        {
            kinds |= components[i].Listens;
        }
        ContactListeners = kinds;
    }

    /// <summary>Shows (true) or hides (false) the object and, with it, its children.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }
        ActiveSelf = active;
        RefreshHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component whose fields are already set (object initializer), then runs its handlers.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        }
        component.Attach(this);
        components.Add(component);
        ContactListeners |= component.Listens;
        World.AddComponent(component);
        World.Sync(component);
        return component;
    }

    /// <summary>The first component of that type (or implementing that interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of that type to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of that type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first component of that type on this object or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Keeps this object's whole hierarchy (its root) when another scene loads.</summary>
    public void SurviveSceneLoads()
    {
        var root = Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        root.GameObject.SurvivesSceneLoads = true;
    }

    /// <summary>The first active object of that name, or null.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);

    /// <summary>The first active object with that tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public static void Destroy(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (gameObject.IsDestroying)
        {
            return;
        }
        gameObject.IsDestroying = true;
        gameObject.World.QueueDestroy(gameObject);
    }

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject gameObject, float delay)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.World.DestroyLater(gameObject, delay);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.MarkForRemoval();
    }

    public override string ToString() => Name;

    internal void RefreshHierarchy()
    {
        var parent = Transform.Parent;
        var active = !IsDestroyed && ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy) && !isBeingRemoved;
        if (active == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = active;
        // Indexes, not foreach: a handler may add components or children.
        for (var i = 0; i < components.Count; i++)
        {
            World.Sync(components[i]);
        }
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].GameObject.RefreshHierarchy();
        }
    }

    /// <summary>Deactivates the whole hierarchy for good, running deactivation handlers.</summary>
    internal void BeginRemoval()
    {
        isBeingRemoved = true;
        IsDestroying = true;
        RefreshHierarchy();
        foreach (var child in Transform.Children)
        {
            child.GameObject.BeginRemoval();
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroying = true;
    }
}
