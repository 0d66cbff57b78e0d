using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// A portal: the first of the hero's bodies to touch it spends it and is reported through the
/// hub's OnPortalHit. The robot makes it shrink away; a vehicle leaves it standing with its effect stopped.
/// </summary>
public sealed class Portal : Component
{
    /// <summary>Name of the runic aura effect; a portal whose first child carries it keeps its scene scale.</summary>
    public const string RunicAuraName = "RunicMagicAura";

    public const float ArmedScale = 2.2f;

    protected override void OnFirstFrame()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.Name != RunicAuraName)
        {
            Transform.LocalScale = new Vector3(ArmedScale);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var tag = other.Tag;
        var box = GameObject.GetComponent<BoxCollider>();
        if (tag == Tags.Robot)
        {
            Disarm(box);
            Transform.ScaleTo(0f, 0.3f).SetEase(Ease.Linear).SetDelay(0.6f);
        }
        else if (tag == Tags.Bike || tag == Tags.Car)
        {
            Disarm(box);
            if (Transform.ChildCount > 0)
            {
                Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()?.Stop();
            }
        }
        else
        {
            return;
        }
        EventManager.Instance?.OnPortalHit.Raise(other.GameObject);
    }

    private static void Disarm(BoxCollider? box)
    {
        if (box is not null)
        {
            box.Enabled = false;
        }
    }
}
