using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.SceneBuilders;

// The fights of the proving ground: along the robot's stretch a row of pickups, a barrel, a wooden
// box, a laser mine, a standing gunner and a wheeled one; the boss waits on the bike's stretch.
public static partial class ProvingScene
{
    static partial void AddCombat(Hero hero)
    {
        PickupPieces.RewardCoins();
        for (var i = 0; i < 3; i++)
        {
            PickupPieces.Pickup("Coin", Tags.Coin, new Vector3(-71f + (i * 1.1f), -4.2f, 0f));
        }
        PickupPieces.Pickup("ShieldPickup", Tags.Shield, new Vector3(-66.5f, -6.5f, 0f));
        PickupPieces.Pickup("LifePickup", Tags.Life, new Vector3(-64.5f, -2.5f, 0f));
        PickupPieces.Pickup("KeyPickup", Tags.Key, new Vector3(-38f, -2f, 0f), autoPick: true);

        HazardPieces.Barrel("Barrel", new Vector3(-61f, GroundY, 0f), BarrelPrize(Tags.Coin), BarrelPrize(Tags.Life), BarrelPrize(Tags.Shield));
        HazardPieces.Box("WoodenBox", new Vector3(-58.5f, GroundY, 0f));
        HazardPieces.Mine("Mine", new Vector3(-55.5f, GroundY, 0f));
        EnemyPieces.Gunner("MyEnemy", new Vector3(-50f, GroundY + 1.4f, 0f));
        EnemyPieces.Moveable("MoveableEnemy", new Vector3(-31f, GroundY, 0f));
        EnemyPieces.Boss("BossEnemy", new Vector3(120f, GroundY + 1.5f, 0f));
        new GameObject("ProvingCombatLog").AddComponent<ProvingCombatLog>();
    }

    private static Func<GameObject> BarrelPrize(string tag) => () => PickupPieces.Pickup("BarrelPrize", tag, Vector3.Zero, autoPick: true).GameObject;
}
