/*
 * Checks how Scenes and the host replace one scene with another: when the change happens, what is
 * torn down, what survives and what is logged. Scenes.Load merely files a request, which the next
 * Step carries out, while host.LoadScene makes the request and steps as well. Tests that look at
 * the moment between the two therefore call Scenes.Load directly.
 */
namespace Triform.Engine.Tests.Core;

public class SceneLoadTests
{
    private sealed class Witness : Component
    {
        /// <summary>
        /// Static so that entries from several objects fall into one ordered list. Inside this
        /// class the name hides the engine's Log, which the tests use for captures.
        /// </summary>
        public static List<string> Log { get; } = [];

        protected internal override void OnCreated() => Log.Add($"{GameObject.Name} created");

        protected internal override void OnDeactivated() => Log.Add($"{GameObject.Name} deactivated");

        protected internal override void OnDestroyed() => Log.Add($"{GameObject.Name} destroyed");

        protected internal override void OnFirstFrame() => Log.Add($"{GameObject.Name} first");
    }

    [Fact]
    public void ALoadTakesEffectNextFrameTearsDownTheOldSceneAndKeepsSurvivors()
    {
        var host = new HeadlessHost();
        var log = Witness.Log;
        log.Clear();
        host.Register("Old", () =>
        {
            var keeper = new GameObject("Keeper");
            keeper.AddComponent<Witness>();
            // Keeper carries a Witness too, so any teardown of it would show up as an extra entry
            // in the list.
            keeper.SurviveSceneLoads();
            var leaver = new GameObject("Leaver");
            leaver.AddComponent<Witness>();
            new GameObject("Child", leaver.Transform).AddComponent<Witness>();
        });
        host.Register("New", () => new GameObject("Newcomer").AddComponent<Witness>());
        // Writes into the same list as the components, which places the Loaded event between the
        // new object's creation and its first frame.
        Scenes.Loaded += name => log.Add($"loaded {name}");
        host.LoadScene("Old");
        // Drops the entries from building "Old", leaving those of the change itself.
        log.Clear();

        Scenes.Load("New");
        // The request alone changes nothing: the old scene stays active and its objects can still
        // be found until the Step below.
        Assert.Equal("Old", Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("Leaver"));
        host.Step();

        Assert.Equal("New", Scenes.ActiveName);
        // Deactivation goes from parent to child and destruction from child to parent. The old
        // scene is completely gone before the new builder runs.
        Assert.Equal(
            ["Leaver deactivated", "Child deactivated", "Child destroyed", "Leaver destroyed", "Newcomer created", "loaded New", "Newcomer first"],
            log);
        Assert.Null(GameObject.Find("Leaver"));
        Assert.NotNull(GameObject.Find("Keeper"));
    }

    [Fact]
    public void ABuilderKnowsTheSceneBeingLeftAndEveryLoadIsLogged()
    {
        var host = new HeadlessHost();
        var seenByBuilder = new List<string>();
        host.Register("Workshop", () => { });
        // Reads PreviousName while the builder runs, so the name must be set before building
        // starts and not after the load.
        host.Register("Stop", () => seenByBuilder.Add(Scenes.PreviousName));
        using var log = Log.Capture();

        host.LoadScene("Workshop");
        host.LoadScene("Stop");

        Assert.Equal(["Workshop"], seenByBuilder);
        Assert.Equal("Workshop", Scenes.PreviousName);
        Assert.True(log.Contains("Scene 'Stop' loaded."));
    }

    [Fact]
    public void LoadingAnUnknownSceneIsLoggedAndChangesNothing()
    {
        var host = new HeadlessHost();
        host.Register("Only", () => new GameObject("Stays"));
        host.LoadScene("Only");
        // Opened after "Only" has loaded, so the capture holds what the failed load logs.
        using var capture = Log.Capture();

        host.LoadScene("Nowhere");

        Assert.Equal("Only", Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("Stays"));
        Assert.True(capture.Contains("Nowhere"));
    }

    [Fact]
    public void TwoLoadsBeforeTheNextFrameLoadTheLaterAndSaySo()
    {
        var host = new HeadlessHost();
        host.Register("First", () => new GameObject("One"));
        host.Register("Second", () => new GameObject("Two"));
        using var log = Log.Capture();

        Scenes.Load("First");
        // One request is held at a time. The second replaces the first before any Step, so the
        // builder of "First" does not run.
        Scenes.Load("Second");
        host.Step();

        Assert.Equal("Second", Scenes.ActiveName);
        Assert.Single(log.Entries, e => e.Message.Contains("'Second' replaces it", StringComparison.Ordinal));
    }
}
