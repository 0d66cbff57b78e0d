using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Hit points of a character or a target. A hit plays the damage feedback and makes it invulnerable
/// for a short while; at 0 it dies, which by default deactivates its scene object (the game treats an
/// object's deactivation as its death).
/// </summary>
public sealed class Health : Component
{
    private double invulnerableUntil = double.NegativeInfinity;

    public int MaximumHealth { get; set; } = 10;

    public int CurrentHealth { get; set; } = -1;

    /// <summary>Seconds of game time after a hit in which further hits do nothing.</summary>
    public float InvulnerableDuration { get; set; } = 0.1f;

    /// <summary>Takes no damage at all while set.</summary>
    public bool Invulnerable { get; set; }

    public bool DeactivateOnDeath { get; set; } = true;

    /// <summary>Flash and particles played on every hit; the owner may move it between bodies.</summary>
    public DamageFeedback? DamageEffect { get; set; }

    public bool IsDead => CurrentHealth <= 0;

    /// <summary>Raised after a hit has been taken, with the damage done.</summary>
    public event Action<int>? Damaged;

    public event Action? Died;

    public bool IsInvulnerable => Invulnerable || Time.SinceStart < invulnerableUntil;

    /// <summary>Takes <paramref name="damage"/> unless invulnerable or dead; returns whether it counted.</summary>
    public bool Damage(int damage)
    {
        if (damage <= 0 || IsDead || IsInvulnerable || !GameObject.ActiveInHierarchy)
        {
            return false;
        }
        CurrentHealth = Math.Max(0, CurrentHealth - damage);
        invulnerableUntil = Time.SinceStart + InvulnerableDuration;
        DamageEffect?.Play();
        Damaged?.Invoke(damage);
        if (CurrentHealth == 0)
        {
            Kill();
        }
        return true;
    }

    public void Kill()
    {
        CurrentHealth = 0;
        Died?.Invoke();
        if (DeactivateOnDeath)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Back to full health, for a respawn or a reused object.</summary>
    public void ResetHealth()
    {
        CurrentHealth = MaximumHealth;
        invulnerableUntil = double.NegativeInfinity;
    }

    protected override void OnCreated()
    {
        if (CurrentHealth < 0)
        {
            CurrentHealth = MaximumHealth;
        }
    }
}
