/*
 * Checks that the static members of the services belong to a run and not to the process.
 * World.StartNew begins a run: the first test changes the statics and expects the next run to find
 * their starting values, the second starts a run inside a task and expects the outer run to keep
 * its own.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Tests.Core;

public class RunStateTests
{
    [Fact]
    public void AFreshRunSeesNoneOfTheLastRunsServicesSwitchesOrRecord()
    {
        World.StartNew();
        var services = new GameObject("Services");
        services.AddComponent<EventManager>();
        services.AddComponent<GameStateManager>();
        services.AddComponent<AdsManager>();
        services.AddComponent<AudioManager>();
        services.AddComponent<AnalyticsService>();
        services.AddComponent<PersistableSO>();
        // Each value set from here on differs from the one a new run starts with, so a leftover
        // would show in the asserts below.
        AudioManager.isSoundOn = false;
        AudioManager.isMusicOn = false;
        AdsManager.NetworkFirst = true;
        GameDataAsset.Data.Coins = 999;

        World.StartNew();

        Assert.Null(EventManager.Instance);
        Assert.Null(GameStateManager.Instance);
        Assert.Null(AdsManager.Instance);
        Assert.Null(AudioManager.instance);
        Assert.Null(AnalyticsService.Instance);
        Assert.Null(PersistableSO.Instance);
        Assert.True(AudioManager.isSoundOn);
        Assert.True(AudioManager.isMusicOn);
        Assert.False(AdsManager.NetworkFirst);
        Assert.Equal(GameDataAsset.StartingCoins, GameDataAsset.Data.Coins);
    }

    [Fact]
    public async Task ARunOnAnotherThreadKeepsItsOwnServices()
    {
        World.StartNew();
        var hub = new GameObject("Hub").AddComponent<EventManager>();
        AudioManager.isSoundOn = false;

        var other = await Task.Run(() =>
        {
            // Started from here, the task sees this run until it starts its own.
            var inherited = EventManager.Instance;
            World.StartNew();
            return (inherited, EventManager.Instance, AudioManager.isSoundOn);
        });

        // In order: the outer hub, seen before the task's own StartNew, then no hub, then sound on
        // although the outer run had switched it off.
        Assert.Equal((hub, (EventManager?)null, true), other);
        Assert.Same(hub, EventManager.Instance);
        Assert.False(AudioManager.isSoundOn);
    }
}
