namespace Triform.Game.Core;

/// <summary>An ad network's bridge as the ads facade drives it; each request is fire-and-forget.</summary>
public interface IAdNetwork
{
    void ShowInterstitial();

    /// <summary>Every banner slot shows at <paramref name="position"/>, or at its own position when none is given.</summary>
    void ShowBanners(AdPosition? position);

    void HideBanners();

    /// <summary>The first banner slot placed at the top.</summary>
    void ShowTopBanner();

    void HideTopBanner();

    void ShowBigBanners();

    void HideBigBanners();
}
