using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// A laser mine: its beam grows out of it at the start and then pulses; a tap makes it the hero's
/// target, and one shot puts it out and clears it away 3 s later.
/// </summary>
public sealed class Mine : Component
{
    public Transform? Laser;
    public GameObject? Swril;
    public ParticleSystem? Smoke;
    public GameObject? Damage;

    /// <summary>The laser's collider, switched off when the mine is destroyed.</summary>
    public BoxCollider? collider;

    private bool destroyed;

    /// <summary>Hides the mine; scheduled by name after it is shot.</summary>
    public void Hide() => GameObject.SetActive(false);

    protected override void OnFirstFrame()
    {
        if (Laser is null)
        {
            return;
        }
        Laser.ScaleY(2f, 2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Swril?.SetActive(true);
            Laser.GameObject.GetComponent<SpriteRenderer>()?.FadeTo(0.8f, 0.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        });
    }

    protected override void OnActivated() => Targets.Add(this);

    protected override void OnDeactivated() => Targets.Remove(this);

    protected override void OnTapped() => EventManager.Instance?.OnObstacleSelected.Raise(GameObject);

    protected override void OnTriggerBegin(Collider other)
    {
        if (destroyed || other.Tag != Tags.Bullet)
        {
            return;
        }
        destroyed = true;
        GameObject.GetComponent<AudioSource>()?.Play();
        if (GameObject.GetComponent<BoxCollider>() is { } own)
        {
            own.Enabled = false;
        }
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        AutoShootPlayer.selectedEnemy = null;
        Smoke?.Play();
        Damage?.SetActive(false);
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = false;
        }
        Laser?.GameObject.SetActive(false);
        Swril?.SetActive(false);
        Invoke(nameof(Hide), 3f);
    }
}
