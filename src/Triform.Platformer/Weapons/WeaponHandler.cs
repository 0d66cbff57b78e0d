using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Holds a character's current weapon on an attachment point and passes the start and stop of
/// shooting to it. Moving the weapon to another attachment point carries it to another body.
/// </summary>
public class WeaponHandler : Component
{
    public ProjectileWeapon? CurrentWeapon { get; set; }

    /// <summary>The transform the weapon sits under.</summary>
    public Transform? WeaponAttachment { get; set; }

    public void ShootStart() => CurrentWeapon?.WeaponInputStart();

    public void ShootStop() => CurrentWeapon?.WeaponInputStop();

    /// <summary>Makes <paramref name="attachment"/> the attachment point and puts the current weapon under it.</summary>
    public void ChangeWeaponAttachment(Transform attachment)
    {
        WeaponAttachment = attachment;
        if (CurrentWeapon is null)
        {
            return;
        }
        CurrentWeapon.Transform.SetParent(attachment, false);
        CurrentWeapon.Transform.LocalPosition = Vector3.Zero;
        CurrentWeapon.Transform.LocalRotation = 0f;
    }

    protected override void OnCreated()
    {
        if (CurrentWeapon is not null && WeaponAttachment is not null && CurrentWeapon.Transform.Parent != WeaponAttachment)
        {
            ChangeWeaponAttachment(WeaponAttachment);
        }
    }
}
