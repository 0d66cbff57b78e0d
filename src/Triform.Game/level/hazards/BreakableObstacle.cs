using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// What a barrel and a wooden box share: a tap makes it the hero's target, the first shot breaks it
/// (its collider goes off at once, so a second shot finds nothing), it gives out its reward, shows its
/// wreck and fades the wreck away 2 s later over 2 s.
/// </summary>
public abstract class BreakableObstacle : Component
{
    public const float FadeDelay = 2f;
    public const float FadeTime = 2f;

    public ParticleSystem? Smoke;

    /// <summary>The wrecked look, shown when broken and then faded out.</summary>
    public GameObject? Damage;

    /// <summary>The intact look.</summary>
    public SpriteRenderer? obstacle;

    protected BoxCollider? Box => GameObject.GetComponent<BoxCollider>();

    protected AudioSource? Sound => GameObject.GetComponent<AudioSource>();

    /// <summary>Clears the hero's target, plays the smoke, shows the wreck and hides the intact look, then gives the reward.</summary>
    public abstract void RandomSpawnReward();

    /// <summary>Fades the wreck away after a wait, then hides the obstacle for good.</summary>
    public void HideBarrel()
    {
        if (Damage?.GetComponent<SpriteRenderer>() is not { } wreck)
        {
            Hidden();
            return;
        }
        wreck.FadeTo(0f, FadeTime).SetEase(Ease.Linear).SetDelay(FadeDelay).LinkTo(GameObject).OnComplete(Hidden);
    }

    protected override void OnActivated() => Targets.Add(this);

    protected override void OnDeactivated() => Targets.Remove(this);

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag != Tags.Bullet || Box is not { Enabled: true } box)
        {
            return;
        }
        box.Enabled = false;
        Sound?.Play();
        OnShot();
        RandomSpawnReward();
    }

    protected override void OnTapped()
    {
        if (CanBeSelected())
        {
            EventManager.Instance?.OnObstacleSelected.Raise(GameObject);
        }
    }

    /// <summary>Whether a tap may make this the hero's target.</summary>
    protected virtual bool CanBeSelected() => true;

    /// <summary>Runs when a shot breaks it, before the reward.</summary>
    protected virtual void OnShot()
    {
    }

    /// <summary>The end of the fade: the obstacle leaves the scene.</summary>
    protected virtual void Hidden() => GameObject.SetActive(false);

    /// <summary>The shared first steps of giving out the reward.</summary>
    protected void Wreck()
    {
        AutoShootPlayer.selectedEnemy = null;
        Smoke?.Play();
        Damage?.SetActive(true);
        if (obstacle is not null)
        {
            obstacle.Enabled = false;
        }
    }
}
