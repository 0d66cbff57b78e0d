using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// One banner slot's banners on the first network: one per unit, loaded high first and falling
/// back to medium and low when a load fails (a slot with one unit uses its low unit only).
/// </summary>
public sealed class NetworkBanner
{
    private readonly HouseCard?[] loaded = new HouseCard?[3];

    /// <summary>The slot has three units; otherwise only the low one.</summary>
    public bool UseThreeIds = true;

    /// <summary>Whether a freshly loaded banner shows at once.</summary>
    public bool ShowOnLoad;

    /// <summary>The ad kind the slot serves: banners, or big banners.</summary>
    public string Kind = HouseAds.Banner;

    public bool IsShowing { get; private set; }

    public HouseCard? Loaded(AdUnit unit) => loaded[(int)unit];

    /// <summary>Requests the slot's banner unit by unit until one loads; false when every unit failed.</summary>
    public bool Request(int pick)
    {
        for (var unit = UseThreeIds ? AdUnit.High : AdUnit.Low; unit <= AdUnit.Low; unit++)
        {
            if (HouseAds.Load(Kind, unit, pick) is { } card)
            {
                loaded[(int)unit] = card;
                return true;
            }
            Log.Info($"{Kind} {unit} unit failed to load.");
        }
        return false;
    }

    /// <summary>The first loaded of the slot's units, in unit order.</summary>
    public HouseCard? FirstLoaded()
    {
        for (var unit = UseThreeIds ? AdUnit.High : AdUnit.Low; unit <= AdUnit.Low; unit++)
        {
            if (loaded[(int)unit] is { } card)
            {
                return card;
            }
        }
        return null;
    }

    internal void MarkShown(bool showing) => IsShowing = showing;
}
