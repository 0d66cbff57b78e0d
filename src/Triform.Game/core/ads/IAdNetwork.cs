namespace Triform.Game.Core;

/// <summary>Something that can put an interstitial up; the request is fire-and-forget.</summary>
public interface IInterstitialSource
{
    void ShowInterstitial();
}

/// <summary>An ad network's bridge as the ads facade drives it; each request is fire-and-forget.</summary>
public interface IAdNetwork : IInterstitialSource
{
    /// <summary>Every banner slot shows at <paramref name="position"/>, or at its own position when none is given.</summary>
    void ShowBanners(AdPosition? position);

    void HideBanners();

    /// <summary>The first banner slot placed at the top.</summary>
    void ShowTopBanner();

    void HideTopBanner();

    void ShowBigBanners();

    void HideBigBanners();
}
