using System.Numerics;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>What the hero assembly made: the robot with its platformer parts and both vehicles.</summary>
public sealed record Hero(RobotHero Robot, Vehicle Car, Vehicle Bike)
{
    public AutoShootPlayer Player => Robot.Hero;

    public Platformer.InputManager Input => Robot.Input;
}

/// <summary>
/// The whole hero of a level: the robot, with the car and the bike parked under it as the level
/// manager expects to find them, their gun mounts and shields wired into the hero and its weapon handler.
/// </summary>
public static class HeroPieces
{
    public static Hero Build(Vector3 at)
    {
        var robot = RobotHeroPiece.Build(at);
        var hero = robot.Hero;
        var car = VehiclePieces.Car(hero.Transform);
        var bike = VehiclePieces.Bike(hero.Transform);
        hero.Car = car.Root;
        hero.Bike = bike.Root;
        hero.CarGun = car.Gun.GameObject;
        hero.BikeGun = bike.Gun.GameObject;
        hero.CarShieldParticle = car.ShieldParticle;
        hero.CarCol = car.ShieldCollider;
        hero.BikeShieldParticle = bike.ShieldParticle;
        hero.BikeCol = bike.ShieldCollider;
        // Driven away from the robot, the vehicles still share its health.
        car.Root.AddComponent(new Platformer.HealthLink { Health = robot.Health });
        bike.Root.AddComponent(new Platformer.HealthLink { Health = robot.Health });
        robot.Weapons.CarGun = car.Gun;
        robot.Weapons.BikeGun = bike.Gun;
        return new Hero(robot, car, bike);
    }
}
