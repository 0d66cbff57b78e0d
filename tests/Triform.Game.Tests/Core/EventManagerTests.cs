/*
 * Pins down how the event hub delivers its events. The first two tests subscribe lambdas that
 * append to a local list, raise events and compare the whole list, so the order of the calls
 * counts as well as their number. The last test goes through the static Instance and checks that a
 * second scene load leaves no listener, changed number or game phase behind.
 */
using Triform.Game.Core;
using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Tests.Core;

public class EventManagerTests
{
    [Fact]
    public void ListenersRunInSubscriptionOrderAndNestedRaisesRunInsideTheOuterOne()
    {
        World.StartNew();
        var hub = new GameObject("Hub").AddComponent<EventManager>();
        var calls = new List<string>();
        // Raising with no subscriber must pass quietly, with and without a payload.
        hub.OnLevelCompleted.Raise();
        hub.OnPortalHit.Raise(hub.GameObject);

        hub.OnSwitchToCar.Subscribe(() => calls.Add("base"));
        hub.OnSwitchToCar.Subscribe(() =>
        {
            calls.Add("level script");
            hub.onKeyFound.Raise();
            // Subscribing in the middle of a raise must not extend that raise: "late" is missing
            // from the first list and appears once in the second, although the second raise has by
            // then added another copy of it.
            hub.OnSwitchToCar.Subscribe(() => calls.Add("late"));
        });
        hub.onKeyFound.Subscribe(() => calls.Add("nested"));
        hub.OnSwitchToCar.Subscribe(() => calls.Add("third"));
        hub.OnSwitchToCar.Raise();

        Assert.Equal(["base", "level script", "nested", "third"], calls);
        calls.Clear();
        hub.OnSwitchToCar.Raise();
        Assert.Equal(["base", "level script", "nested", "third", "late"], calls);
    }

    [Fact]
    public void PayloadsReachEveryListener()
    {
        World.StartNew();
        var hub = new GameObject("Hub").AddComponent<EventManager>();
        var seen = new List<object>();
        // Two events whose names differ only in the case of one letter: this one carries a
        // Vector3, the next an int.
        hub.OnitemAssemble.Subscribe(p => seen.Add(p));
        hub.OnItemAssemble.Subscribe(n => seen.Add(n));
        hub.OnNewSceneStart.Subscribe(s => seen.Add(s));
        hub.OnEnemyDead.Subscribe(r => seen.Add(r.Amount));

        hub.OnitemAssemble.Raise(new Vector3(1, 2, 3));
        hub.OnItemAssemble.Raise(4);
        hub.OnNewSceneStart.Raise(GameStates.Segment2);
        hub.OnEnemyDead.Raise(new RewardDetail { StartPos = Vector3.Zero, EndPos = hub.Transform, Amount = 3 });

        Assert.Equal([new Vector3(1, 2, 3), 4, GameStates.Segment2, 3], seen);
    }

    [Fact]
    public void EachSceneStartsWithAFreshHubAndPhaseHolder()
    {
        var host = new HeadlessHost();
        host.Register("Level", () =>
        {
            var holder = new GameObject("Managers");
            holder.AddComponent<EventManager>();
            holder.AddComponent<GameStateManager>();
        });
        host.LoadScene("Level");
        var first = EventManager.Instance!;
        // Goes from 10 to 13 on the first hub, so the 10 expected after the reload can only come
        // from a new one.
        first.CoinsPerKill += 3;
        first.OnLevelCompleted.Subscribe(() => Assert.Fail("a listener of the previous scene ran"));
        GameStateManager.Instance!.GameState = GameStates.Boss;

        host.LoadScene("Level");

        Assert.NotSame(first, EventManager.Instance);
        Assert.Equal(10, EventManager.Instance!.CoinsPerKill);
        Assert.Equal(GameStates.Level1Robot, GameStateManager.Instance!.GameState);
        EventManager.Instance.OnLevelCompleted.Raise();
    }
}
