/*
 * Swaps the hero between the robot, the car and the bike. Each switch records the active body in
 * the hero's SelectedPlayer and then moves what depends on it: damage effect, level bounds,
 * camera, buttons, colliders and weapon mount. It also raises an event from which AutoShootPlayer
 * learns the body's name. A vehicle switch cuts the vehicle loose from the hero and starts a short
 * routine that lets physics move it; the robot switch hides it and parents it back, and the reset
 * methods put it in its parking place. The portal sequence uses the same helpers to freeze
 * vehicles, set colliders and hold the robot's input.
 */
using System.Collections;
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Platformer;

namespace Triform.Game.Level;

// Turning the hero into the robot, the car or the bike.
public partial class MyLevelManager
{
    /// <summary>
    /// Bounds are a centre plus and minus a half size, so the robot's run in x from -57 - 30 = -87
    /// to -27, and the vehicles' from 47 - 133.96 = -86.96 to 180.96. Both start at nearly the same
    /// left edge, but a vehicle gets a far longer course.
    /// </summary>
    private static readonly Vector3 RobotBoundsCentre = new(-57f, 3.11f, 0f);
    private static readonly Vector3 RobotBoundsHalfSize = new(30f, 16.7f, 0f);
    private static readonly Vector3 VehicleBoundsCentre = new(47f, 3.11f, 0f);
    private static readonly Vector3 VehicleBoundsHalfSize = new(133.96f, 16.7f, 5f);
    private static readonly Vector3 RobotDamageOffset = new(-1.7f, 0.5f, 0f);

    /// <summary>
    /// The sounds come before the hero check, so they play even when there is no hero; everything
    /// after it needs one. A missing car still changes the buttons, colliders and input, but starts
    /// no routine.
    /// </summary>
    public void SwitchToCar()
    {
        PlaySwitchSounds();
        if (Hero is not { } hero)
        {
            return;
        }
        var car = hero.Car;
        var body = VehicleBody(car);
        if (body is not null)
        {
            // Set before MoveDamageEffect, which parents the effect to whatever SelectedPlayer
            // holds at that moment. A car without children has no body, and the previous one then
            // stays selected.
            hero.SelectedPlayer = body;
        }
        MoveDamageEffect(hero, Vector3.Zero);
        LevelManager?.SetLevelBounds(VehicleBoundsCentre, VehicleBoundsHalfSize);
        SetCamera(6f);
        RobotButton?.SetActive(false);
        CarButton?.SetActive(false);
        BikeButton?.SetActive(false);
        RobotArrows?.SetActive(false);
        hero.RobotBody?.GameObject.SetActive(false);
        // The box is off only briefly: VehicleCollider moves it and turns it on again 0.05 s
        // later. The edge collider stays off until the robot returns.
        SetHeroColliders(hero, edge: false, box: false);
        car?.SetActive(true);
        AccerlationButton?.SetActive(true);
        BrakeButton?.SetActive(true);
        Joystick?.SetActive(false);
        HoldRobotStill(true);
        cameraController?.StartFollowing();
        cameraController?.SetTarget(body);
        hero.SwitchToCarEffect(hero.SwitchEffect);
        Mount(hero.CarGun);
        EventManager.Instance?.OnSwitchToCar.Raise();
        PlaceWheels(car, new Vector3(-2.07f, -1.145f, 0f), new Vector3(1.403f, -1.069f, 0f));
        Detach(car);
        if (car is not null)
        {
            StartRoutine(VehicleCollider(car));
        }
    }

    /// <summary>
    /// Follows the car's switch with its own camera value, pedals and wheel places. It also hides
    /// the car, and it leaves the hero's box collider as it was until VehicleCollider sets it.
    /// </summary>
    public void SwitchToBike()
    {
        PlaySwitchSounds();
        if (Hero is not { } hero)
        {
            return;
        }
        var bike = hero.Bike;
        var body = VehicleBody(bike);
        if (body is not null)
        {
            hero.SelectedPlayer = body;
        }
        MoveDamageEffect(hero, Vector3.Zero);
        SetCamera(6.8f);
        LevelManager?.SetLevelBounds(VehicleBoundsCentre, VehicleBoundsHalfSize);
        CarButton?.SetActive(false);
        BikeButton?.SetActive(false);
        RobotArrows?.SetActive(false);
        hero.Car?.SetActive(false);
        hero.RobotBody?.GameObject.SetActive(false);
        SetHeroColliders(hero, edge: false, box: null);
        bike?.SetActive(true);
        AccerlationButton?.SetActive(false);
        BrakeButton?.SetActive(false);
        BikeAccerlationButton?.SetActive(true);
        BikeBrakeButton?.SetActive(true);
        Joystick?.SetActive(false);
        HoldRobotStill(true);
        cameraController?.StartFollowing();
        cameraController?.SetTarget(body);
        hero.SwitchToCarEffect(hero.SwitchEffect);
        Mount(hero.BikeGun);
        EventManager.Instance?.OnSwitchToBike.Raise();
        Detach(bike);
        PlaceWheels(bike, new Vector3(-1.836f, -1.033f, 0f), new Vector3(1.387f, -1.033f, 0f));
        if (bike is not null)
        {
            StartRoutine(VehicleCollider(bike));
        }
    }

    /// <summary>
    /// Undoes a vehicle switch: both vehicles are hidden and parented to the hero again, and the
    /// robot gets back its colliders, joystick and input. The vehicles are not moved to their
    /// parking place here; ResetCar and ResetBike do that.
    /// </summary>
    public void SwitchToRobot()
    {
        PlaySwitchSounds();
        if (Hero is not { } hero)
        {
            return;
        }
        hero.SelectedPlayer = hero.Transform;
        MoveDamageEffect(hero, RobotDamageOffset);
        LevelManager?.SetLevelBounds(RobotBoundsCentre, RobotBoundsHalfSize);
        SetCamera(4.31f);
        RobotButton?.SetActive(false);
        CarButton?.SetActive(true);
        BikeButton?.SetActive(false);
        hero.Car?.SetActive(false);
        hero.RobotBody?.GameObject.SetActive(true);
        hero.Bike?.SetActive(false);
        SetHeroColliders(hero, edge: true, box: null);
        AccerlationButton?.SetActive(false);
        BrakeButton?.SetActive(false);
        BikeAccerlationButton?.SetActive(false);
        BikeBrakeButton?.SetActive(false);
        Joystick?.SetActive(true);
        HoldRobotStill(false);
        cameraController?.SetTarget(hero.Transform);
        hero.SwitchToCarEffect(hero.SwitchCarEffect);
        if (hero.RobotBody is { } graphics)
        {
            // Starting from zero makes the graphics grow into view over 0.2 s; without it there
            // would be nothing to animate from a full-size robot.
            graphics.LocalScale = Vector3.Zero;
            graphics.ScaleTo(1f, 0.2f).SetEase(Ease.Linear);
        }
        Mount(hero.RobotGun);
        EventManager.Instance?.OnSwitchToRobot.Raise();
        SetHeroColliders(hero, edge: null, box: true);
        hero.Car?.Transform.SetParent(hero.Transform, true);
        hero.Bike?.Transform.SetParent(hero.Transform, true);
    }

    /// <summary>
    /// The hero becomes the robot without the switch's sounds, effects and events: for a set piece
    /// that hands the player the robot (the boss fight), not a switch the player asked for.
    /// </summary>
    protected void BecomeRobotQuietly()
    {
        // Bounds, camera size, buttons and the robot's input hold are left as they are, and since
        // no event is raised, the hero's ActiveBodyName does not change either.
        if (Hero is not { } hero)
        {
            return;
        }
        hero.SelectedPlayer = hero.Transform;
        MoveDamageEffect(hero, RobotDamageOffset);
        hero.Car?.SetActive(false);
        hero.RobotBody?.GameObject.SetActive(true);
        hero.Bike?.SetActive(false);
        SetHeroColliders(hero, edge: true, box: null);
        cameraController?.SetTarget(hero.Transform);
        Mount(hero.RobotGun);
        SetHeroColliders(hero, edge: null, box: true);
        hero.Car?.Transform.SetParent(hero.Transform, true);
        hero.Bike?.Transform.SetParent(hero.Transform, true);
    }

    /// <summary>
    /// Lets a vehicle drive on its own. It leaves the hero where it stands but at its own full size:
    /// the hero may be smaller just then (the upper hover lane, growing back after a portal), and a
    /// vehicle that kept that size would drive, and meet portals, at half size.
    /// </summary>
    private static void Detach(GameObject? vehicle)
    {
        if (vehicle is not null)
        {
            vehicle.Transform.SetParent(null, true);
            vehicle.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Parks a vehicle under the hero again, level and static, ready for the next switch.</summary>
    public void ResetCar() => ResetVehicle(Hero?.Car);

    public void ResetBike() => ResetVehicle(Hero?.Bike);

    /// <summary>
    /// The vehicle takes a fixed place relative to the hero, then its body is put back to zero
    /// inside it. Both are needed because the rigidbody sits on the body, which can drive away from
    /// its parent. Does nothing without a hero or a vehicle.
    /// </summary>
    private void ResetVehicle(GameObject? vehicle)
    {
        if (Hero is not { } hero || vehicle is null)
        {
            return;
        }
        vehicle.Transform.SetParent(hero.Transform, false);
        vehicle.Transform.LocalPosition = new Vector3(-1.601f, -1.03f, 0f);
        if (VehicleBody(vehicle) is { } body)
        {
            body.LocalPosition = Vector3.Zero;
            body.LocalRotation = 0f;
            SetBodyType(body, RigidbodyType.Static);
        }
        SetHeroColliders(hero, edge: null, box: false);
    }

    /// <summary>
    /// Second half of a vehicle switch. The body becomes dynamic only after 0.05 s, when the switch
    /// has finished placing and detaching the vehicle.
    /// </summary>
    private IEnumerator VehicleCollider(GameObject vehicle)
    {
        yield return new WaitForSeconds(0.05f);
        if (VehicleBody(vehicle) is { } body)
        {
            SetBodyType(body, RigidbodyType.Dynamic);
        }
        if (Hero?.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            // The hero's box is shifted left and down from its own origin before it goes back on,
            // so it never works at the old offset while the vehicle is driven in.
            box.Offset = new Vector2(-0.49f, -2.74f);
            box.Enabled = true;
        }
    }

    /// <summary>The first thing of every switch; each switch schedules its own closing sound 1 s on.</summary>
    private void PlaySwitchSounds()
    {
        Sound?.PlaySingleSFX(Sound.SwitchToRobot1, 1f);
        Sound?.PlayOneShot(Sound.SwitchToRobot2, 1f, false);
        Invoke(nameof(PlayTransformSound), 1f);
    }

    /// <summary>
    /// Hangs the damage effect on the active body, so SelectedPlayer must already be set. The
    /// offset is zero for vehicles and RobotDamageOffset for the robot.
    /// </summary>
    private void MoveDamageEffect(AutoShootPlayer hero, Vector3 spawnOffset)
    {
        if (hero.GameObject.GetComponent<Health>()?.DamageEffect is { } effect)
        {
            effect.Transform.SetParent(hero.SelectedPlayer, false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.SpawnOffset = spawnOffset;
        }
    }

    /// <summary>
    /// While a vehicle is driven the parked robot must not walk off with the same keys, taking its
    /// colliders along; it walks again once it is back.
    /// </summary>
    private void HoldRobotStill(bool still)
    {
        if (InputManager is not null)
        {
            InputManager.InputDetectionActive = !still;
        }
    }

    /// <summary>
    /// Moves the current weapon to the given mount; with no handler or no mount the weapon stays
    /// where it is.
    /// </summary>
    private void Mount(GameObject? gun)
    {
        if (chw is not null && gun is not null)
        {
            chw.ChangeWeaponAttachment(gun.Transform);
        }
    }

    /// <summary>
    /// Null means leave that collider alone: edge false with box null turns the edge collider off
    /// and does not touch the box.
    /// </summary>
    private static void SetHeroColliders(AutoShootPlayer hero, bool? edge, bool? box)
    {
        if (edge is { } edgeOn && hero.GameObject.GetComponent<EdgeCollider>() is { } edgeCollider)
        {
            edgeCollider.Enabled = edgeOn;
        }
        if (box is { } boxOn && hero.GameObject.GetComponent<BoxCollider>() is { } boxCollider)
        {
            boxCollider.Enabled = boxOn;
        }
    }

    /// <summary>
    /// The body is the vehicle's first child, so the order of children in the scene matters. It
    /// carries the rigidbody and is what the camera follows.
    /// </summary>
    private static Transform? VehicleBody(GameObject? vehicle) =>
        vehicle is { Transform.ChildCount: > 0 } ? vehicle.Transform.GetChild(0) : null;

    /// <summary>
    /// Expects the wheels under the vehicle's second child, back wheel first and front wheel
    /// second. With fewer children at either level nothing is moved.
    /// </summary>
    private static void PlaceWheels(GameObject? vehicle, Vector3 back, Vector3 front)
    {
        if (vehicle is not { Transform.ChildCount: > 1 } || vehicle.Transform.GetChild(1) is not { ChildCount: > 1 } wheels)
        {
            return;
        }
        wheels.GetChild(0).LocalPosition = back;
        wheels.GetChild(1).LocalPosition = front;
    }

    private static void SetBodyType(Transform? body, RigidbodyType type)
    {
        if (body?.GameObject.GetComponent<Rigidbody>() is { } rigidbody)
        {
            rigidbody.BodyType = type;
        }
    }
}
