/*
 * Builds a scene with a single car for physics tests, on a flat edge at GroundY or over nothing,
 * and turned to a chosen angle. The constructor loads the scene at once, so the car is ready when
 * it returns, and the caller then moves time on with Step.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

/// <summary>One car, shown and driving on its own, over flat ground or none, on a manual clock.</summary>
internal sealed class VehicleRig
{
    public const float GroundY = -2f;

    public VehicleRig(bool ground, float rotation = 0f)
    {
        Host = new HeadlessHost();
        // Filled by the scene's build function, which LoadScene runs, so it may only be read after
        // that call.
        Vehicle? built = null;
        Host.Register("Rig", () =>
        {
            if (ground)
            {
                new GameObject("Ground") { Tag = Tags.Ground }.AddComponent(new EdgeCollider { Points = [new(-200f, GroundY), new(200f, GroundY)], Friction = 1f });
            }
            var holder = new GameObject("Holder");
            built = VehiclePieces.Car(holder.Transform);
            built.Root.Transform.SetParent(null, true);
            built.Root.Transform.Position = Vector3.Zero;
            // Only the body is turned, and before the root is activated, so the car starts out at
            // this angle.
            built.Body.Transform.Rotation = rotation;
            built.Root.SetActive(true);
            built.Body.GetComponent<Rigidbody>()!.BodyType = RigidbodyType.Dynamic;
        });
        Host.LoadScene("Rig");
        Car = built!;
    }

    public HeadlessHost Host { get; }

    public Vehicle Car { get; }

    public CarController Controller => Car.Controller;

    public Rigidbody Body => Car.Body.GetComponent<Rigidbody>()!;

    /// <summary>One frame of exactly one physics step.</summary>
    public void Step(int frames = 1) => Host.Step(frames, Time.FixedStep);
}
