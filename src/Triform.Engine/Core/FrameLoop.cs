namespace Triform.Engine;

/// <summary>
/// One frame, in this order (the contract the game relies on):
/// 0. input written since the last frame is latched; 1. a pending scene load; 2. fixed physics steps (handlers, world step, contacts);
/// 3. pointer taps and drags; 4. first-frame then every-frame handlers;
/// 5. routines waiting on frames or seconds, then due delayed calls; 6. tweens;
/// 7. after-frame handlers. The host then draws and calls <see cref="EndFrame"/>:
/// routines waiting for the end of the frame, then deferred destruction.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> removalQueue = [];
    private readonly List<(GameObject Target, double Due)> timedDestroys = [];
    private double physicsBacklog;

    /// <summary>Runs steps 1 to 7 of a frame that lasted <paramref name="realSeconds"/>.</summary>
    public void Update(float realSeconds)
    {
        var unscaled = Math.Clamp(realSeconds, 0f, Engine.Time.MaxDelta);
        Time.FrameCount++;
        Time.UnscaledDelta = unscaled;
        Time.RealDelta = Math.Max(realSeconds, 0f);
        Time.Delta = unscaled * Time.Scale;
        Time.SinceStart += Time.Delta;
        Time.UnscaledSinceStart += unscaled;

        Input.Latch(unscaled);
        Scenes.ApplyPendingLoad();
        RunPhysicsSteps();
        Pointer.Dispatch();
        RunFirstFrames();
        RunAll(Handlers.EveryFrame);
        Routines.ResumeTimed();
        DelayedCalls.RunDue(Time.SinceStart);
        Tweens.Advance(Time.Delta, Time.UnscaledDelta);
        RunAll(Handlers.AfterFrame);
    }

    /// <summary>After drawing: end-of-frame routines, then deferred destruction.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        DestroyQueued();
        Routines.Compact();
    }

    internal void QueueDestroy(GameObject gameObject) => destroyQueue.Add(gameObject);

    internal void QueueComponentRemoval(Component component) => removalQueue.Add(component);

    internal void DestroyLater(GameObject gameObject, float delay) =>
        timedDestroys.Add((gameObject, Time.SinceStart + Math.Max(0f, delay)));

    /// <summary>Deactivates then destroys at once: scene teardown and end-of-frame destruction.</summary>
    internal void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        gameObject.BeginRemoval();
        DestroyHierarchy(gameObject);
        if (gameObject.Transform.Parent is null)
        {
            roots.Remove(gameObject);
        }
        else
        {
            gameObject.Transform.DetachForDestroy();
        }
    }

    private void DestroyHierarchy(GameObject gameObject)
    {
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyHierarchy(children[i].GameObject);
        }
        // Indexes, not foreach: a destroyed handler may still add a component here.
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            RetireComponent(components[i]);
        }
        gameObject.MarkDestroyed();
    }

    private void RetireComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component.IsLive)
        {
            component.IsLive = false;
            LiveChanged(component);
            Handlers.Run(component, Handlers.Deactivated);
        }
        if (component.IsCreated)
        {
            Handlers.Run(component, Handlers.Destroyed);
        }
        component.MarkDestroyed();
        Routines.StopAll(component);
        DelayedCalls.Cancel(component, null);
    }

    private void DestroyQueued()
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].Due <= Time.SinceStart + DelayedCalls.Epsilon)
            {
                GameObject.Destroy(timedDestroys[i].Target);
                timedDestroys.RemoveAt(i);
            }
        }
        if (destroyQueue.Count == 0 && removalQueue.Count == 0)
        {
            return;
        }
        // Handlers may queue more; walk by index until the queue is empty.
        for (var i = 0; i < removalQueue.Count; i++)
        {
            var component = removalQueue[i];
            RetireComponent(component);
            component.GameObject.Components.Remove(component);
            component.GameObject.ComponentsChanged();
        }
        removalQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
        Compact();
    }

    internal void Compact()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => c.IsDestroyed);
    }

    private void RunPhysicsSteps()
    {
        var frameDelta = Time.Delta;
        physicsBacklog += frameDelta;
        Time.Delta = Engine.Time.FixedStep;
        while (physicsBacklog >= Engine.Time.FixedStep - DelayedCalls.Epsilon)
        {
            physicsBacklog -= Engine.Time.FixedStep;
            RunAll(Handlers.PhysicsStep);
            Physics.Step(Engine.Time.FixedStep);
            Routines.ResumePhysicsStep();
        }
        Time.Delta = frameDelta;
    }

    private void RunFirstFrames()
    {
        var frame = Time.FrameCount;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsLive && !component.HasStarted && component.FirstFrameFrom <= frame)
            {
                component.HasStarted = true;
                Handlers.Run(component, Handlers.FirstFrame);
            }
        }
    }

    /// <summary>Runs a per-frame handler on every live, started component that existed when it began.</summary>
    private void RunAll(Action<Component> handler)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsLive && component.HasStarted)
            {
                Handlers.Run(component, handler);
            }
        }
    }
}
