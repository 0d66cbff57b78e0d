namespace Triform.Game.Core;

/// <summary>The physics layers the game puts objects on (everything else stays on layer 0).</summary>
public static class Layers
{
    /// <summary>Coins, keys, shields and lives: they pass through each other.</summary>
    public const int Pickups = 8;
}
