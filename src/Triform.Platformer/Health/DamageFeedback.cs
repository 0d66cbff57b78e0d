using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// What a hit looks like: the sprites of the object it sits under flash and fade back, and a burst
/// of particles comes out at <see cref="SpawnOffset"/>. It lives on an object of its own so a
/// character can move it under whichever body is showing.
/// </summary>
public sealed class DamageFeedback : Component
{
    private readonly List<SpriteRenderer> flashing = [];
    private readonly List<Color> original = [];
    private float flashLeft;

    public ParticleSystem? Particles { get; set; }

    /// <summary>Where the particles come out, relative to this object.</summary>
    public Vector3 SpawnOffset { get; set; }

    public Color FlashColor { get; set; } = new(1f, 0.35f, 0.3f);

    public float FlashDuration { get; set; } = 0.2f;

    public void Play()
    {
        if (Particles is not null)
        {
            Particles.Transform.Position = Transform.Position + SpawnOffset;
            Particles.Play();
        }
        StartFlash();
    }

    protected override void OnEveryFrame()
    {
        if (flashLeft <= 0f)
        {
            return;
        }
        flashLeft = MathF.Max(0f, flashLeft - Time.Delta);
        var t = flashLeft / FlashDuration;
        for (var i = 0; i < flashing.Count; i++)
        {
            flashing[i].Color = Color.Lerp(original[i], FlashColor, t);
        }
        if (flashLeft == 0f)
        {
            flashing.Clear();
            original.Clear();
        }
    }

    private void StartFlash()
    {
        var owner = Transform.Parent;
        if (owner is null || FlashDuration <= 0f)
        {
            return;
        }
        // A hit during a flash keeps the colours from before the first one.
        if (flashLeft <= 0f)
        {
            Collect(owner);
        }
        flashLeft = FlashDuration;
    }

    private void Collect(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (node.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            flashing.Add(sprite);
            original.Add(sprite.Color);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }
}
