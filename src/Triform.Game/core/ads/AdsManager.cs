using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The game's one door to ads. Every call returns at once and the game goes on the same whether an
/// ad shows or not; with the stored preference "RemoveAdsOnly" at 1 nothing is shown. One per scene
/// that shows ads, the newest registered.
/// </summary>
public sealed class AdsManager : Component
{
    public const string RemoveAdsKey = "RemoveAdsOnly";

    private static readonly WorldLocal<AdsManager?> instance = new();
    private static readonly WorldLocal<bool> networkFirst = new(false);

    /// <summary>When true, interstitials go to the first network before the mediation network; off at the start of a run.</summary>
    public static bool NetworkFirst
    {
        get => networkFirst.Value;
        set => networkFirst.Value = value;
    }

    public static AdsManager? Instance => instance.Value;

    private IAdNetwork? firstNetwork;
    private IInterstitialSource? mediationNetwork;

    /// <summary>The first ad network's bridge: banners, and interstitials when it is asked first; the run's own by default.</summary>
    public IAdNetwork? FirstNetwork
    {
        get => firstNetwork ?? NetworkAdsManager.Instance;
        set => firstNetwork = value;
    }

    /// <summary>The mediation network's bridge: interstitials; the run's own by default.</summary>
    public IInterstitialSource? MediationNetwork
    {
        get => mediationNetwork ?? MediationInterstitial.Instance;
        set => mediationNetwork = value;
    }

    /// <summary>Whether the player has ads removed (read, never written, by the game).</summary>
    public static bool AdsRemoved => Preferences.GetInt(RemoveAdsKey, 0) == 1;

    public void ShowInterstitial()
    {
        Log.Info("Show Ad...........");
        if (AdsRemoved)
        {
            return;
        }
        (NetworkFirst ? FirstNetwork : MediationNetwork)?.ShowInterstitial();
    }

    public void ShowBannerAll(AdPosition position) => ShowBanners(position);

    /// <summary>Every banner slot at its own position.</summary>
    public void ShowBannerAll() => ShowBanners(null);

    public void HideBannerAll()
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.HideBanners();
        }
    }

    /// <summary>The first banner slot placed at the top.</summary>
    public void ShowBannerTop()
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.ShowTopBanner();
        }
    }

    /// <summary>Hides the top banner slot.</summary>
    public void HideBannerTop() => FirstNetwork?.HideTopBanner();

    /// <summary>Every big banner slot.</summary>
    public void ShowBigBannnerAll()
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.ShowBigBanners();
        }
    }

    /// <summary>Hides every big banner slot.</summary>
    public void HideBigBannnerAll() => FirstNetwork?.HideBigBanners();

    private void ShowBanners(AdPosition? position)
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.ShowBanners(position);
        }
    }

    protected override void OnCreated() => instance.Value = this;
}
