using System.Collections;
using System.Reflection;

namespace Triform.Engine;

/// <summary>
/// Base of every behaviour on a scene object. The engine calls the handlers in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component first sits on an active object
/// (in a scene build: after the builder has set every field, in builder order).</item>
/// <item><see cref="OnActivated"/>: each time it becomes enabled on an active object.</item>
/// <item><see cref="OnFirstFrame"/>: once, before its first every-frame handler, in the frame
/// after it was activated (the same frame for objects a scene load builds).</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for each fixed step, contacts, taps,
/// <see cref="OnEveryFrame"/>, routines and delayed calls, tweens, <see cref="OnAfterFrame"/>.</item>
/// <item><see cref="OnDeactivated"/>: when it is disabled or its object is hidden or destroyed.</item>
/// <item><see cref="OnDestroyed"/>: once, when its object is destroyed (if it was ever created).</item>
/// </list>
/// </summary>
public abstract class Component
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];
    private Dictionary<string, Action>? boundCalls;
    private bool enabled = true;

    protected Component() => Listens = ContactListening.Of(GetType());

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>A disabled component gets no handlers (delayed calls still run).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (GameObject is not null)
            {
                GameObject.World.Sync(this);
            }
        }
    }

    /// <summary>Enabled and on an active object: the component is receiving handlers.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; private set; }

    public string Tag => GameObject.Tag;

    internal bool IsCreated { get; set; }

    internal bool IsLive { get; set; }

    internal bool HasStarted { get; set; }

    internal long FirstFrameFrom { get; set; }

    internal bool RemovalRequested { get; private set; }

    /// <summary>When the component first sits on an active object.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>When the component becomes enabled on an active object.</summary>
    protected internal virtual void OnActivated()
    {
    }

    /// <summary>When the component is disabled or its object is hidden or torn down.</summary>
    protected internal virtual void OnDeactivated()
    {
    }

    /// <summary>When the component's object is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Once, before the first every-frame handler: the scene's start for this component.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Every frame, after physics and taps.</summary>
    protected internal virtual void OnEveryFrame()
    {
    }

    /// <summary>Every fixed physics step, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>Every frame, after every-frame handlers, routines, delayed calls and tweens.</summary>
    protected internal virtual void OnAfterFrame()
    {
    }

    /// <summary>Physics step in which this object's collider first overlaps a trigger (or is one).</summary>
    protected internal virtual void OnTriggerBegin(Collider other)
    {
    }

    /// <summary>Every later physics step in which the trigger overlap goes on.</summary>
    protected internal virtual void OnTriggerContinue(Collider other)
    {
    }

    /// <summary>First physics step in which the trigger overlap has ended.</summary>
    protected internal virtual void OnTriggerEnd(Collider other)
    {
    }

    /// <summary>Physics step in which two solid colliders start touching.</summary>
    protected internal virtual void OnCollisionBegin(Collider other)
    {
    }

    /// <summary>Physics step in which two solid colliders stop touching.</summary>
    protected internal virtual void OnCollisionEnd(Collider other)
    {
    }

    /// <summary>The pointer went down on this object's collider (the topmost under it).</summary>
    protected internal virtual void OnTapped()
    {
    }

    /// <summary>Every frame while the pointer that pressed this object's collider is held.</summary>
    protected internal virtual void OnDragged()
    {
    }

    /// <summary>The pointer that pressed this object's collider went up.</summary>
    protected internal virtual void OnReleased()
    {
    }

    /// <summary>
    /// Calls the named parameterless method of this component after <paramref name="delay"/>
    /// scaled seconds. Calls due at the same moment run in the order they were scheduled.
    /// </summary>
    public void Invoke(string methodName, float delay) => GameObject.World.DelayedCalls.Schedule(this, methodName, delay, 0);

    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        GameObject.World.DelayedCalls.Schedule(this, methodName, delay, interval);
    }

    /// <summary>Cancels every pending call of that method on this component.</summary>
    public void CancelInvoke(string methodName) => GameObject.World.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => GameObject.World.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => GameObject.World.DelayedCalls.IsPending(this, methodName);

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes as its waits end
    /// (<c>yield return null</c> for one frame, <see cref="WaitForSeconds"/>, <see cref="WaitForPhysicsStep"/>,
    /// <see cref="WaitForEndOfFrame"/>, or another <see cref="Routine"/>). It stops when the object is
    /// hidden or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => GameObject.World.Routines.Stop(routine);

    public void StopAllRoutines() => GameObject.World.Routines.StopAll(this);

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The contact handlers this component's type overrides.</summary>
    internal ContactKinds Listens { get; }

    internal void MarkForRemoval()
    {
        if (RemovalRequested)
        {
            return;
        }
        RemovalRequested = true;
        GameObject.World.QueueComponentRemoval(this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal Action BindCall(string methodName)
    {
        boundCalls ??= [];
        if (boundCalls.TryGetValue(methodName, out var action))
        {
            return action;
        }
        var type = GetType();
        MethodInfo? method;
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue((type, methodName), out method))
            {
                method = FindMethod(type, methodName);
                MethodCache[(type, methodName)] = method;
            }
        }
        if (method is null)
        {
            throw new MissingMethodException($"{type.Name} has no parameterless method '{methodName}' to call later.");
        }
        action = method.CreateDelegate<Action>(this);
        boundCalls[methodName] = action;
        return action;
    }

    private static MethodInfo? FindMethod(Type type, string methodName)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(methodName, Flags, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    }
}
