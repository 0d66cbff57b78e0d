/*
 * Builds the car and the bike from one recipe. Car and Bike each fill in a Design with sizes,
 * offsets and physics values, and Build turns it into a root with a body, two wheels on spring
 * joints, a controller, sounds and a shield. Wheel makes each wheel as a separate rigid body,
 * which Build then joins to the vehicle's body. The order of children matters, because the ghost
 * builder finds the wheels by index.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;
using Triform.Game.Core;
using Triform.Game.Level;

namespace Triform.Game.SceneBuilders;

/// <summary>What a vehicle build made: the objects the hero and the level manager refer to.</summary>
public sealed record Vehicle(
    GameObject Root,
    GameObject Body,
    CarController Controller,
    Transform Gun,
    GameObject ShieldParticle,
    GameObject ShieldCollider);

/// <summary>
/// The car and the bike, laid out as the level manager expects: the vehicle object, its body as
/// child 0 (rigid body, driving, the camera's target) and its wheel holder as child 1 with the back
/// and front wheel. Each starts parked under the hero, hidden, its body static.
/// </summary>
public static class VehiclePieces
{
    /// <summary>Where a parked vehicle sits under the hero; the level manager's reset puts it back here.</summary>
    public static readonly Vector3 ParkedAt = new(-1.601f, -1.03f, 0f);

    /// <summary>
    /// Positions are measured from the body's centre. The back wheel at y = -1.145 with radius 0.88
    /// reaches down to about -2.03, well below the outline's lowest edge at -1.2, so the car rests
    /// on its wheels.
    /// </summary>
    public static Vehicle Car(Transform hero) => Build(hero, new Design(
        Name: "Car", Tag: Tags.Car, Sprite: SpriteNames.Car, Wheel: SpriteNames.CarWheel, Engine: SoundNames.CarEngine,
        ArtScale: 2.27f, ArtOffset: new Vector2(-0.37f, -0.27f), ArtTilt: 1.2f,
        BackWheel: new Vector2(-2.07f, -1.145f), FrontWheel: new Vector2(1.403f, -1.069f), WheelRadius: 0.88f,
        Outline: [new(-3.5f, -1.2f), new(2.8f, -1.2f), new(2.9f, 0f), new(1.7f, 0.15f), new(0.9f, 0.95f), new(-1.3f, 0.95f), new(-2.1f, 0.15f), new(-3.55f, 0f)],
        Mass: 12f, WheelMass: 1.5f, Torque: 170f, AirTorque: 45f, CenterOfMass: new Vector2(-0.3f, -0.65f),
        Gun: new Vector2(-0.2f, 1.15f), Exhaust: new Vector3(-3.6f, -0.9f, 0f), ShieldRadius: 4f));

    /// <summary>
    /// Lighter than the car, 10.4 with both wheels against 15, and driven with less torque, 75
    /// against 170. The two sets of values are independent, so tuning one leaves the other alone.
    /// </summary>
    public static Vehicle Bike(Transform hero) => Build(hero, new Design(
        Name: "Bike", Tag: Tags.Bike, Sprite: SpriteNames.Bike, Wheel: SpriteNames.BikeWheel, Engine: SoundNames.BikeEngine,
        ArtScale: 2.18f, ArtOffset: new Vector2(-0.27f, -0.335f), ArtTilt: 0f,
        BackWheel: new Vector2(-1.836f, -1.033f), FrontWheel: new Vector2(1.387f, -1.033f), WheelRadius: 0.92f,
        Outline: [new(-1.6f, -0.75f), new(1.0f, -0.75f), new(1.5f, 0.9f), new(0.4f, 1.1f), new(-1.8f, 0.75f)],
        Mass: 8f, WheelMass: 1.2f, Torque: 75f, AirTorque: 20f, CenterOfMass: new Vector2(0.15f, -0.75f),
        Gun: new Vector2(0.2f, 1.25f), Exhaust: new Vector3(-2.0f, -0.55f, 0f), ShieldRadius: 3.4f));

    /// <summary>
    /// The values that differ between vehicles; whatever is the same for both is written in Build.
    /// ArtScale applies to the body and wheel pictures but not to the colliders, so WheelRadius and
    /// Outline must be matched to the scaled art by hand.
    /// </summary>
    private sealed record Design(
        string Name, string Tag, string Sprite, string Wheel, string Engine,
        float ArtScale, Vector2 ArtOffset, float ArtTilt,
        Vector2 BackWheel, Vector2 FrontWheel, float WheelRadius,
        Vector2[] Outline, float Mass, float WheelMass, float Torque, float AirTorque, Vector2 CenterOfMass,
        Vector2 Gun, Vector3 Exhaust, float ShieldRadius);

    /// <summary>
    /// Body and wheel holder both stay at the root's origin. That lets one pair of numbers serve as
    /// a wheel's position and as its joint's anchor on the body; moving either object would pull
    /// the two apart.
    /// </summary>
    private static Vehicle Build(Transform hero, Design design)
    {
        var root = new GameObject(design.Name, hero) { Tag = design.Tag };
        root.Transform.LocalPosition = ParkedAt;
        // The running engine loop that the pedals start and stop.
        root.AddComponent(new AudioSource { Clip = GameContent.Sound(design.Engine), Loop = true, Volume = 0.35f });

        // Must be created before the wheel holder so that it is child 0. It repeats the root's tag
        // because the collider is on this object, and the wheels carry the tag for the same
        // reason.
        var body = new GameObject(design.Name + "Body", root.Transform) { Tag = design.Tag };
        var rigidbody = body.AddComponent(new Rigidbody { BodyType = RigidbodyType.Static, Mass = design.Mass });
        body.AddComponent(new PolygonCollider { Points = design.Outline, Friction = 0.6f });
        var art = new GameObject(design.Name + "Art", body.Transform);
        art.Transform.LocalPosition = new Vector3(design.ArtOffset, 0f);
        art.Transform.LocalRotation = design.ArtTilt;
        art.Transform.LocalScale = new Vector3(design.ArtScale, design.ArtScale, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(design.Sprite), SortingOrder = 20 });
        var centre = new GameObject("CenterOfMass", body.Transform);
        // Only a marker: the point reaches the physics through the controller, which is given this
        // transform below.
        centre.Transform.LocalPosition = new Vector3(design.CenterOfMass, 0f);
        var gun = new GameObject(design.Name + "Gun", body.Transform);
        gun.Transform.LocalPosition = new Vector3(design.Gun, 0f);
        EffectPieces.Exhaust(body.Transform, design.Exhaust);
        // The idle hum whose pitch follows the pedal.
        body.AddComponent(new AudioSource { Clip = GameContent.Sound(design.Engine), Loop = true, PlayOnCreated = true, Volume = 0.15f });

        var wheels = new GameObject(design.Name + "Wheels", root.Transform);
        var back = Wheel(wheels.Transform, "BackWheel", design, design.BackWheel);
        var front = Wheel(wheels.Transform, "FrontWheel", design, design.FrontWheel);
        // Only the back wheel has a motor. It starts with a zero first value and the design's
        // torque, and the controller receives this joint as its motorWheel.
        var drive = body.AddComponent(new WheelJoint
        {
            ConnectedBody = back, Anchor = design.BackWheel, Frequency = 4f, DampingRatio = 0.75f, Motor = new JointMotor(0f, design.Torque),
        });
        var rolling = body.AddComponent(new WheelJoint { ConnectedBody = front, Anchor = design.FrontWheel, Frequency = 4f, DampingRatio = 0.75f });

        var controller = body.AddComponent(new CarController
        {
            centerOfMass = centre.Transform, motorWheel = drive, isMobile = true,
            // Gentle enough that a held pedal through a whole jump tips the body without flipping it.
            RotateForce = design.AirTorque,
        });
        // Takes both joints, unlike the controller, which gets only the driven one.
        body.AddComponent(new VehicleRighting { Joints = [drive, rolling], Puff = RightingPuff(body.Transform) });

        // ShieldFor expects a diameter and halves it again for the collider: the car's radius of 4
        // goes in as 8 and comes back as 4. The shield is centred on the art, not on the body's
        // origin.
        var (shieldParticle, shieldCollider) = RobotHeroPiece.ShieldFor(body.Transform, design.Name + "Shield", new Vector3(design.ArtOffset, 0f), design.ShieldRadius * 2f);

        // Hiding the root also takes the body, wheels and shield out of the scene, so this comes
        // after everything is attached.
        root.SetActive(false);
        return new Vehicle(root, body, controller, gun.Transform, shieldParticle, shieldCollider);
    }

    /// <summary>
    /// The art is a scaled child, so the collider on the wheel itself keeps its radius as given.
    /// The friction of 1.5 is well above the body's 0.6, giving the tyres more grip than the
    /// bodywork.
    /// </summary>
    private static Rigidbody Wheel(Transform holder, string name, Design design, Vector2 at)
    {
        var wheel = new GameObject(name, holder) { Tag = design.Tag };
        wheel.Transform.LocalPosition = new Vector3(at, 0f);
        var body = wheel.AddComponent(new Rigidbody { Mass = design.WheelMass });
        wheel.AddComponent(new CircleCollider { Radius = design.WheelRadius, Friction = 1.5f });
        var art = new GameObject(name + "Art", wheel.Transform);
        art.Transform.LocalScale = new Vector3(design.ArtScale, design.ArtScale, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = GameContent.Sprite(design.Wheel), SortingOrder = 21 });
        return body;
    }

    /// <summary>
    /// Returned to VehicleRighting as its Puff; being a child of the body, it goes wherever the
    /// vehicle goes.
    /// </summary>
    private static ParticleSystem RightingPuff(Transform body) =>
        CombatEffects.Sparks("RightingPuff", body, Vector3.Zero, new Color(1f, 0.95f, 0.8f, 0.9f), new Color(0.8f, 0.75f, 0.7f, 0f), 30, 4f, 0.5f, 0.7f, -2f);
}
