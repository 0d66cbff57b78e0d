using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>
/// The boss's rhythm of attack, so every volley can be seen and heard coming: a rest, then a wind-up
/// (a charge swelling at the cannon's mouth, the body flushing red, a rising whine), then the volley.
/// Out of the hero's reach it settles back to rest, so the first volley always comes after a full warning.
/// </summary>
public sealed class BossAttack : Component
{
    private static readonly Color Flush = new(1f, 0.42f, 0.36f);

    public float RestSeconds = 1.8f;
    public float WindUpSeconds = 1f;
    public float VolleySeconds = 0.8f;

    /// <summary>The charge at the cannon's mouth, grown from nothing through the wind-up.</summary>
    public Transform? Charge;

    /// <summary>The body art, flushed red while it winds up.</summary>
    public SpriteRenderer? Body;

    public AudioSource? ChargeSound;

    private float left;

    public enum Stage
    {
        Rest,
        WindUp,
        Volley,
    }

    public Stage Current { get; private set; }

    public bool Firing => Current == Stage.Volley;

    protected override void OnActivated() => Enter(Stage.Rest);

    /// <summary>One frame of the rhythm, in game time; called by the boss every frame.</summary>
    public void Advance(bool inReach)
    {
        if (!inReach)
        {
            if (Current != Stage.Rest || left < RestSeconds)
            {
                Enter(Stage.Rest);
            }
            return;
        }
        left -= Time.Delta;
        if (left <= 0f)
        {
            Enter(Current switch
            {
                Stage.Rest => Stage.WindUp,
                Stage.WindUp => Stage.Volley,
                _ => Stage.Rest,
            });
        }
        if (Current == Stage.WindUp)
        {
            ShowCharge(1f - (left / WindUpSeconds));
        }
    }

    private void Enter(Stage next)
    {
        Current = next;
        left = next switch
        {
            Stage.Rest => RestSeconds,
            Stage.WindUp => WindUpSeconds,
            _ => VolleySeconds,
        };
        if (next == Stage.WindUp)
        {
            ChargeSound?.Play();
            ShowCharge(0f);
            return;
        }
        if (Charge is not null)
        {
            Charge.GameObject.SetActive(false);
        }
        if (Body is not null)
        {
            Body.Color = Color.White;
        }
    }

    /// <summary>The charge swells with a quickening throb; the body pulses toward red.</summary>
    private void ShowCharge(float done)
    {
        var throb = 0.5f + (0.5f * MathF.Sin(done * done * 40f));
        if (Charge is not null)
        {
            Charge.GameObject.SetActive(true);
            var size = (0.35f + (0.65f * done)) * (0.9f + (0.2f * throb));
            Charge.LocalScale = new Vector3(size, size, 1f);
        }
        if (Body is not null)
        {
            Body.Color = Color.Lerp(Color.White, Flush, throb * (0.4f + (0.6f * done)));
        }
    }
}
