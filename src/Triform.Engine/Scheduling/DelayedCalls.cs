namespace Triform.Engine;

/// <summary>
/// Calls scheduled by method name on a component, in scaled time. Calls due in the same update
/// run by due time, then in the order they were scheduled; the set to run is fixed when the update
/// starts, so a call that schedules another cannot starve the frame. A repeating call keeps its
/// rhythm: after a slow frame it runs once, and the repeats it missed are dropped rather than run
/// frame after frame to catch up, so its next run falls on the first beat after now.
/// </summary>
internal sealed class DelayedCalls
{
    /// <summary>Slack for float time sums, so a call due exactly now is not pushed a frame.</summary>
    internal const double Epsilon = 1e-6;

    private static readonly Comparison<Entry> ByDueThenOrder = static (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    private readonly List<Entry> pending = [];
    private readonly List<Entry> running = [];
    private readonly Stack<Entry> pool = [];
    private long nextOrder;

    internal int PendingCount => pending.Count;

    internal void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var action = owner.BindCall(methodName);
        var entry = pool.Count > 0 ? pool.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = methodName;
        entry.Action = action;
        entry.Due = Time.SinceStart + Math.Max(0f, delay);
        entry.Interval = interval;
        entry.Order = nextOrder++;
        entry.Cancelled = false;
        pending.Add(entry);
    }

    /// <summary>Cancels the owner's calls of that method, or all of them when the name is null.</summary>
    internal void Cancel(Component owner, string? methodName)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var entry = pending[i];
            if (entry.Owner == owner && (methodName is null || entry.Name == methodName))
            {
                entry.Cancelled = true;
                pending.RemoveAt(i);
                if (!running.Contains(entry))
                {
                    Release(entry);
                }
            }
        }
        foreach (var entry in running)
        {
            if (entry.Owner == owner && (methodName is null || entry.Name == methodName))
            {
                entry.Cancelled = true;
            }
        }
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var entry in pending)
        {
            if (entry.Owner == owner && entry.Name == methodName)
            {
                return true;
            }
        }
        return false;
    }

    internal void RunDue(double now)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due <= now + Epsilon)
            {
                running.Add(pending[i]);
                pending.RemoveAt(i);
            }
        }
        if (running.Count == 0)
        {
            return;
        }
        running.Sort(ByDueThenOrder);
        for (var i = 0; i < running.Count; i++)
        {
            var entry = running[i];
            if (entry.Cancelled || entry.Owner!.IsDestroyed)
            {
                continue;
            }
            if (entry.Interval > 0)
            {
                // A repeating call goes back first, so the method itself may cancel it.
                entry.Due += entry.Interval;
                if (entry.Due <= now + Epsilon)
                {
                    entry.Due += (Math.Floor((now + Epsilon - entry.Due) / entry.Interval) + 1) * entry.Interval;
                }
                pending.Add(entry);
            }
            Handlers.Run(entry.Owner, entry.Action!);
        }
        foreach (var entry in running)
        {
            if (entry.Interval <= 0 || entry.Cancelled || entry.Owner!.IsDestroyed)
            {
                if (!pending.Contains(entry))
                {
                    Release(entry);
                }
            }
        }
        running.Clear();
    }

    private void Release(Entry entry)
    {
        entry.Owner = null;
        entry.Action = null;
        entry.Name = "";
        pool.Push(entry);
    }

    private sealed class Entry
    {
        public Component? Owner;
        public string Name = "";
        public Action? Action;
        public double Due;
        public float Interval;
        public long Order;
        public bool Cancelled;
    }
}
