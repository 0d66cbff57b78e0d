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

    /// <summary>When true, interstitials go to the first network before the mediation network; nothing sets it.</summary>
    public static bool NetworkFirst;

    public static AdsManager? Instance { get; private set; }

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

    /// <summary>Every banner slot at its own position; no scene calls it.</summary>
    public void ShowBannerAll() => ShowBanners(null);

    public void HideBannerAll()
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.HideBanners();
        }
    }

    /// <summary>The first banner slot placed at the top; no scene calls it.</summary>
    public void ShowBannerTop()
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.ShowTopBanner();
        }
    }

    /// <summary>No scene calls it.</summary>
    public void HideBannerTop() => FirstNetwork?.HideTopBanner();

    /// <summary>Every big banner slot; no scene calls it.</summary>
    public void ShowBigBannnerAll()
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.ShowBigBanners();
        }
    }

    /// <summary>No scene calls it.</summary>
    public void HideBigBannnerAll() => FirstNetwork?.HideBigBanners();

    private void ShowBanners(AdPosition? position)
    {
        if (!AdsRemoved)
        {
            FirstNetwork?.ShowBanners(position);
        }
    }

    protected override void OnCreated() => Instance = this;
}
