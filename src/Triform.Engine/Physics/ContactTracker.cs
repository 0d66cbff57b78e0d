using System.Runtime.InteropServices;

namespace Triform.Engine;

/// <summary>
/// Remembers which collider pairs touched in the last physics step and turns this step's touches
/// into begin, continue and end reports to the components of both objects (and of the rigid body's
/// object when that is another one). A pair that is not touched in a step has ended: that covers
/// separation as well as a collider that was disabled, hidden or destroyed since.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ContactPair, int> lastTouched = [];
    private readonly List<ContactPair> ended = [];
    private readonly List<ContactReport> reports = [];
    private int step;

    private enum ReportKind
    {
        TriggerBegin,
        TriggerContinue,
        TriggerEnd,
        CollisionBegin,
        CollisionEnd,
    }

    internal void BeginStep() => step++;

    /// <summary>Records that the two colliders touch in this step; repeated touches of a pair count once.</summary>
    internal void Touch(Collider a, Collider b, bool trigger)
    {
        var pair = a.Sequence < b.Sequence ? new ContactPair(a, b, trigger) : new ContactPair(b, a, trigger);
        ref var touched = ref CollectionsMarshal.GetValueRefOrAddDefault(lastTouched, pair, out var known);
        if (known && touched == step)
        {
            return;
        }
        touched = step;
        if (!known)
        {
            reports.Add(new ContactReport(pair, trigger ? ReportKind.TriggerBegin : ReportKind.CollisionBegin));
        }
        else if (trigger)
        {
            reports.Add(new ContactReport(pair, ReportKind.TriggerContinue));
        }
    }

    /// <summary>Ends the pairs not touched in this step, then delivers the step's reports in order.</summary>
    internal void Report()
    {
        foreach (var (pair, touched) in lastTouched)
        {
            if (touched != step)
            {
                ended.Add(pair);
            }
        }
        for (var i = 0; i < ended.Count; i++)
        {
            lastTouched.Remove(ended[i]);
            reports.Add(new ContactReport(ended[i], ended[i].Trigger ? ReportKind.TriggerEnd : ReportKind.CollisionEnd));
        }
        ended.Clear();
        // Handlers may disable colliders or hide objects: a begin or continue is only delivered
        // while both colliders are still live, and a begin that is dropped leaves no pair to end.
        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            var (first, second) = (report.Pair.First, report.Pair.Second);
            var isEnd = report.Kind is ReportKind.TriggerEnd or ReportKind.CollisionEnd;
            if (!isEnd && !(first.IsLive && second.IsLive))
            {
                if (report.Kind is ReportKind.TriggerBegin or ReportKind.CollisionBegin)
                {
                    lastTouched.Remove(report.Pair);
                }
                continue;
            }
            Deliver(first, second, report.Kind);
            Deliver(second, first, report.Kind);
        }
        reports.Clear();
    }

    private static void Deliver(Collider self, Collider other, ReportKind kind)
    {
        DeliverTo(self.GameObject, other, kind);
        var rigidbody = self.AttachedRigidbody;
        if (rigidbody is not null && rigidbody.GameObject != self.GameObject)
        {
            DeliverTo(rigidbody.GameObject, other, kind);
        }
    }

    private static void DeliverTo(GameObject target, Collider other, ReportKind kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case ReportKind.TriggerBegin:
                        component.OnTriggerBegin(other);
                        break;
                    case ReportKind.TriggerContinue:
                        component.OnTriggerContinue(other);
                        break;
                    case ReportKind.TriggerEnd:
                        component.OnTriggerEnd(other);
                        break;
                    case ReportKind.CollisionBegin:
                        component.OnCollisionBegin(other);
                        break;
                    case ReportKind.CollisionEnd:
                        component.OnCollisionEnd(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Handlers.Report(component, e);
            }
        }
    }

    private readonly record struct ContactPair(Collider First, Collider Second, bool Trigger);

    private readonly record struct ContactReport(ContactPair Pair, ReportKind Kind);
}
