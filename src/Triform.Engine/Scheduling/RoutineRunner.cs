/*
 * Each routine runs inside the call that starts it until its first yield, and Advance then records
 * on the routine what it waits for. The resume methods walk one shared list in start order and
 * advance each routine whose recorded wait matches their point in the frame or is over. Stopping,
 * finishing and failing only set IsFinished, and the entry stays in the list until Compact drops
 * it.
 */
namespace Triform.Engine;

/// <summary>Resumes routines at their points in the frame; see <see cref="World"/> for the order.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    internal int Count => routines.Count;

    internal Routine Start(Component owner, System.Collections.IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"A routine of {owner.GetType().Name} was not started: '{owner.GameObject.Name}' is inactive.");
            routine.IsFinished = true;
            return routine;
        }
        // Listed before its first step, so a StopAll made from inside the body already finds it.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsFinished = true;

    internal void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsFinished = true;
            }
        }
    }

    internal void ResumeTimed()
    {
        var now = Time.SinceStart;
        var frame = Time.FrameCount;
        // The count is fixed up front: a routine started by a resumed body has already run to its
        // first yield and waits for a later call.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsFinished)
            {
                continue;
            }
            // A routine that awaits an earlier one in the list can go on in the same pass in which
            // that one finishes; if the awaited one comes later, it goes on at the next call.
            var due = routine.Wait switch
            {
                RoutineWait.Frame => routine.ResumeFrame <= frame,
                RoutineWait.Seconds => routine.WakeAt <= now + DelayedCalls.Epsilon,
                RoutineWait.Routine => routine.Awaited!.IsFinished,
                _ => false,
            };
            if (due)
            {
                Advance(routine);
            }
        }
    }

    internal void ResumePhysicsStep() => Resume(RoutineWait.PhysicsStep);

    internal void ResumeEndOfFrame() => Resume(RoutineWait.EndOfFrame);

    /// <summary>
    /// Removing entries shifts the indexes the resume loops rely on, so this must not be called
    /// from a routine's body.
    /// </summary>
    internal void Compact() => routines.RemoveAll(static r => r.IsFinished);

    private void Resume(RoutineWait wait)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsFinished && routine.Wait == wait)
            {
                Advance(routine);
            }
        }
    }

    private static void Advance(Routine routine)
    {
        try
        {
            if (!routine.Body.MoveNext())
            {
                routine.IsFinished = true;
                return;
            }
        }
        catch (Exception e)
        {
            routine.IsFinished = true;
            Handlers.Report(routine.Owner, e);
            return;
        }
        // The body may have stopped itself while it ran; what it yielded then no longer matters.
        if (routine.IsFinished)
        {
            return;
        }
        switch (routine.Body.Current)
        {
            case WaitForSeconds seconds:
                routine.Wait = RoutineWait.Seconds;
                routine.WakeAt = Time.SinceStart + seconds.Seconds;
                break;
            case WaitForPhysicsStep:
                routine.Wait = RoutineWait.PhysicsStep;
                break;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                break;
            case Routine awaited:
                routine.Wait = RoutineWait.Routine;
                routine.Awaited = awaited;
                break;
            // Null or any other value waits one frame: yielded in frame 10, it resumes in frame
            // 11.
            default:
                routine.Wait = RoutineWait.Frame;
                routine.ResumeFrame = Time.FrameCount + 1;
                break;
        }
    }
}
