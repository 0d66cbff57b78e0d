/*
 * Each Fired event from the weapon lights the sprite and refills a countdown, which the frame
 * update drains before hiding the sprite again.
 */
using Triform.Engine;
using Triform.Platformer;

namespace Triform.Game.Level;

/// <summary>Shows the flash sprite at a gun's muzzle for a moment after every shot.</summary>
public sealed class MuzzleFlash : Component
{
    public ProjectileWeapon? Weapon;
    public SpriteRenderer? Flash;
    public float Showing = 0.06f;

    private float left;

    protected override void OnCreated()
    {
        if (Weapon is not null)
        {
            // Subscription happens only here, so Weapon must be assigned before creation.
            Weapon.Fired += OnFired;
        }
        if (Flash is not null)
        {
            Flash.Enabled = false;
        }
    }

    protected override void OnEveryFrame()
    {
        if (left <= 0f)
        {
            return;
        }
        left -= Time.Delta;
        if (left <= 0f && Flash is not null)
        {
            Flash.Enabled = false;
        }
    }

    private void OnFired(Projectile shot)
    {
        // Set, not added to, so a shot during a flash restarts it: 0.06 with 0.025 s frames hides
        // on the third update.
        left = Showing;
        if (Flash is not null)
        {
            Flash.Enabled = true;
        }
    }
}
