using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>The surface of a water pit: a body of the hero falling through it throws up spray, with its sound.</summary>
public sealed class WaterSplash : Component
{
    public ParticleSystem? Spray;
    public AudioSource? Sound;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag is not (Tags.Robot or Tags.Car or Tags.Bike))
        {
            return;
        }
        if (Spray is not null)
        {
            // The spray rises where the body went in.
            Spray.Transform.Position = Spray.Transform.Position with { X = other.Transform.Position.X };
            Spray.Play();
        }
        Sound?.Play();
    }
}
