/*
 * Checks how the level manager swaps the robot for a car or a bike, passes the pedal keys to the
 * vehicle and brings the robot back after a portal. All tests but the last build a ProvingGround,
 * which supplies the host, hero, vehicles and manager, then press keys and read the scene. A
 * vehicle leaves the hero's hierarchy when it is switched to and is put back under it by the
 * portal's fade. The last test loads a manager with no scene references at all.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Platformer;

namespace Triform.Game.Tests.Level;

public class LevelManagerTests
{
    /// <summary>
    /// Both rows hide the three body buttons, the robot and its joystick. The car row also hides
    /// the bike's gas pedal and the bike row the car's, so a switch that shows the wrong pedals
    /// fails.
    /// </summary>
    public static TheoryData<Key, string, float, string, string[], string[]> Switches => new()
    {
        // key, body name, camera offset, gun mount, shown, hidden
        { Key.Alpha2, "car", 6f, "CarGun", ["Car", "AccerlationButton", "BrakeButton"], ["RobotButton", "CarButton", "BikeButton", "RobotBody", "Joystick", "BikeAccerlationButton"] },
        { Key.Alpha3, "bike", 6.8f, "BikeGun", ["Bike", "BikeAccerlationButton", "BikeBrakeButton"], ["RobotButton", "CarButton", "BikeButton", "RobotBody", "Joystick", "AccerlationButton", "Car"] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void ABodyButtonSwitchesTheHeroToThatVehicle(Key key, string body, float offset, string gun, string[] shown, string[] hidden)
    {
        using var ground = new ProvingGround();

        ground.Tap(key);

        var hero = ground.Hero;
        var vehicle = body == "car" ? hero.Car! : hero.Bike!;
        Assert.Equal(body, hero.ActiveBodyName);
        // The vehicle's first child is the body that moves, so that child, not the outer object,
        // becomes the player the camera follows.
        Assert.Same(vehicle.Transform.GetChild(0), hero.SelectedPlayer);
        Assert.Null(vehicle.Transform.Parent);
        Assert.Equal(RigidbodyType.Dynamic, vehicle.Transform.GetChild(0).GameObject.GetComponent<Rigidbody>()!.BodyType);
        Assert.Equal(offset, ground.Manager.cameraController!.HorizontalOffset);
        Assert.Same(hero.SelectedPlayer, ground.Manager.cameraController.Target);
        Assert.Equal(new Bounds(new Vector3(47f, 3.11f, 0f), new Vector3(133.96f, 16.7f, 5f)), ground.Manager.LevelManager!.LevelBounds);
        Assert.Equal(gun, hero.WeaponHandler!.CurrentWeapon!.Transform.Parent!.GameObject.Name);
        Assert.All(shown, name => Assert.True(ProvingGround.Shown(name), name + " should show"));
        Assert.All(hidden, name => Assert.False(ProvingGround.Shown(name), name + " should be hidden"));
        Assert.False(ground.Manager.InputManager!.InputDetectionActive);
    }

    [Theory]
    [InlineData(Key.Alpha2, 0.5f)]
    [InlineData(Key.Alpha3, 0.5f)]
    [InlineData(Key.Alpha2, 0.1f)]
    public void AVehicleDrivesAtFullSizeWhateverSizeTheHeroWasWhenItSwitched(Key key, float heroScale)
    {
        using var ground = new ProvingGround();
        // Smaller, as in the upper hover lane or while growing back after a portal.
        ground.Hero.Transform.LocalScale = new Vector3(heroScale, heroScale, 1f);

        // The scale has to be set before the switch: until then the vehicle is a child of the hero
        // and shares his 0.5 or 0.1.
        ground.Tap(key);

        var vehicle = key == Key.Alpha2 ? ground.Hero.Car! : ground.Hero.Bike!;
        Assert.Equal(Vector3.One, vehicle.Transform.LossyScale);
    }

    [Theory]
    // gas key down, then in one frame: gas up and brake down (keys read in either order)
    [InlineData(Key.Alpha2, Key.D, Key.A)]
    [InlineData(Key.Alpha2, Key.Right, Key.Left)]
    [InlineData(Key.Alpha3, Key.D, Key.A)]
    [InlineData(Key.Alpha3, Key.A, Key.D)]
    public void APedalLetGoInTheFrameTheOtherIsPressedLeavesTheOtherDriving(Key body, Key first, Key second)
    {
        using var ground = new ProvingGround();
        ground.Tap(body);
        var controller = (body == Key.Alpha2 ? ground.CarBody : ground.BikeBody).GameObject.GetComponent<CarController>()!;
        var input = ground.Host.World.Input;

        input.SetKey(first, true);
        ground.Host.AdvanceSeconds(0.3f);
        // Release and press fall between two frames, so both are seen at once. The release must
        // not zero what the press has set: letting go of D while pressing A has to leave -1.
        input.SetKey(first, false);
        input.SetKey(second, true);
        ground.Host.AdvanceSeconds(0.3f);

        var secondIsGas = second is Key.D or Key.Right;
        Assert.Equal(secondIsGas ? 1f : -1f, controller.HoriTemp);
        input.SetKey(second, false);
        ground.Host.Step();
        Assert.Equal(0f, controller.HoriTemp);
    }

    [Fact]
    public void APortalFadesFiveSecondsThenTheRobotReturnsAndTheCarIsParked()
    {
        using var ground = new ProvingGround();
        ground.Tap(Key.Alpha2);
        ground.Hold(Key.D, 2f);
        var hub = EventManager.Instance!;
        // Minus one marks an event not yet raised; if one never comes, the interval checks below
        // fail.
        var faded = -1.0;
        var started = -1.0;
        GameStates? ended = null;
        hub.OnFadeOutComplete.Subscribe(() => faded = Time.SinceStart);
        hub.OnNewSceneStart.Subscribe(phase => (started, ended) = (Time.SinceStart, phase));
        var panel = ground.Manager.FadePanel!;
        var bar = ground.Manager.DitanceSlider!;
        var barAtTouch = bar.Value;
        var touched = Time.SinceStart;

        hub.OnPortalHit.Raise(ground.CarBody.GameObject);
        // The checks fall 0.9, 3.1 and 5.6 seconds after the touch: first the panel is on but
        // clear and the bar unchanged, then the panel is nearly or fully opaque and the bar reset,
        // and last the next phase has started.
        ground.Host.AdvanceSeconds(0.9f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(0f, panel.Color.A);
        Assert.Equal(barAtTouch, bar.Value);
        ground.Host.AdvanceSeconds(2.2f);
        Assert.Equal(0f, bar.Value);
        Assert.InRange(panel.Color.A, 0.9f, 1f);
        ground.Host.AdvanceSeconds(2.5f);

        // The fade ends 5 seconds after the touch and the new phase starts 0.5 later, at 5.5, so
        // the last advance has just passed both.
        Assert.Equal(5.0, faded - touched, 0.05);
        Assert.Equal(0.5, started - faded, 0.05);
        Assert.Equal(GameStates.Level1Robot, ended);
        Assert.False(panel.GameObject.ActiveSelf);
        var hero = ground.Hero;
        Assert.Equal(ground.Manager.StartPos, hero.Transform.Position);
        Assert.Equal(Vector3.One, hero.Transform.LocalScale);
        // Parking undoes the switch: the car hangs under the hero again at its own offset, its
        // body is back at the car's origin despite two seconds of driving, and it is static so
        // that physics no longer moves it.
        Assert.Same(hero.Transform, hero.Car!.Transform.Parent);
        Assert.Equal(new Vector3(-1.601f, -1.03f, 0f), hero.Car.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, ground.CarBody.LocalPosition);
        Assert.Equal(RigidbodyType.Static, ground.CarBody.GameObject.GetComponent<Rigidbody>()!.BodyType);
        Assert.True(ground.Manager.InputManager!.InputDetectionActive);
    }

    [Fact]
    public void ALevelWithoutItsSceneReferencesSaysWhichAreMissingAndPlaysOn()
    {
        var host = new HeadlessHost();
        using var capture = Log.Capture();
        MyLevelManager? manager = null;
        host.Register("Bare", () =>
        {
            new GameObject("EventManager").AddComponent<EventManager>();
            manager = new GameObject("BareLevel").AddComponent<MyLevelManager>();
        });
        host.LoadScene("Bare");

        manager!.SwitchToCar();
        manager.SwitchToRobot();
        manager.FadeIn();
        host.AdvanceSeconds(1f);

        var missing = capture.Entries.Where(e => e.Message.Contains("scene reference", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Contains("MyLevelManager on 'BareLevel': scene reference FadePanel is not set.", missing);
        Assert.Contains("MyLevelManager on 'BareLevel': scene reference CarButton is not set.", missing);
        // Equal counts with and without Distinct mean that no missing reference is reported twice,
        // however many calls need it.
        Assert.Equal(missing.Count, missing.Distinct().Count());
        Assert.DoesNotContain(capture.Entries, e => e.Level == LogLevel.Error);
    }
}
