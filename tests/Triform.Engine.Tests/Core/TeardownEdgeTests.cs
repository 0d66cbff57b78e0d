/*
 * Checks that the object tree stays consistent when handlers add objects or components in the
 * middle of teardown or scene building. Meddler does one such addition, chosen by Kind, and the
 * theory then looks for leftovers. Spawner covers the other direction by spawning a prefab from
 * its own OnCreated while a scene is being built. Probe marks what was added and keeps the shared
 * list that the ordering test compares.
 */
namespace Triform.Engine.Tests.Core;

/// <summary>Handlers that change the hierarchy while it is being torn down or built.</summary>
public class TeardownEdgeTests
{
    public enum Meddling
    {
        AddChildOnDeactivated,
        AddComponentOnDestroyed,
        /// <summary>
        /// Unlike the other two, this adds something outside the dying object's own tree, so it can
        /// go away just with the scene. The theory therefore runs it with a scene load.
        /// </summary>
        SpawnRootOnDeactivated,
    }

    private sealed class Meddler : Component
    {
        /// <summary>
        /// Given before AddComponent receives the instance, so it is already set when a handler
        /// reads it.
        /// </summary>
        public Meddling Kind { get; init; }

        protected internal override void OnDeactivated()
        {
            if (Kind == Meddling.AddChildOnDeactivated)
            {
                new GameObject("Late", Transform).AddComponent<Probe>();
            }
            else if (Kind == Meddling.SpawnRootOnDeactivated)
            {
                new GameObject("Late").AddComponent<Probe>();
            }
        }

        protected internal override void OnDestroyed()
        {
            if (Kind == Meddling.AddComponentOnDestroyed)
            {
                GameObject.AddComponent<Probe>();
            }
        }
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Shared by Probe and Spawner across objects. The theory's probes can write here as well,
        /// so a test that compares the list must clear it first.
        /// </summary>
        public static List<string> Log { get; } = [];

        protected internal override void OnCreated() => Log.Add($"{GameObject.Name} created");

        protected internal override void OnActivated() => Log.Add($"{GameObject.Name} activated");

        protected internal override void OnDestroyed() => Log.Add($"{GameObject.Name} destroyed");
    }

    [Theory]
    [InlineData(Meddling.AddChildOnDeactivated, false)]
    [InlineData(Meddling.AddComponentOnDestroyed, false)]
    [InlineData(Meddling.AddChildOnDeactivated, true)]
    [InlineData(Meddling.AddComponentOnDestroyed, true)]
    [InlineData(Meddling.SpawnRootOnDeactivated, true)]
    public void WhatTeardownHandlersAddGoesWithTheOldObjects(Meddling kind, bool bySceneLoad)
    {
        var host = new HeadlessHost();
        host.Register("Old", () => new GameObject("Doomed").AddComponent(new Meddler { Kind = kind }));
        host.Register("New", () => new GameObject("Fresh"));
        host.LoadScene("Old");
        // Fetched before the teardown, because the destroyed object is afterwards checked through
        // this reference.
        var doomed = GameObject.Find("Doomed")!;

        if (bySceneLoad)
        {
            host.LoadScene("New");
        }
        else
        {
            GameObject.Destroy(doomed);
            // Completes the frame so that the destruction and whatever the handlers added are
            // settled before the checks.
            host.Step();
        }

        Assert.True(doomed.IsDestroyed);
        Assert.Null(GameObject.Find("Late"));
        // "Fresh" must exist exactly when a scene was loaded, which shows that the additions did
        // not stop the new scene from being built.
        Assert.Equal(bySceneLoad, GameObject.Find("Fresh") is not null);
    }

    private sealed class Spawner : Component
    {
        protected internal override void OnCreated()
        {
            Probe.Log.Add($"{GameObject.Name} created");
            // Runs while the spawner itself is created but not yet activated. The spawned object
            // must still go through both handlers before Spawn returns, so that the caller can use
            // it at once.
            Prefab.Spawn(() =>
            {
                var spawned = new GameObject("Spawned");
                spawned.AddComponent<Probe>();
                return spawned;
            });
            Probe.Log.Add("spawn returned");
        }

        protected internal override void OnActivated() => Probe.Log.Add($"{GameObject.Name} activated");
    }

    [Fact]
    public void APrefabSpawnedWhileASceneIsBuiltIsReadyWhenSpawnReturns()
    {
        var host = new HeadlessHost();
        var log = Probe.Log;
        log.Clear();
        host.Register("Level", () =>
        {
            new GameObject("First").AddComponent<Spawner>();
            new GameObject("Second").AddComponent<Probe>();
        });

        host.LoadScene("Level");

        // "Spawned activated" comes before "First activated": the prefab does not wait for its
        // spawner. The second root is created after the first has been activated, so roots are
        // finished one by one.
        Assert.Equal(
            ["First created", "Spawned created", "Spawned activated", "spawn returned", "First activated", "Second created", "Second activated"],
            log);
    }
}
