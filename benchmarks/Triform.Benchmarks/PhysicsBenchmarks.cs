/*
 * Builds one physics scene twice, directly in Aether and out of engine game objects, and times a
 * single step of each. The position helpers and shared constants feed both builders, but shapes,
 * masses and joint anchors are written out separately, so a change to one builder needs its match
 * in the other. Each builder also lists its moving bodies with their start positions, and each
 * step method uses its own list and counter to rewind its own world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D;
using Triform.Engine;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Triform.Benchmarks;

/// <summary>
/// One physics step of a level-sized world (400 ground segments, a car on two motorised wheel
/// joints, 50 dynamic boxes, 30 triggers) through the engine, beside the bare library stepping the
/// same world built by hand. Every 500 steps everything is put back where it started, so both
/// runs measure the same 10 seconds of play (the car drives through boxes and triggers) over and over.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const int ResetEvery = 500;
    /// <summary>
    /// In degrees per second: the engine's motor takes it as it is, while the bare joint needs
    /// radians, -720 × π / 180 ≈ -12.57.
    /// </summary>
    private const float MotorSpeed = -720f;

    // The engine's default collider friction, given to the bare world too.
    private const float Friction = 0.4f;

    private readonly List<(AetherBody Body, AetherVector2 Start)> bareBodies = [];
    private readonly List<(Rigidbody Body, Vector2 Start)> engineBodies = [];
    private AetherWorld bare = null!;
    private World engine = null!;
    private int bareSteps;
    private int engineSteps;

    /// <summary>Whether the library's continuous collision runs (where the bare step's allocations come from).</summary>
    [Params(true, false)]
    public bool ContinuousPhysics { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A static setting of the library, so one assignment governs both worlds; it is made
        // before either is built or stepped.
        Settings.ContinuousPhysics = ContinuousPhysics;
        BuildBare();
        BuildEngine();
        // The 500th pass rewinds both worlds and then steps them once, so measuring starts at the
        // beginning of a cycle with both counters in line.
        for (var i = 0; i < ResetEvery; i++)
        {
            BareStep();
            EngineStep();
        }
    }

    [Benchmark(Baseline = true)]
    public void BareStep()
    {
        // Counting up before the test puts the first rewind on call 500, not on the first call,
        // when the bodies are still at their start.
        if (++bareSteps % ResetEvery == 0)
        {
            foreach (var (body, start) in bareBodies)
            {
                body.SetTransform(start, 0f);
                body.LinearVelocity = AetherVector2.Zero;
                body.AngularVelocity = 0f;
                // Setting a zero velocity does not wake a sleeping body; without this, a box that
                // had come to rest could hang at its start height.
                body.Awake = true;
            }
        }
        bare.Step(Step);
    }

    [Benchmark]
    public void EngineStep()
    {
        if (++engineSteps % ResetEvery == 0)
        {
            foreach (var (body, start) in engineBodies)
            {
                body.Transform.Position = new Vector3(start, 0f);
                body.Transform.Rotation = 0f;
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
            }
        }
        // Steps the physics alone, not a whole engine frame, to stay comparable with the bare
        // library's step.
        engine.Physics.Step(Step);
    }

    /// <summary>
    /// Gentle waves between -0.3 and 0.3, repeating about every 21 units (2π / 0.3).
    /// </summary>
    private static float GroundY(float x) => 0.3f * MathF.Sin(x * 0.3f);

    /// <summary>
    /// Fifty boxes run from x = -100 to 96, dropped from a height of 3.
    /// </summary>
    private static Vector2 BoxAt(int i) => new(-100f + (i * 4f), 3f);

    private static Vector2 TriggerAt(int i) => new(-150f + (i * 10f), 1f);

    /// <summary>
    /// Offsets from the car's centre at x = 0; the negative one is the driven wheel in both
    /// builders.
    /// </summary>
    private static readonly float[] WheelXs = [-1.2f, 1.2f];

    private void BuildBare()
    {
        bare = new AetherWorld(new AetherVector2(0f, -9.81f));
        // 401 points make 400 segments, from x = -200 to 200.
        var ground = new Vertices(401);
        for (var i = 0; i <= 400; i++)
        {
            ground.Add(new AetherVector2(i - 200f, GroundY(i - 200f)));
        }
        bare.CreateBody(AetherVector2.Zero, 0f, AetherBodyType.Static).CreateChainShape(ground).Friction = Friction;

        var car = bare.CreateBody(new AetherVector2(0f, 2f), 0f, AetherBodyType.Dynamic);
        car.CreateRectangle(3f, 0.6f, 1f, AetherVector2.Zero).Friction = Friction;
        foreach (var x in WheelXs)
        {
            var wheel = bare.CreateBody(new AetherVector2(x, 1.2f), 0f, AetherBodyType.Dynamic);
            wheel.CreateCircle(0.5f, 1f).Friction = 1f;
            // The last argument marks anchor and axis as world coordinates, hence the wheel's own
            // position as anchor; the wheel springs along the vertical axis.
            var joint = new AetherWheelJoint(car, wheel, wheel.Position, new AetherVector2(0f, 1f), true)
            {
                Frequency = 2f,
                DampingRatio = 0.7f,
                MotorEnabled = x < 0f,
                MotorSpeed = MotorSpeed * MathF.PI / 180f,
                MaxMotorTorque = 10000f,
            };
            bare.Add(joint);
            bareBodies.Add((wheel, wheel.Position));
        }
        bareBodies.Add((car, car.Position));
        for (var i = 0; i < 50; i++)
        {
            var box = BoxAt(i);
            var body = bare.CreateBody(new AetherVector2(box.X, box.Y), 0f, AetherBodyType.Dynamic);
            body.CreateRectangle(0.5f, 0.5f, 1f, AetherVector2.Zero).Friction = Friction;
            bareBodies.Add((body, body.Position));
        }
        for (var i = 0; i < 30; i++)
        {
            var at = TriggerAt(i);
            AetherBody trigger = bare.CreateBody(new AetherVector2(at.X, at.Y), 0f, AetherBodyType.Static);
            trigger.CreateRectangle(1f, 1f, 1f, AetherVector2.Zero).IsSensor = true;
        }
    }

    private void BuildEngine()
    {
        // Comes first because the game objects below are created without naming a world.
        engine = World.StartNew();
        var points = new Vector2[401];
        for (var i = 0; i <= 400; i++)
        {
            points[i] = new Vector2(i - 200f, GroundY(i - 200f));
        }
        new GameObject("Ground").AddComponent(new EdgeCollider { Points = points });

        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0f, 2f, 0f);
        // Mass matches the bare car's area at density 1: 3 × 0.6 = 1.8. Wheels (π × 0.5²) and
        // boxes (0.5 × 0.5 = 0.25) follow the same rule.
        engineBodies.Add((car.AddComponent(new Rigidbody { Mass = 1.8f }), new Vector2(0f, 2f)));
        car.AddComponent(new BoxCollider { Size = new Vector2(3f, 0.6f) });
        foreach (var x in WheelXs)
        {
            var wheel = new GameObject("Wheel");
            wheel.Transform.Position = new Vector3(x, 1.2f, 0f);
            var wheelBody = wheel.AddComponent(new Rigidbody { Mass = MathF.PI * 0.25f });
            engineBodies.Add((wheelBody, new Vector2(x, 1.2f)));
            wheel.AddComponent(new CircleCollider { Radius = 0.5f, Friction = 1f });
            // The anchor is relative to the car: the wheel's height 1.2 less the car's 2 gives
            // -0.8.
            var joint = car.AddComponent(new WheelJoint { ConnectedBody = wheelBody, Anchor = new Vector2(x, -0.8f) });
            if (x < 0f)
            {
                joint.Motor = new JointMotor(MotorSpeed, 10000f);
            }
        }
        for (var i = 0; i < 50; i++)
        {
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(BoxAt(i), 0f);
            engineBodies.Add((box.AddComponent(new Rigidbody { Mass = 0.25f }), BoxAt(i)));
            box.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        }
        for (var i = 0; i < 30; i++)
        {
            var trigger = new GameObject("Coin");
            trigger.Transform.Position = new Vector3(TriggerAt(i), 0f);
            trigger.AddComponent(new BoxCollider { IsTrigger = true });
        }
    }
}
