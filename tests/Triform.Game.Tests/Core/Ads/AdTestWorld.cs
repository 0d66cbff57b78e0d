using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Core.Ads;

/// <summary>A headless run whose scene holds the run's services and a scene hub, as every game scene does.</summary>
internal sealed class AdTestWorld : IDisposable
{
    private readonly SaveFolder folder = new();

    public AdTestWorld(string? remoteConfig = null, bool adsRemoved = false)
    {
        Host = folder.NewHost();
        if (remoteConfig is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, RemoteConfig.FileName), remoteConfig);
        }
        Preferences.SetInt(AdsManager.RemoveAdsKey, adsRemoved ? 1 : 0);
        Host.Register("Scene", () =>
        {
            SceneServices.AddSurvivors();
            SceneServices.AddSceneHub();
        });
        Host.LoadScene("Scene");
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public string DataPath => folder.Path;

    public NetworkAdsManager Network => NetworkAdsManager.Instance!;

    public MediationInterstitial Mediation => MediationInterstitial.Instance!;

    public InternetConnectivity Connectivity => InternetConnectivity.Instance!;

    public AdCardView View => Network.View!;

    /// <summary>Steps frames until the connectivity check has answered (it runs on a real socket).</summary>
    public void AwaitConnectivity()
    {
        for (var i = 0; i < 10_000 && Connectivity.IsChecking; i++)
        {
            Thread.Sleep(1);
            Host.Step();
        }
        Host.Step();
    }

    public void Dispose() => folder.Dispose();
}
