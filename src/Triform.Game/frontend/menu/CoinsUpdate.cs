using System.Globalization;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Frontend;

/// <summary>Shows the coin total: the stored one whenever it is activated, and each total the hub announces.</summary>
public sealed class CoinsUpdate : Component
{
    public GameData? data;

    public Text? CoinsText;

    protected override void OnCreated()
    {
        data = Resources.Load<GameData>(GameDataAsset.ResourceName);
        CoinsText = GameObject.GetComponent<Text>();
    }

    protected override void OnActivated()
    {
        if (data is not null)
        {
            Show(data.Coins);
        }
    }

    protected override void OnFirstFrame() => EventManager.Instance?.OnCoinsUpdate.Subscribe(Show);

    private void Show(int coins)
    {
        if (CoinsText is not null)
        {
            CoinsText.Content = coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
