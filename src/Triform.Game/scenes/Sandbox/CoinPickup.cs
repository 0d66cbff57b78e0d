using Triform.Engine;

namespace Triform.Game;

/// <summary>A coin the car collects by driving through it: logs "Coin collected" and hides.</summary>
internal sealed class CoinPickup : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag == "Car")
        {
            Log.Info("Coin collected");
            GameObject.SetActive(false);
        }
    }
}
