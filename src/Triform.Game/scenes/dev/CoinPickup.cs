using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.SceneBuilders;

/// <summary>A coin the car collects by driving through it: logs "Coin collected", chimes and hides.</summary>
internal sealed class CoinPickup : Component
{
    public AudioClip? Chime { get; set; }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != Tags.Car)
        {
            return;
        }
        Log.Info("Coin collected");
        // The chime plays on its own object: this one hides and would silence it.
        var chime = new GameObject("CoinChime").AddComponent(new AudioSource { Clip = Chime, Volume = 0.6f });
        chime.Play();
        GameObject.Destroy(chime.GameObject, (Chime?.Length ?? 0f) + 0.1f);
        GameObject.SetActive(false);
    }
}
