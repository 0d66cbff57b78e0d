/*
 * Translates the pedals of the car and the bike into a number written to HoriTemp on the vehicle's
 * CarController, along with start and stop sounds. Vehicles are looked up through AutoShootPlayer
 * on each call, so a missing hero, vehicle or controller makes the command do nothing. The engine
 * loops are scheduled with Invoke by method name, and the vehicle is looked up again when the
 * scheduled method runs.
 */
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>
/// The pedals of the car and the bike: each press or release becomes a drive command for the
/// vehicle body's <see cref="CarController"/> and starts or stops the engine sounds. The running
/// engine loop is the sound source on the hero's <c>Car</c> or <c>Bike</c> object.
/// </summary>
public sealed class CarInput : Component
{
    private static readonly WorldLocal<CarInput?> instance = new();

    public static CarInput? Instance => instance.Value;

    public void Gas()
    {
        Sound?.PlaySingleSFX(Sound.BikeStart, 1f);
        // The loop is delayed so that the start sound is heard first; the drive command below
        // takes effect without waiting.
        Invoke(nameof(PlayCarLoop), 1f);
        Command(Car, 1f);
    }

    public void Brake()
    {
        Invoke(nameof(PlayCarLoop), 1f);
        Sound?.StopClip(Sound.BikeStart);
        Invoke(nameof(StopCarLoop), 1f);
        Sound?.PlayOneShot(Sound.BikeStop, 1f, false);
        Command(Car, -1f);
    }

    public void ReleaseGasBrake()
    {
        Sound?.StopClip(Sound.BikeStart);
        Invoke(nameof(StopCarLoop), 1f);
        Sound?.PlayOneShot(Sound.BikeStop, 1f, false);
        Command(Car, 0f);
    }

    public void BikeGas()
    {
        Sound?.PlaySingleSFX(Sound.BikeStart, 1f);
        Invoke(nameof(PlayBikeLoop), 1f);
        Command(Bike, 1f);
    }

    public void BikeBrake()
    {
        Sound?.StopClip(Sound.BikeStart);
        Invoke(nameof(PlayBikeLoop), 1f);
        Sound?.PlayOneShot(Sound.BikeStop, 1f, false);
        Command(Bike, -1f);
    }

    public void BikeReleaseGasBrake()
    {
        Sound?.StopClip(Sound.BikeStart);
        Sound?.PlayOneShot(Sound.BikeStop, 1f, false);
        Invoke(nameof(StopBikeLoop), 1f);
        Command(Bike, 0f);
    }

    /// <summary>
    /// The latest one created replaces any earlier one as Instance.
    /// </summary>
    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame() => EventManager.Instance?.OnPortalHit.Subscribe(PortalHit);

    private static AudioManager? Sound => AudioManager.instance;

    private static GameObject? Car => AutoShootPlayer.Instance?.Car;

    private static GameObject? Bike => AutoShootPlayer.Instance?.Bike;

    private void PortalHit(GameObject body)
    {
        // The check is on this component's own tag; the body passed with the event is not
        // consulted.
        if (Tag is not (Tags.Bike or Tags.Car))
        {
            return;
        }
        Sound?.StopClip(Sound.BikeStart);
        Invoke(nameof(StopBikeLoop), 1f);
        Sound?.PlaySingleSFX(Sound.BikeStop, 1f);
    }

    private void PlayCarLoop() => Loop(Car)?.Play();

    private void StopCarLoop() => Loop(Car)?.Stop();

    private void PlayBikeLoop() => Loop(Bike)?.Play();

    private void StopBikeLoop() => Loop(Bike)?.Stop();

    /// <summary>
    /// The loop's source is on the vehicle object itself, unlike the controller, which Command
    /// looks for on a child.
    /// </summary>
    private static AudioSource? Loop(GameObject? vehicle) => vehicle?.GetComponent<AudioSource>();

    private static void Command(GameObject? vehicle, float value)
    {
        // The controller must be on the vehicle's first child, so child order matters; the count
        // check keeps GetChild(0) from running on a childless vehicle.
        if (vehicle is { Transform.ChildCount: > 0 } && vehicle.Transform.GetChild(0).GameObject.GetComponent<CarController>() is { } controller)
        {
            controller.HoriTemp = value;
        }
    }
}
