using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// The hero's weapon handler: the platform handler plus the three gun mounts of the robot, the car
/// and the bike, between which the level manager moves the current weapon.
/// </summary>
public sealed class HeroWeaponHandler : WeaponHandler
{
    private static readonly WorldLocal<HeroWeaponHandler?> instance = new();

    public static HeroWeaponHandler? Instance => instance.Value;

    public Transform? RobotGun { get; set; }

    public Transform? CarGun { get; set; }

    public Transform? BikeGun { get; set; }

    protected override void OnCreated()
    {
        instance.Value = this;
        base.OnCreated();
    }
}
