using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Triform.Engine;

/// <summary>
/// Turns contacts into begin, continue and end reports to the components of both objects (and of
/// the rigid body's object when that is another one).
/// Triggers: a pair touched in a step begins or continues (a continue goes out only where someone
/// listens for it); a pair not touched in a step has ended, which covers separation as well as a
/// collider that was disabled, hidden or destroyed since.
/// Collisions: the solver says when each of its contacts starts and stops touching (also when a
/// shape is removed); a collider pair begins with its first touching contact and ends with its last.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ContactPair, TriggerTouch> lastTouched = [];
    private readonly Dictionary<ContactPair, int> touchingContacts = [];
    private readonly HashSet<ContactPair> droppedCollisions = [];
    private readonly List<ContactPair> ended = [];
    private readonly List<ContactReport> reports = [];
    private int step;
    // Whether a handler on either side of a touching trigger pair listens for continues: when it
    // does not, a step in which nothing changed has nothing to report for triggers.
    private bool continuesHeard;
    // Rises when contact handlers come or go: what each touching pair hears is looked at again.
    private int listeners;

    internal void BeginStep()
    {
        step++;
        continuesHeard = false;
    }

    /// <summary>The contact handlers on some object changed.</summary>
    internal void ListenersChanged() => listeners++;

    /// <summary>
    /// Nothing moved, appeared or went since the last step: every trigger pair touches as it did,
    /// so each one touching continues (reported only if someone hears continues) and none ends.
    /// </summary>
    internal void RepeatTriggers()
    {
        if (!continuesHeard)
        {
            return;
        }
        foreach (var (pair, touch) in lastTouched)
        {
            if (touch.HearsContinue)
            {
                reports.Add(new ContactReport(pair, ContactKinds.TriggerContinue));
            }
        }
    }

    /// <summary>
    /// Records that a trigger pair overlaps in this step; repeated touches of a pair count once. A
    /// continue is reported only when a handler on either side listens for continues.
    /// </summary>
    internal void Touch(Collider a, Collider b)
    {
        var pair = Pair(a, b, true);
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(lastTouched, pair, out var known);
        if (known && touch.Step == step)
        {
            return;
        }
        touch.Step = step;
        if (!known || touch.Listeners != listeners)
        {
            touch.Listeners = listeners;
            touch.HearsContinue = ((ContactListening.Around(a) | ContactListening.Around(b)) & ContactKinds.TriggerContinue) != 0;
        }
        continuesHeard |= touch.HearsContinue;
        if (!known || touch.HearsContinue)
        {
            reports.Add(new ContactReport(pair, known ? ContactKinds.TriggerContinue : ContactKinds.TriggerBegin));
        }
    }

    /// <summary>One solver contact between the two colliders started touching.</summary>
    internal void ContactStarted(Collider a, Collider b)
    {
        var pair = Pair(a, b, false);
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(touchingContacts, pair, out _);
        if (count++ == 0)
        {
            reports.Add(new ContactReport(pair, ContactKinds.CollisionBegin));
        }
    }

    /// <summary>One solver contact between the two colliders stopped touching or was removed.</summary>
    internal void ContactStopped(Collider a, Collider b)
    {
        var pair = Pair(a, b, false);
        ref var count = ref CollectionsMarshal.GetValueRefOrNullRef(touchingContacts, pair);
        if (Unsafe.IsNullRef(ref count))
        {
            return;
        }
        if (--count == 0)
        {
            touchingContacts.Remove(pair);
            reports.Add(new ContactReport(pair, ContactKinds.CollisionEnd));
        }
    }

    private static ContactPair Pair(Collider a, Collider b, bool trigger) =>
        a.Sequence < b.Sequence ? new ContactPair(a, b, trigger) : new ContactPair(b, a, trigger);

    /// <summary>
    /// Ends the trigger pairs not touched in this step (none when the step was <paramref name="settled"/>,
    /// <see cref="RepeatTriggers"/>), then delivers the step's reports in order.
    /// </summary>
    internal void Report(bool settled)
    {
        if (!settled)
        {
            foreach (var (pair, touch) in lastTouched)
            {
                if (touch.Step != step)
                {
                    ended.Add(pair);
                }
            }
            for (var i = 0; i < ended.Count; i++)
            {
                lastTouched.Remove(ended[i]);
                reports.Add(new ContactReport(ended[i], ContactKinds.TriggerEnd));
            }
            ended.Clear();
        }
        if (reports.Count == 0)
        {
            return;
        }
        // Handlers may disable colliders or hide objects (ending contacts, which adds reports to this
        // same list): a begin or continue is only delivered while both colliders are still live,
        // and a begin that is dropped is not followed by its end.
        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            var (first, second) = (report.Pair.First, report.Pair.Second);
            if (report.Kind is ContactKinds.TriggerBegin or ContactKinds.TriggerContinue or ContactKinds.CollisionBegin
                && !(first.IsLive && second.IsLive))
            {
                if (report.Kind == ContactKinds.TriggerBegin)
                {
                    lastTouched.Remove(report.Pair);
                }
                else if (report.Kind == ContactKinds.CollisionBegin)
                {
                    droppedCollisions.Add(report.Pair);
                }
                continue;
            }
            if (report.Kind == ContactKinds.CollisionEnd && droppedCollisions.Remove(report.Pair))
            {
                continue;
            }
            Deliver(first, second, report.Kind);
            Deliver(second, first, report.Kind);
        }
        reports.Clear();
    }

    private static void Deliver(Collider self, Collider other, ContactKinds kind)
    {
        DeliverTo(self.GameObject, other, kind);
        var rigidbody = self.AttachedRigidbody;
        if (rigidbody is not null && rigidbody.GameObject != self.GameObject)
        {
            DeliverTo(rigidbody.GameObject, other, kind);
        }
    }

    private static void DeliverTo(GameObject target, Collider other, ContactKinds kind)
    {
        if ((target.ContactListeners & kind) == 0)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive || (component.Listens & kind) == 0)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case ContactKinds.TriggerBegin:
                        component.OnTriggerBegin(other);
                        break;
                    case ContactKinds.TriggerContinue:
                        component.OnTriggerContinue(other);
                        break;
                    case ContactKinds.TriggerEnd:
                        component.OnTriggerEnd(other);
                        break;
                    case ContactKinds.CollisionBegin:
                        component.OnCollisionBegin(other);
                        break;
                    case ContactKinds.CollisionEnd:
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

    private readonly record struct ContactReport(ContactPair Pair, ContactKinds Kind);

    /// <summary>A touching trigger pair: the step it last touched in, and whether anyone hears it continue.</summary>
    private struct TriggerTouch
    {
        internal int Step;
        internal int Listeners;
        internal bool HearsContinue;
    }
}
