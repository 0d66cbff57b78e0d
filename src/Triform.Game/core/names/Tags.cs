namespace Triform.Game.Core;

/// <summary>
/// The tags that tell scene objects apart in contacts. Compared exactly and case-sensitively, so
/// every comparison and every object uses these constants ("shiled" is the shield pickup's tag as
/// saved scenes and scripts know it).
/// </summary>
public static class Tags
{
    public const string Robot = "robot";
    public const string Car = "Car";
    public const string Bike = "bike";
    public const string Coin = "coin";
    public const string Key = "key";
    public const string Life = "life";
    public const string Shield = "shiled";
    public const string Bullet = "bullet";
    public const string EnemyBullet = "EnemyBullet";
    public const string Ground = "ground";
    public const string Wax = "wax";
    public const string Brush = "brush";

    /// <summary>Enemies' bodies: what the hero's shots hurt.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Barrels, boxes and mines: they stop the hero's shots and break by their own rules.</summary>
    public const string Obstacle = "Obstacle";
}
