using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.SceneBuilders;

/// <summary>
/// The services scenes share. Every scene builder calls <see cref="AddSurvivors"/> first: the
/// run-wide services are made by whichever scene the run starts in, and the copies later scenes
/// bring remove themselves. Scenes with events, phases or ads add <see cref="AddSceneHub"/>.
/// </summary>
public static class SceneServices
{
    /// <summary>The save file's name prefix: the record is saved as P_0.pso.</summary>
    public const string SaveName = "P";

    public static void AddSurvivors()
    {
        var data = GameDataAsset.Data;
        new GameObject("PersistableSO").AddComponent(new PersistableSO
        {
            persisterName = SaveName,
            objectsToPersist = [data],
            levelStatus = data,
        });
        // A copy removes itself once the build is done; filling it too costs nothing, the clips are kept.
        AudioManagerClips.Fill(new GameObject("AudioManager").AddComponent<AudioManager>());
        new GameObject("AnalyticsService").AddComponent(new AnalyticsService { Package = new LocalAnalytics() });
        PauseLayer.Build();
        // Pickups fly in sprays through each other; only what collects them needs to meet them.
        Physics.IgnoreLayerCollision(Layers.Pickups, Layers.Pickups);
        if (NetworkAdsManager.Instance is null)
        {
            AddAdNetwork();
        }
    }

    /// <summary>The ad networks with their card view and connectivity check, on one object that lives for the run.</summary>
    private static void AddAdNetwork()
    {
        var network = new GameObject("NetworkAdsManager");
        network.AddComponent(new NetworkAdsManager
        {
            Banners = [new MyBanner { BannerPosition = BannerPos.Bottom }],
            View = AdCardView.Build(network.Transform),
        });
        network.AddComponent<MediationInterstitial>();
        network.AddComponent<InternetConnectivity>();
    }

    /// <summary>The scene's event hub, phase holder and ads facade.</summary>
    public static (EventManager Events, GameStateManager States, AdsManager Ads) AddSceneHub()
    {
        var hub = new GameObject("EventManager");
        return (hub.AddComponent<EventManager>(), hub.AddComponent<GameStateManager>(), hub.AddComponent<AdsManager>());
    }
}
