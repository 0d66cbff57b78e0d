using System.Numerics;
using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>
/// The hero's gun: every shot flies at the hero's current target when there is one, and the robot's
/// gun mount turns to it; with no target the shot flies the weapon's own way with its spread and
/// the mount rests at its idle angle.
/// </summary>
public sealed class HeroProjectileWeapon : ProjectileWeapon
{
    /// <summary>Angle of the robot's gun mount while nothing is targeted, in degrees.</summary>
    public const float IdleMountAngle = -3.82f;

    protected override void AimProjectile(Projectile projectile, float spread)
    {
        var target = AutoShootPlayer.selectedEnemy;
        var mount = HeroWeaponHandler.Instance?.RobotGun;
        if (target is null || target.GameObject.IsDestroyed)
        {
            if (mount is not null)
            {
                mount.LocalRotation = IdleMountAngle;
            }
            base.AimProjectile(projectile, spread);
            return;
        }
        var theta = AimAngle(Transform.Position, target.Position);
        // Straight at the target: the world's right turned by the angle, so neither the turn the
        // mount (this gun's parent) kept from the shot before nor a flip can send it elsewhere.
        projectile.SetDirection(new Vector3(Transform.Rotate(Vector2.UnitX, theta), 0f), true);
        projectile.Transform.LocalRotation = theta;
        if (mount is not null)
        {
            mount.LocalRotation = theta;
        }
    }

    /// <summary>Degrees from the gun to the target, counter-clockwise from the right.</summary>
    public static float AimAngle(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / 3.1415927f;
}
