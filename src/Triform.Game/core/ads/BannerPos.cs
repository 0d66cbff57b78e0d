namespace Triform.Game.Core;

/// <summary>Where a banner slot places its banner.</summary>
public enum BannerPos
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
