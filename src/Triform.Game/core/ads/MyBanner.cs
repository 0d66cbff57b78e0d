namespace Triform.Game.Core;

/// <summary>One banner slot: where it sits and the banner that fills it.</summary>
public sealed class MyBanner
{
    public BannerPos BannerPosition;

    public NetworkBanner Banner = new();
}
