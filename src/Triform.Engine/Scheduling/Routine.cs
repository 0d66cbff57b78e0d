using System.Collections;

namespace Triform.Engine;

/// <summary>A running routine: a C# iterator whose yields say what it waits for.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsFinished { get; internal set; }

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    internal RoutineWait Wait { get; set; }

    internal long ResumeFrame { get; set; }

    internal double WakeAt { get; set; }

    internal Routine? Awaited { get; set; }
}

internal enum RoutineWait
{
    Frame,
    Seconds,
    PhysicsStep,
    EndOfFrame,
    Routine,
}
