using Tidewing.Engine.Scene;
using Tidewing.Engine.Time;

namespace Tidewing.Engine.Routines;

/// <summary>Names one scheduled call so that it can be cancelled.</summary>
public readonly record struct DelayedCallHandle(int Id)
{
    public bool IsValid => Id != 0;
}

/// <summary>
/// Calls scheduled after a delay of scaled time, once or repeating. They outlive a deactivation of
/// their owner (a pooled object cancels its own on reuse) and end with its destruction.
/// </summary>
public sealed class DelayedCalls
{
    private struct Entry
    {
        public int Id;
        public Component Owner;
        public Action Action;
        public double Due;
        public float Interval;
    }

    private readonly Clock clock;
    private readonly Action<Exception, Component?> report;
    private Entry[] entries = new Entry[64];
    private int count;
    private int nextId = 1;

    internal DelayedCalls(Clock clock, Action<Exception, Component?> report)
    {
        this.clock = clock;
        this.report = report;
    }

    public int PendingCount => count;

    internal DelayedCallHandle Schedule(Component owner, Action action, float delay, float interval)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }
        int id = nextId++;
        entries[count++] = new Entry { Id = id, Owner = owner, Action = action, Due = clock.TimeExact + (double)MathF.Max(delay, 0f), Interval = interval };
        return new DelayedCallHandle(id);
    }

    internal void Cancel(DelayedCallHandle handle)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Id == handle.Id)
            {
                entries[i].Id = 0;
            }
        }
    }

    internal void CancelAll(Component owner, Action? action = null)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Owner == owner && (action == null || entries[i].Action == action))
            {
                entries[i].Id = 0;
            }
        }
    }

    internal bool IsScheduled(Component owner, Action action)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Id != 0 && entries[i].Owner == owner && entries[i].Action == action)
            {
                return true;
            }
        }
        return false;
    }

    internal void Run()
    {
        int end = count;
        for (int i = 0; i < end; i++)
        {
            ref Entry entry = ref entries[i];
            if (entry.Id == 0 || clock.TimeExact + RoutineScheduler.TimeTolerance < entry.Due)
            {
                continue;
            }
            if (entry.Owner.IsDestroyed)
            {
                entry.Id = 0;
                continue;
            }
            int id = entry.Id;
            Action action = entry.Action;
            Component owner = entry.Owner;
            if (entry.Interval > 0f)
            {
                entry.Due += entry.Interval;
            }
            else
            {
                entry.Id = 0;
            }
            try
            {
                action();
            }
            catch (Exception e)
            {
                report(e, owner);
                Cancel(new DelayedCallHandle(id));
            }
        }
        Compact();
    }

    internal void Clear()
    {
        Array.Clear(entries, 0, count);
        count = 0;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (entries[read].Id != 0)
            {
                entries[write++] = entries[read];
            }
        }
        Array.Clear(entries, write, count - write);
        count = write;
    }
}
