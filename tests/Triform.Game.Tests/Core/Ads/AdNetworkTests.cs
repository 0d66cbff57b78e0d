/*
 * Runs the ad services in a headless scene and checks which ad is shown, which unit is loaded and
 * how the time scale moves. The two device checks are plain static calls; the other tests build an
 * AdTestWorld, act through the service instances and step the host so that timers and components
 * run. Connectivity answers arrive on a later frame, so tests that depend on one call
 * AwaitConnectivity before they assert. The time scale, the remote configuration and blockAppOpen
 * are static state that the services and the tests share.
 */
using System.Net;
using System.Net.Sockets;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Tests.Core.Ads;

public sealed class AdNetworkTests
{
    /// <summary>
    /// Memory matters only for Android 8.1.0, where 1023 is refused and 1024 accepted. Version
    /// 8.1.1 passes with 512, and so does the cut-off text "8.1.", so the match needs the full
    /// version number.
    /// </summary>
    [Theory]
    [InlineData("Windows 11", 8000, true)]
    [InlineData("Android OS 8.1.0 / API-27", 1023, false)]
    [InlineData("Android OS 8.1.0 / API-27", 1024, true)]
    [InlineData("Android OS 8.1.1 / API-27", 512, true)]
    [InlineData("Android OS 8.1.", 512, true)]
    public void TheSdkRefusesOnlyTheOldSystemOnASmallDevice(string system, int memoryMB, bool valid) =>
        Assert.Equal(valid, NetworkAdsManager.IsValidSDK(system, memoryMB));

    /// <summary>
    /// The bound is strict: 1024 is refused and 1025 accepted. With the check switched off, even
    /// 512 passes.
    /// </summary>
    [Theory]
    [InlineData(false, 512, true)]
    [InlineData(true, 1024, false)]
    [InlineData(true, 1025, true)]
    public void TheDeviceCheckWantsMoreThan1024MB(bool check, int memoryMB, bool valid) =>
        Assert.Equal(valid, NetworkAdsManager.IsDeviceValid(check, memoryMB));

    /// <summary>
    /// Each row holds the configuration text, whether ads are removed, and the source expected to
    /// show. PORT is a placeholder that the test replaces with the port of its own listener.
    /// </summary>
    public static TheoryData<string, bool, string> Paths => new()
    {
        // Offline (no host configured): the first network shows its high unit.
        { "{}", false, "first" },
        // Online, mediation started and ready: the mediation card (the check answers online at once:
        // a real connect on a machine busy with other tests can miss any threshold).
        { "{\"ConnectivityHost\":\"127.0.0.1\",\"ConnectivityPort\":PORT,\"pingThreshold\":10000}", false, "mediation" },
        // Online but the ping is never fast enough: offline, the first network.
        { "{\"ConnectivityHost\":\"127.0.0.1\",\"ConnectivityPort\":PORT,\"pingThreshold\":0}", false, "first" },
        // The remote switch for the mediation start: mediation missing, so the first network.
        { "{\"ConnectivityHost\":\"127.0.0.1\",\"ConnectivityPort\":PORT,\"ReviewGame_9\":true}", false, "first" },
        // Nothing loads on the first network: no ad, and its high unit starts loading again.
        { "{\"HouseAds.Interstitial.High\":false,\"HouseAds.Interstitial.Medium\":false,\"HouseAds.Interstitial.Low\":false}", false, "none" },
        // Ads removed: nothing at all.
        { "{\"ConnectivityHost\":\"127.0.0.1\",\"ConnectivityPort\":PORT}", true, "none" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void AnInterstitialTakesThePathTheGatesAllow(string config, bool adsRemoved, string expected)
    {
        // Port 0 lets the system pick a free port. Nothing has to accept the connection, because
        // the system completes the handshake for a listening socket by itself.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var world = new AdTestWorld(config.Replace("PORT", port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), adsRemoved);
        if (expected == "mediation")
        {
            world.Connectivity.Probe = (_, _, _, _) => Task.FromResult(true);
        }
        // Both states are noted before the call, because the source is recognised afterwards by
        // which ad has been used up.
        var mediationReady = world.Mediation.IsReady;
        var firstLoaded = world.Network.IsLoaded(AdUnit.High);
        using var log = Log.Capture();

        AdsManager.Instance!.ShowInterstitial();
        world.AwaitConnectivity();

        var shown = log.Entries.Any(e => e.Message.StartsWith("Ad shown", StringComparison.Ordinal));
        // Whichever source was ready before and is not ready now has shown its ad. If the high
        // unit was loaded and is gone while mediation has not changed, the result is "first". A
        // card that used up neither gives "?", which matches no row and so fails.
        var source = !shown ? "none" : mediationReady && !world.Mediation.IsReady ? "mediation" : firstLoaded && !world.Network.IsLoaded(AdUnit.High) ? "first" : "?";
        Assert.Equal(expected, source);
        Assert.Equal(shown, world.View.IsShowingCard);
        Assert.Equal(shown ? 0f : 1f, Engine.Time.Scale);
    }

    [Theory]
    [InlineData("{}", AdUnit.High)]
    [InlineData("{\"HouseAds.Interstitial.High\":false}", AdUnit.Medium)]
    [InlineData("{\"HouseAds.Interstitial.High\":false,\"HouseAds.Interstitial.Medium\":false}", AdUnit.Low)]
    public void InterstitialLoadsFallThroughTheUnits(string config, AdUnit expected)
    {
        using var world = new AdTestWorld(config);
        // Exactly one unit may be loaded: those above it are refused by their switches, and those
        // below it must not be loaded once it has succeeded.
        Assert.All(Enum.GetValues<AdUnit>(), unit => Assert.Equal(unit == expected, world.Network.IsLoaded(unit)));
    }

    [Fact]
    public void WithOneUnitOnlyTheLowUnitLoads()
    {
        // The world starts with each unit switched off, so nothing is loaded yet. The empty
        // configuration set below then lets all of them load, which leaves UseInterstitial3Ids as
        // the only reason for High and Medium to stay empty.
        using var world = new AdTestWorld("{\"HouseAds.Interstitial.High\":false,\"HouseAds.Interstitial.Medium\":false,\"HouseAds.Interstitial.Low\":false}");
        world.Network.UseInterstitial3Ids = false;
        RemoteConfig.Use(RemoteConfig.Parse("{}"));

        world.Network.LoadInterstitial();

        Assert.Equal([false, false, true], Enum.GetValues<AdUnit>().Select(world.Network.IsLoaded));
    }

    [Fact]
    public void ACardFreezesTimeUntilItsCloseButtonAppearsAndIsPressed()
    {
        using var world = new AdTestWorld();
        AdsManager.Instance!.ShowInterstitial();
        Assert.True(world.View.IsShowingCard);
        Assert.Equal(0f, Engine.Time.Scale);

        // The checks at 1.9 and 2.1 seconds enclose the moment the close button appears. It has to
        // come while the time scale is 0, so its timer cannot depend on scaled time.
        world.Host.AdvanceSeconds(1.9f);
        Assert.False(world.View.CloseAdButton!.ActiveSelf);
        world.Host.AdvanceSeconds(0.2f);
        Assert.True(world.View.CloseAdButton.ActiveSelf);

        world.View.CloseAd();
        Assert.Equal(1f, Engine.Time.Scale);
        // Closing a card keeps the app open ad blocked for about a second: still blocked after 0.9
        // seconds, free after 1.1.
        Assert.True(NetworkAdsManager.blockAppOpen);
        world.Host.AdvanceSeconds(0.9f);
        Assert.True(NetworkAdsManager.blockAppOpen);
        world.Host.AdvanceSeconds(0.2f);
        Assert.False(NetworkAdsManager.blockAppOpen);
        Assert.True(world.Network.IsLoaded(AdUnit.High));
    }

    [Fact]
    public void AClosedCardGivesBackTheTimeScaleItFound()
    {
        using var world = new AdTestWorld();
        // The scale is 0 before the card opens, as in a paused game, so a close that simply set it
        // to 1 would fail.
        Engine.Time.Scale = 0f;
        AdsManager.Instance!.ShowInterstitial();
        world.Host.AdvanceSeconds(2.1f);
        world.View.CloseAd();
        Assert.Equal(0f, Engine.Time.Scale);
    }

    /// <summary>
    /// An app open ad is good for four hours, which is 14400 seconds, and the second row returns
    /// one second after that. The third is fresh but blocked.
    /// </summary>
    [Theory]
    [InlineData(10.0, false, true)]
    [InlineData(4 * 3600.0 + 1, false, false)]
    [InlineData(10.0, true, false)]
    public void TheAppOpenAdShowsOnReturnOnlyWhenFreshAndNotBlocked(double awaySeconds, bool blocked, bool shows)
    {
        using var world = new AdTestWorld();
        NetworkAdsManager.blockAppOpen = blocked;
        App.ReportFocus(false);
        world.Host.Step(1, (float)awaySeconds);
        // Goes through the time away in quarter seconds after the single long frame above: for 10
        // seconds the loop runs 39 times and ends with 0.25 left.
        for (var left = awaySeconds; left > 0.25; left -= 0.25)
        {
            world.Host.Step(1, 0.25f);
        }
        // The ad is still held even when it is too old, so in the stale row it is the age check on
        // return that keeps it off the screen, not a missing ad.
        Assert.True(world.Network.HasAppOpen);

        App.ReportFocus(true);
        world.Host.Step();

        Assert.Equal(shows, world.View.IsShowingCard);
    }

    [Fact]
    public void RemovingAdsMidSceneTakesEveryAdOffTheScreen()
    {
        using var world = new AdTestWorld();
        AdsManager.Instance!.ShowBannerAll(AdPosition.Bottom);
        AdsManager.Instance.ShowInterstitial();
        Assert.True(world.View.IsShowingBanner);

        // Writes the preference directly, with no call to the ad services, so they have to notice
        // the change themselves during the next frame.
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        world.Host.Step();

        Assert.False(world.View.IsShowingBanner);
        Assert.False(world.View.IsShowingCard);
        Assert.Equal(1f, Engine.Time.Scale);
    }

    [Fact]
    public void AConnectThatNeverAnswersIsCutAtTheTimeOut()
    {
        // A listener whose queue is full drops new handshakes, so the connect waits for ever.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var endPoint = (IPEndPoint)listener.LocalEndPoint!;
        var fillers = new List<Socket>();
        try
        {
            // Several non-blocking connects fill the queue of the listener, which never accepts,
            // so that the connect under test gets no answer.
            for (var i = 0; i < 4; i++)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
                try
                {
                    filler.Connect(endPoint);
                }
                catch (SocketException)
                {
                    // In progress: the handshake waits in the queue, which is the point.
                }
                fillers.Add(filler);
            }
            using var world = new AdTestWorld();
            var connectivity = world.Connectivity;
            connectivity.Host = "127.0.0.1";
            connectivity.Port = endPoint.Port;
            connectivity.timeOut = 0.3f;
            // The threshold is set far too high to matter, so the false answer has to come from
            // the time-out of 0.3 seconds.
            connectivity.ping = 10_000;
            bool? answer = null;
            var started = System.Diagnostics.Stopwatch.StartNew();

            connectivity.CheckConnection(online => answer = online);
            world.AwaitConnectivity();

            // Without the cut the system gives up on a dropped handshake only after minutes; the
            // bound is wide so that a busy machine cannot fail it.
            Assert.False(answer);
            Assert.InRange(started.Elapsed.TotalSeconds, 0, 10);
        }
        finally
        {
            // The sockets are kept open until here, because closing one earlier could free a place
            // in the queue and let the tested connect through.
            fillers.ForEach(f => f.Dispose());
        }
    }

    [Theory]
    [InlineData("{\"pingThreshold\": [not json")]
    [InlineData("{\"pingThreshold\": 90, \"ConnectivityHost\": \"half \\ud800\"}")] // half a character has no string form
    [InlineData("{\"pingThreshold\\udc00\": 90}")]
    [InlineData("{\"pingThreshold\": 90, \"a\": nope\n\n\n}")] // the reader quotes the rest of the file
    public void ABadRemoteConfigurationIsLoggedInOneLineAndIgnored(string config)
    {
        // Capture has to start before the world is built, since the configuration is read while
        // the scene starts.
        using var log = Log.Capture();
        using var world = new AdTestWorld(config);

        // 130 is also the result for an empty configuration. Two of the rows contain a readable
        // 90, so this shows that a bad file is dropped as a whole and not used up to the error.
        Assert.Equal(130, world.Connectivity.ping);
        var line = Assert.Single(log.Entries, e => e.Message.Contains(RemoteConfig.FileName, StringComparison.Ordinal)).Message;
        Assert.DoesNotContain('\n', line);
        Assert.True(world.Network.IsLoaded(AdUnit.High));
    }

    /// <summary>
    /// There are two different fallbacks: a missing key leaves the threshold at 130, while a key
    /// whose value is not a number gives 120.
    /// </summary>
    [Theory]
    [InlineData("{}", 130)]
    [InlineData("{\"pingThreshold\":90}", 90)]
    [InlineData("{\"pingThreshold\":\"fast\"}", 120)]
    public void ThePingThresholdComesFromTheRemoteConfigurationWhenItIsThere(string config, int ping)
    {
        using var world = new AdTestWorld(config);
        Assert.Equal(ping, world.Connectivity.ping);
    }
}
