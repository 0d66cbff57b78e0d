using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

/// <summary>The Proving scene on a manual clock, driven by keys as a player would.</summary>
internal sealed class ProvingGround : IDisposable
{
    private readonly Core.SaveFolder folder = new();

    public ProvingGround()
    {
        Host = new HeadlessHost();
        // No interstitial holding game time at the black of a fade.
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        Host.Register(ProvingScene.Name, ProvingScene.Build);
        Host.LoadScene(ProvingScene.Name);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public AutoShootPlayer Hero => AutoShootPlayer.Instance!;

    public MyLevelManager Manager => GameObject.Find("ProvingLevel")!.GetComponent<MyLevelManager>()!;

    public Transform CarBody => Hero.Car!.Transform.GetChild(0);

    public Transform BikeBody => Hero.Bike!.Transform.GetChild(0);

    public static bool Shown(string name) => GameObject.Find(name) is not null;

    /// <summary>Presses a key for one frame, lets it go and gives what it started a moment to settle.</summary>
    public void Tap(Key key)
    {
        Host.World.Input.SetKey(key, true);
        Host.Step();
        Host.World.Input.SetKey(key, false);
        Host.AdvanceSeconds(0.1f);
    }

    public void Hold(Key key, float seconds)
    {
        Host.World.Input.SetKey(key, true);
        Host.AdvanceSeconds(seconds);
        Host.World.Input.SetKey(key, false);
        Host.Step();
    }

    public void Dispose() => folder.Dispose();
}
