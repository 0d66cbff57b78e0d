using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The first ad network's bridge: banner slots, interstitials in three units, rewarded and
/// app-open ads, served from our own house cards. It decides on the game's side when an ad may be
/// loaded or shown (device checks, the remote switch, "RemoveAdsOnly") and in which unit order.
/// One for the whole run: the first one created survives scene loads; a later copy removes itself.
/// </summary>
public sealed class NetworkAdsManager : Component, IAdNetwork
{
    /// <summary>An app-open ad older than this is not shown.</summary>
    public const double AppOpenMaxAgeSeconds = 4 * 60 * 60;

    public const string ReviewGameKey = "ReviewGame_9";

    private static readonly SurvivingInstance<NetworkAdsManager> survivor = new(removeCopysObject: true);

    public List<MyBanner> Banners = [];
    public List<MyBanner> BigBanners = [];
    public bool UseInterstitial3Ids = true;
    public bool UseBigBanner;
    public bool UseAppOpen = true;
    public bool NonPersonlizedAds;
    public bool UseDeviceCheck;

    /// <summary>Key of the remote switch that turns every ad off; empty means no switch.</summary>
    public string ReviewBool = "";

    /// <summary>Where the cards are drawn; none means ads load but nothing shows.</summary>
    public AdCardView? View;

    private readonly HouseCard?[] interstitials = new HouseCard?[3];
    private HouseCard? appOpen;
    private double appOpenLoadedAt;
    private HouseCard? rewarded;
    private bool initialized;
    private bool wasFocused = true;
    private double unblockAt = double.PositiveInfinity;
    private int picks;
    private bool blockingAppOpen;
    private bool checkingDevice;
    private bool reviewSwitch;

    public static NetworkAdsManager? Instance => survivor.Value;

    /// <summary>Set while an interstitial is up and for 1 s after it closes, so no app-open ad follows it.</summary>
    public static bool blockAppOpen
    {
        get => Instance?.blockingAppOpen ?? false;
        set
        {
            if (Instance is { } manager)
            {
                manager.blockingAppOpen = value;
            }
        }
    }

    /// <summary>The device-memory check, copied from <see cref="UseDeviceCheck"/> at start.</summary>
    public static bool deviceCheck => Instance?.checkingDevice ?? false;

    /// <summary>The remote switch's value; true turns all ads off.</summary>
    public static bool Reviewbool => Instance?.reviewSwitch ?? false;

    /// <summary>False on the one old system and small device the ad SDK cannot run on.</summary>
    public static bool IsValidSDK() => IsValidSDK(DeviceInfo.OperatingSystem, DeviceInfo.MemorySizeMB);

    public static bool IsValidSDK(string system, int memoryMB) =>
        !(system.Length >= 16 && system[..16] == "Android OS 8.1.0" && memoryMB < 1024);

    /// <summary>With the device check on, only devices with more than 1024 MB pass.</summary>
    public static bool IsDeviceValid() => IsDeviceValid(deviceCheck, DeviceInfo.MemorySizeMB);

    public static bool IsDeviceValid(bool check, int memoryMB) => !check || memoryMB > 1024;

    /// <summary>Loads and shows of this network go ahead only when this holds.</summary>
    public static bool AdsAllowed => IsValidSDK() && !Reviewbool && !AdsManager.AdsRemoved;

    public bool IsInitialized => initialized;

    /// <summary>Which interstitial units hold a loaded ad, high to low.</summary>
    public bool IsLoaded(AdUnit unit) => interstitials[(int)unit] is not null;

    public bool HasAppOpen => appOpen is not null;

    /// <summary>Whether a full-screen card is up: it holds game time itself until the player closes it.</summary>
    public static bool IsShowingCard => Instance?.View is { IsShowingCard: true };

    // ---- interstitials ----

    /// <summary>The network asked first (the facade's switch): its own ad if one is loaded, else the mediation network's.</summary>
    public void ShowInterstitial()
    {
        if (AdsAllowed && FirstLoadedInterstitial() is not null)
        {
            ShowLoadedInterstitial();
            return;
        }
        MediationInterstitial.Instance?.ShowInterstitial();
    }

    /// <summary>The first network's turn: show the first loaded unit, high to low, or start loading the high one.</summary>
    public void ShowLoadedInterstitial()
    {
        if (!AdsAllowed)
        {
            return;
        }
        if (FirstLoadedInterstitial() is not { } unit)
        {
            LoadInterstitial();
            return;
        }
        var card = interstitials[(int)unit]!;
        interstitials[(int)unit] = null;
        ShowCard(card, InterstitialClosed);
    }

    /// <summary>Loads high, then medium, then low, each only when the one before failed; one unit only without three ids.</summary>
    public void LoadInterstitial()
    {
        if (!AdsAllowed)
        {
            return;
        }
        for (var unit = UseInterstitial3Ids ? AdUnit.High : AdUnit.Low; unit <= AdUnit.Low; unit++)
        {
            if (HouseAds.Load(HouseAds.Interstitial, unit, picks++) is { } card)
            {
                interstitials[(int)unit] = card;
                return;
            }
        }
        Log.Info("Interstitial failed to load on every unit.");
    }

    private AdUnit? FirstLoadedInterstitial()
    {
        for (var unit = UseInterstitial3Ids ? AdUnit.High : AdUnit.Low; unit <= AdUnit.Low; unit++)
        {
            if (interstitials[(int)unit] is not null)
            {
                return unit;
            }
        }
        return null;
    }

    /// <summary>Shows a card from either network; the app-open ad stays blocked until 1 s after it closes.</summary>
    internal void ShowCard(HouseCard card, Action onClosed)
    {
        blockingAppOpen = true;
        unblockAt = double.PositiveInfinity;
        if (View is null)
        {
            onClosed();
            return;
        }
        View.ShowCard(card, onClosed);
    }

    internal void CardClosed() => unblockAt = Engine.Time.UnscaledSinceStart + 1.0;

    private void InterstitialClosed()
    {
        Log.Info("Interstitial closed.");
        CardClosed();
        LoadInterstitial();
    }

    // ---- banners ----

    public void ShowBanners(AdPosition? position)
    {
        foreach (var slot in Banners)
        {
            ShowSlot(slot, position is { } p ? (BannerPos)p : slot.BannerPosition);
        }
    }

    public void HideBanners()
    {
        if (Reviewbool || AdsManager.AdsRemoved)
        {
            return;
        }
        HideAllStrips();
    }

    public void ShowTopBanner()
    {
        if (Banners.Find(b => b.BannerPosition == BannerPos.Top) is { } slot)
        {
            ShowSlot(slot, BannerPos.Top);
        }
    }

    public void HideTopBanner()
    {
        if (Banners.Find(b => b.BannerPosition == BannerPos.Top) is { } slot)
        {
            slot.Banner.MarkShown(false);
            RedrawStrips();
        }
    }

    public void ShowBigBanners()
    {
        if (UseBigBanner)
        {
            foreach (var slot in BigBanners)
            {
                ShowSlot(slot, slot.BannerPosition);
            }
        }
    }

    public void HideBigBanners()
    {
        if (UseBigBanner)
        {
            foreach (var slot in BigBanners)
            {
                slot.Banner.MarkShown(false);
            }
            RedrawStrips();
        }
    }

    private void ShowSlot(MyBanner slot, BannerPos position)
    {
        if (!AdsAllowed || slot.Banner.FirstLoaded() is not { } card)
        {
            return;
        }
        slot.BannerPosition = position;
        slot.Banner.MarkShown(true);
        View?.ShowBanner(position, card);
    }

    private void RequestBanners(List<MyBanner> slots)
    {
        if (!AdsAllowed)
        {
            return;
        }
        foreach (var slot in slots)
        {
            if (slot.Banner.Request(picks++) && slot.Banner.ShowOnLoad)
            {
                ShowSlot(slot, slot.BannerPosition);
            }
        }
    }

    private void HideAllStrips()
    {
        foreach (var slot in Banners)
        {
            slot.Banner.MarkShown(false);
        }
        foreach (var slot in BigBanners)
        {
            slot.Banner.MarkShown(false);
        }
        View?.HideBanners();
    }

    private void RedrawStrips()
    {
        View?.HideBanners();
        foreach (var slot in Banners)
        {
            if (slot.Banner.IsShowing && slot.Banner.FirstLoaded() is { } card)
            {
                View?.ShowBanner(slot.BannerPosition, card);
            }
        }
    }

    // ---- start-up, app-open and rewarded ----

    protected override void OnCreated() => survivor.Claim(this);

    protected override void OnFirstFrame()
    {
        checkingDevice = UseDeviceCheck;
        reviewSwitch = ReviewBool.Length > 0 && RemoteConfig.Current.GetBool(ReviewBool, false);
        if (IsValidSDK())
        {
            // The SDK reports back from its initialisation on the next frame.
            Invoke(nameof(SdkInitialized), 0.001f);
        }
    }

    /// <summary>What runs once the SDK has started: every first load, then the mediation network's start.</summary>
    public void SdkInitialized()
    {
        initialized = true;
        Log.Info(NonPersonlizedAds ? "Ad network started; requests are non-personalised." : "Ad network started.");
        LoadAppOpen();
        RequestBanners(Banners);
        if (UseBigBanner)
        {
            Invoke(nameof(LoadBigBanners), 3f);
        }
        LoadInterstitial();
        Invoke(nameof(LoadRewarded), 5f);
        if (IsValidSDK() && IsDeviceValid() && !RemoteConfig.Current.GetBool(ReviewGameKey, false) && !AdsManager.AdsRemoved)
        {
            MediationInterstitial.Instance?.Initialize();
        }
    }

    public void LoadBigBanners() => RequestBanners(BigBanners);

    /// <summary>Rewarded ads are kept ready, as the SDK expects; the game offers none and grants nothing.</summary>
    public void LoadRewarded()
    {
        if (AdsAllowed)
        {
            rewarded = HouseAds.Load(HouseAds.Rewarded, AdUnit.High, picks++);
        }
    }

    public void LoadAppOpen()
    {
        if (!AdsAllowed)
        {
            return;
        }
        appOpen = HouseAds.Load(HouseAds.AppOpen, AdUnit.High, picks++);
        appOpenLoadedAt = Engine.Time.UnscaledSinceStart;
    }

    /// <summary>The game came back to the foreground: the app-open ad, if every rule lets it.</summary>
    public void OnForeground()
    {
        if (blockingAppOpen || !UseAppOpen || Reviewbool || AdsManager.AdsRemoved || appOpen is null || View is { IsShowingCard: true })
        {
            return;
        }
        if (Engine.Time.UnscaledSinceStart - appOpenLoadedAt >= AppOpenMaxAgeSeconds)
        {
            Log.Info("App-open ad is too old to show; loading a fresh one.");
            LoadAppOpen();
            return;
        }
        var card = appOpen;
        appOpen = null;
        View?.ShowCard(card, () =>
        {
            Log.Info("App-open ad closed.");
            LoadAppOpen();
        });
    }

    protected override void OnEveryFrame()
    {
        if (Engine.Time.UnscaledSinceStart >= unblockAt)
        {
            blockingAppOpen = false;
            unblockAt = double.PositiveInfinity;
        }
        var focused = App.IsFocused;
        if (focused && !wasFocused)
        {
            OnForeground();
        }
        wasFocused = focused;
        // Ads removed mid-scene (the remove-ads panel): everything on screen goes at once.
        if (AdsManager.AdsRemoved && View is { } view && (view.IsShowingCard || view.IsShowingBanner))
        {
            view.HideBanners();
            view.CloseAd();
        }
    }

    /// <summary>Whether a rewarded ad is loaded (never offered: the game grants nothing for one).</summary>
    public bool HasRewarded => rewarded is not null;
}
