namespace Triform.Game.Content;

// Sprites of the fights in the levels: flashes, the shield bubble, the wheeled gunner, wrecks, the boss's charge and health bar.
public static partial class SpriteNames
{
    public const string MuzzleFlash = "MuzzleFlash";
    public const string ShieldBubble = "ShieldBubble";
    public const string EnemyTank = "EnemyTank";
    public const string TankWheel = "TankWheel";
    public const string Wreck = "Wreck";
    public const string Swirl = "Swirl";
    public const string BossCharge = "BossCharge";
    public const string BossHealthFill = "BossHealthFill";
}
