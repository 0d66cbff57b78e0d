using System.Globalization;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>Shows the coins this level run has earned so far (the hub's reward total) and bumps when it grows.</summary>
public sealed class RunCoins : Component
{
    public Text Label = null!;

    private int shown = int.MinValue;

    protected override void OnEveryFrame()
    {
        var coins = EventManager.Instance?.CoinsPerKill ?? 0;
        if (coins == shown)
        {
            return;
        }
        if (coins > shown && shown != int.MinValue)
        {
            Tween.KillAll(Transform);
            Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
            Transform.ScaleTo(1f, 0.25f);
        }
        shown = coins;
        Label.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
