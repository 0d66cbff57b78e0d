using Triform.Engine;

namespace Triform.Game.Level;

/// <summary>The hero: the robot, with the car and the bike as children (its behaviour comes with the hero's own work).</summary>
public sealed class AutoShootPlayer : Component
{
    public static AutoShootPlayer? Instance { get; private set; }

    public Transform? RobotBody;
    public GameObject? Car;
    public GameObject? Bike;
    public ParticleSystem[] SwitchEffect = [];
    public ParticleSystem[] SwitchCarEffect = [];
    public GameObject? RobotGun;
    public GameObject? CarGun;
    public GameObject? BikeGun;

    /// <summary>The active body: the hero itself, the car body or the bike body.</summary>
    public Transform SelectedPlayer = null!;

    public void SwitchToCarEffect(ParticleSystem[] particles)
    {
        foreach (var effect in particles)
        {
            effect.Play();
        }
    }

    protected override void OnCreated()
    {
        SelectedPlayer = Transform;
        Instance = this;
    }
}
