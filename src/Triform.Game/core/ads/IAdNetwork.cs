namespace Triform.Game;

/// <summary>An ad network's bridge as the ads facade drives it; each request is fire-and-forget.</summary>
public interface IAdNetwork
{
    void ShowInterstitial();

    void ShowBanners(AdPosition position);

    void HideBanners();
}
