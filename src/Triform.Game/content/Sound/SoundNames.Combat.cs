namespace Triform.Game.Content;

// Clips of the fights: the hero's and the enemies' shots and a shot striking home.
public static partial class SoundNames
{
    public const string HeroShot = "HeroShot";
    public const string EnemyShot = "EnemyShot";
    public const string ShotHit = "ShotHit";
    public const string BossCharge = "BossCharge";
}
