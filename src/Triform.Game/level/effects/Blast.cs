using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// An explosion that can go off again and again: a flash of fire that swells and fades, and a burst
/// of sparks. It sits outside the thing that explodes, so it still plays once that is gone.
/// </summary>
public sealed class Blast : Component
{
    public SpriteRenderer? Fire;
    public ParticleSystem? Sparks;
    public float Size = 1f;
    public AudioSource? Sound;

    public void PlayAt(Vector3 at)
    {
        Transform.Position = at;
        Sparks?.Play();
        Sound?.Play();
        if (Fire is null)
        {
            return;
        }
        Tween.KillAll(Fire.Transform);
        Tween.KillAll(Fire);
        Fire.Color = Color.White;
        Fire.Enabled = true;
        Fire.Transform.LocalScale = new Vector3(Size * 0.3f, Size * 0.3f, 1f);
        Fire.Transform.ScaleTo(new Vector3(Size * 1.4f, Size * 1.4f, 1f), 0.35f).SetEase(Ease.OutQuad);
        Fire.FadeTo(0f, 0.45f).SetEase(Ease.InQuad).SetDelay(0.1f).OnComplete(Hide);
    }

    protected override void OnCreated()
    {
        if (Fire is not null)
        {
            Fire.Enabled = false;
        }
    }

    private void Hide()
    {
        if (Fire is not null)
        {
            Fire.Enabled = false;
        }
    }
}
