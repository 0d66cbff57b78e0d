namespace Triform.Game.Core;

/// <summary>The three ad units a placement can be served from, tried in this order.</summary>
public enum AdUnit
{
    High,
    Medium,
    Low,
}
