using System.Numerics;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.SceneBuilders;

/// <summary>What the hero assembly made: the hero with its platformer parts and both vehicles.</summary>
public sealed record Hero(AutoShootPlayer Player, InputManager Input, HeroWeaponHandler Weapons, Vehicle Car, Vehicle Bike)
{
    /// <summary>The robot's own parts: health, movement, colliders, gun.</summary>
    public RobotHero Robot { get; init; } = null!;
}

/// <summary>
/// The hero of a level: the robot (walk, hover, health with hit feedback, the gun that fires at the
/// tapped target, shield) with the car and the bike parked under it, as the level manager expects
/// to find them.
/// </summary>
public static class HeroPieces
{
    public static Hero Build(Vector3 at)
    {
        var robot = RobotHeroPiece.Build(at);
        var player = robot.Hero;
        var car = VehiclePieces.Car(player.Transform);
        var bike = VehiclePieces.Bike(player.Transform);
        robot.Weapons.CarGun = car.Gun;
        robot.Weapons.BikeGun = bike.Gun;
        player.Car = car.Root;
        player.Bike = bike.Root;
        player.CarGun = car.Gun.GameObject;
        player.BikeGun = bike.Gun.GameObject;
        player.CarShieldParticle = car.ShieldParticle;
        player.CarCol = car.ShieldCollider;
        player.BikeShieldParticle = bike.ShieldParticle;
        player.BikeCol = bike.ShieldCollider;
        return new Hero(player, robot.Input, robot.Weapons, car, bike) { Robot = robot };
    }
}
