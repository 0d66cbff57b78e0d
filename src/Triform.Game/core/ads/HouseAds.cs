using Triform.Game.Content;

namespace Triform.Game.Core;

/// <summary>One of our own ads: a picture, a headline and a line, in the accent colour of its chapter.</summary>
public sealed record HouseCard(string Title, string Line, string Picture);

/// <summary>
/// The ad inventory on the desktop: cards advertising the game's own chapters and workshop, served
/// without any network. Each ad kind has three units (high, medium, low); a unit's load fails when
/// the remote configuration switches it off ("HouseAds.KIND.UNIT": false), so the fall-through from
/// unit to unit is real. The mediation network serves its own set the same way.
/// </summary>
public static class HouseAds
{
    public const string Interstitial = "Interstitial";
    public const string Banner = "Banner";
    public const string AppOpen = "AppOpen";
    public const string Rewarded = "Rewarded";
    public const string Mediation = "Mediation";

    private static readonly HouseCard[] cards =
    [
        new("Build the car!", "Snap wheels, doors and engine into place in the workshop.", SpriteNames.IconCar),
        new("Build the bike next!", "Two wheels, one engine, and a course full of ramps.", SpriteNames.IconBike),
        new("The robot needs you", "Hover over rooftops and bring three boys home safe.", SpriteNames.IconRobot),
        new("Collect all five keys", "Every chapter you finish earns a key. Can you find them all?", SpriteNames.Key),
        new("Coins, coins, coins", "Tap enemies and barrels: every one you break pays out.", SpriteNames.Coin),
    ];

    /// <summary>The config key that switches one unit of one kind on or off.</summary>
    public static string SwitchKey(string kind, AdUnit unit) => $"HouseAds.{kind}.{unit}";

    /// <summary>
    /// Loads the <paramref name="pick"/>th card for the unit (callers count up, so the player does not
    /// see the same card twice in a row); null when the unit is switched off.
    /// </summary>
    public static HouseCard? Load(string kind, AdUnit unit, int pick) =>
        RemoteConfig.Current.GetBool(SwitchKey(kind, unit), true) ? cards[(int)((uint)pick % cards.Length)] : null;
}
