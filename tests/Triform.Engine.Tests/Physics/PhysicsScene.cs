/*
 * Gives physics tests a headless world, simple bodies and a recorder for contacts. A test creates
 * a PhysicsScene first, then uses the static builders, which take no scene argument, and calls Run
 * to advance the physics. ContactLog, added to an object, turns its contact callbacks into
 * strings, so a test can compare the whole history in order.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Physics;

/// <summary>A headless world stepped one physics step per frame, with builders for the usual bodies.</summary>
internal sealed class PhysicsScene
{
    internal const float Step = 0.02f;

    internal HeadlessHost Host { get; } = new();

    /// <summary>Runs <paramref name="steps"/> frames of exactly one physics step each.</summary>
    internal void Run(int steps = 1) => Host.Step(steps, Step);

    internal static GameObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, RigidbodyType? body = null, float z = 0f)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = new Vector3(position, z);
        // With body left null no Rigidbody is added, and the box is a collider alone.
        if (body is { } type)
        {
            gameObject.AddComponent(new Rigidbody { BodyType = type });
        }
        gameObject.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return gameObject;
    }

    internal static GameObject Ground(float y = 0f)
    {
        var ground = new GameObject("Ground") { Tag = "ground" };
        ground.Transform.Position = new Vector3(0f, y, 0f);
        // The points lie at local height 0, so the transform's y alone sets the height of the
        // ground.
        ground.AddComponent(new EdgeCollider { Points = [new(-500f, 0f), new(500f, 0f)] });
        return ground;
    }
}

/// <summary>Writes every contact report it receives as "kind other@step".</summary>
internal sealed class ContactLog : Component
{
    internal List<string> Entries { get; } = [];

    internal Func<int> StepOf { get; set; } = () => 0;

    protected internal override void OnTriggerBegin(Collider other) => Add("trigger-begin", other);

    protected internal override void OnTriggerContinue(Collider other) => Add("trigger-continue", other);

    protected internal override void OnTriggerEnd(Collider other) => Add("trigger-end", other);

    protected internal override void OnCollisionBegin(Collider other) => Add("collision-begin", other);

    protected internal override void OnCollisionEnd(Collider other) => Add("collision-end", other);

    private void Add(string kind, Collider other) => Entries.Add($"{kind} {other.GameObject.Name}@{StepOf()}");
}
