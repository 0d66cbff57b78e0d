using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The mediation network's interstitial, asked first by the ads facade. It serves its own set of
/// house cards, but only after a connectivity check passes; otherwise, and whenever it has nothing
/// ready, it hands over to the first network. Lives on the first network's object.
/// </summary>
public sealed class MediationInterstitial : Component, IInterstitialSource
{
    private static readonly WorldLocal<MediationInterstitial?> live = new();

    private HouseCard? ready;
    private int picks;

    public static MediationInterstitial? Instance => live.Value;

    /// <summary>True once the mediation SDK was started by the first network; before that it is "missing".</summary>
    public bool IsInitialized { get; private set; }

    public bool IsReady => ready is not null;

    public void Initialize()
    {
        IsInitialized = true;
        Load();
    }

    public void Load()
    {
        ready ??= HouseAds.Load(HouseAds.Mediation, AdUnit.High, picks++);
    }

    /// <summary>The facade's interstitial: removed ads stop it; a failed device check or connectivity check hands over.</summary>
    public void ShowInterstitial()
    {
        if (AdsManager.AdsRemoved)
        {
            return;
        }
        if (!NetworkAdsManager.IsDeviceValid())
        {
            HandOver();
            return;
        }
        if (InternetConnectivity.Instance is not { } connectivity)
        {
            HandOver();
            return;
        }
        connectivity.CheckConnection(OnConnectivity);
    }

    private void OnConnectivity(bool online)
    {
        if (!online)
        {
            HandOver();
            return;
        }
        if (NetworkAdsManager.Reviewbool || AdsManager.AdsRemoved || !NetworkAdsManager.IsValidSDK())
        {
            return;
        }
        if (!IsInitialized)
        {
            HandOver();
            return;
        }
        if (ready is { } card && NetworkAdsManager.Instance is { } network)
        {
            ready = null;
            network.ShowCard(card, () =>
            {
                Log.Info("Mediation interstitial closed.");
                network.CardClosed();
                Load();
            });
            return;
        }
        Load();
        HandOver();
    }

    private static void HandOver() => NetworkAdsManager.Instance?.ShowLoadedInterstitial();

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            live.Value = this;
        }
    }
}
