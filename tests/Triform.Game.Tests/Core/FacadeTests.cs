/*
 * Checks the ads and analytics services against recording fakes. The fakes append each call to a
 * list owned by the test, which then compares the whole list, so a missing, extra or misrouted
 * call fails. xUnit builds a new instance of the class for each case, and with it a new host,
 * before the test sets preferences, static switches or components. The captured log shows what the
 * services report themselves.
 */
using Triform.Game.Core;
using Triform.Engine;

namespace Triform.Game.Tests.Core;

public sealed class FacadeTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// With ads on, NetworkFirst moves only the interstitial: false sends it to the mediation
    /// network, true to the first one, while the banner calls go to the first network either way.
    /// With RemoveAdsOnly at 1 the show calls and HideBannerAll reach no network, yet the top and
    /// big banners can still be hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { "mediation: interstitial", "first: banners Bottom", "first: banners own", "first: top", "first: big", "first: hide", "first: hide top", "first: hide big" })]
    [InlineData(0, true, new[] { "first: interstitial", "first: banners Bottom", "first: banners own", "first: top", "first: big", "first: hide", "first: hide top", "first: hide big" })]
    [InlineData(1, false, new[] { "first: hide top", "first: hide big" })]
    [InlineData(1, true, new[] { "first: hide top", "first: hide big" })]
    public void AdsGoToTheirNetworkUnlessRemoved(int removeAdsOnly, bool networkFirst, string[] expected)
    {
        Preferences.SetInt("RemoveAdsOnly", removeAdsOnly);
        AdsManager.NetworkFirst = networkFirst;
        var calls = new List<string>();
        var ads = new GameObject("Ads").AddComponent(new AdsManager
        {
            FirstNetwork = new RecordingNetwork("first", calls),
            MediationNetwork = new RecordingNetwork("mediation", calls),
        });
        using var log = Log.Capture();

        AdsManager.Instance!.ShowInterstitial();
        AdsManager.Instance.ShowBannerAll(AdPosition.Bottom);
        // Without a position the network receives null, which the fake records as "own".
        AdsManager.Instance.ShowBannerAll();
        AdsManager.Instance.ShowBannerTop();
        AdsManager.Instance.ShowBigBannnerAll();
        AdsManager.Instance.HideBannerAll();
        AdsManager.Instance.HideBannerTop();
        AdsManager.Instance.HideBigBannnerAll();

        Assert.Same(ads, AdsManager.Instance);
        Assert.Equal(expected, calls);
        // Holds for all four rows, so the line is logged even when ads are removed and no network
        // is asked for an interstitial.
        Assert.True(log.Contains("Show Ad..........."));
    }

    /// <summary>
    /// With neither network set, each call must end quietly and leave the component enabled.
    /// </summary>
    [Fact]
    public void MissingNetworksMeanNoAdAndNoFailure()
    {
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        using var log = Log.Capture();

        ads.ShowInterstitial();
        ads.ShowBannerAll(AdPosition.Top);
        ads.ShowBannerAll();
        ads.ShowBannerTop();
        ads.ShowBigBannnerAll();
        ads.HideBannerAll();
        ads.HideBannerTop();
        ads.HideBigBannnerAll();

        // The interstitial's announcement and nothing else: no error, no warning.
        Assert.Equal([new LogEntry(LogLevel.Info, "Show Ad...........")], log.Entries);
        Assert.Same(ads, AdsManager.Instance);
        Assert.True(ads.Enabled);
    }

    [Fact]
    public void AnalyticsDropsEventsUntilInitialisedAndSurvivesAFailingPackage()
    {
        var sent = new List<string>();
        // Registered as a scene because the reload at the end runs the factory again and offers a
        // second service, which must not replace the first.
        host.Register("A", () => new GameObject("Analytics").AddComponent(new AnalyticsService { Package = new RecordingPackage(sent) }));
        host.LoadScene("A");
        var service = AnalyticsService.Instance!;
        using var log = Log.Capture();

        service.LogEvent("Level1_Start");
        service.IsInitialized = true;
        service.LogEvent("Level1_Completed");
        // The fake throws on this name; the exception must become an error entry in the log and
        // not reach the caller.
        service.LogEvent("fail");
        host.LoadScene("A");

        Assert.Equal(["Level1_Completed", "fail"], sent);
        Assert.False(log.Contains("Level1_Start"));
        Assert.True(log.Contains("Level1_Completed"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("fail", StringComparison.Ordinal));
        Assert.Same(service, AnalyticsService.Instance);
        Assert.False(service.IsDestroyed);
    }

    private sealed class RecordingNetwork(string name, List<string> calls) : IAdNetwork
    {
        public void ShowInterstitial() => calls.Add($"{name}: interstitial");

        public void ShowBanners(AdPosition? position) => calls.Add($"{name}: banners {position?.ToString() ?? "own"}");

        public void HideBanners() => calls.Add($"{name}: hide");

        public void ShowTopBanner() => calls.Add($"{name}: top");

        public void HideTopBanner() => calls.Add($"{name}: hide top");

        public void ShowBigBanners() => calls.Add($"{name}: big");

        public void HideBigBanners() => calls.Add($"{name}: hide big");
    }

    // Never answers that it can run, so the test decides when the service is initialised.
    private sealed class RecordingPackage(List<string> sent) : IAnalyticsPackage
    {
        public bool CanRun(out string status)
        {
            status = "not answered yet";
            return false;
        }

        public void Send(string eventName)
        {
            // Recorded before the throw, so the failing event still shows up in the list the test
            // compares.
            sent.Add(eventName);
            if (eventName == "fail")
            {
                throw new InvalidOperationException("offline");
            }
        }
    }
}
