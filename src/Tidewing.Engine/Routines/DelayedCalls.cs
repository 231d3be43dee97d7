using Tidewing.Engine.Scene;
using Tidewing.Engine.Time;

namespace Tidewing.Engine.Routines;

/// <summary>Names one scheduled call so that it can be cancelled.</summary>
public readonly record struct DelayedCallHandle(int Id)
{
    public bool IsValid => Id != 0;

    /// <summary>Where the call waits, so that cancelling it looks nothing up.</summary>
    internal int Slot { get; init; }
}

/// <summary>
/// Calls scheduled after a delay of scaled time, once or repeating. They outlive a deactivation of
/// their owner (a pooled object cancels its own on reuse) and end with its destruction. The calls due in a
/// frame run in the order they were scheduled; a call scheduled while the calls run waits for the next frame.
/// Waiting calls sit in a heap by due time, so a frame costs the calls that are due, not all that wait, and each
/// owner's calls are chained together, so cancelling an owner's calls (as its destruction does) costs its own calls.
/// The head of an owner's chain is kept in the owner and a handle knows its call's slot, so that scheduling, running
/// and cancelling a call read no table beside the calls themselves.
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

        /// <summary>The slots of the owner's other calls, or -1 at either end of its chain.</summary>
        public int PreviousOfOwner;
        public int NextOfOwner;
    }

    /// <summary>A waiting call in the heap; stale once its slot holds another id (the call was cancelled or ran).</summary>
    private struct Waiting
    {
        public double Due;
        public int Id;
        public int Slot;
    }

    private readonly Clock clock;
    private readonly Action<Exception, Component?> report;
    private Entry[] entries = new Entry[64];
    private int usedSlots;
    private int[] freeSlots = new int[64];
    private int freeCount;
    private Waiting[] heap = new Waiting[64];
    private int heapCount;
    private long[] batch = new long[64];
    private int nextId = 1;
    private int pendingCount;

    internal DelayedCalls(Clock clock, Action<Exception, Component?> report)
    {
        this.clock = clock;
        this.report = report;
    }

    /// <summary>Calls scheduled and neither run (the last time) nor cancelled.</summary>
    public int PendingCount => pendingCount;

    internal DelayedCallHandle Schedule(Component owner, Action action, float delay, float interval)
    {
        int id = nextId++;
        int slot = TakeSlot();
        double due = clock.TimeExact + (double)MathF.Max(delay, 0f);
        int next = owner.FirstDelayedCall - 1;
        entries[slot] = new Entry { Id = id, Owner = owner, Action = action, Due = due, Interval = interval, PreviousOfOwner = -1, NextOfOwner = next };
        if (next >= 0)
        {
            entries[next].PreviousOfOwner = slot;
        }
        owner.FirstDelayedCall = slot + 1;
        pendingCount++;
        Push(due, id, slot);
        return new DelayedCallHandle(id) { Slot = slot };
    }

    internal void Cancel(DelayedCallHandle handle)
    {
        if (handle.Id != 0 && (uint)handle.Slot < (uint)usedSlots && entries[handle.Slot].Id == handle.Id)
        {
            Release(handle.Slot);
        }
    }

    internal void CancelAll(Component owner, Action? action = null)
    {
        int slot = owner.FirstDelayedCall - 1;
        while (slot >= 0)
        {
            int next = entries[slot].NextOfOwner;
            if (action == null || entries[slot].Action == action)
            {
                Release(slot);
            }
            slot = next;
        }
    }

    internal bool IsScheduled(Component owner, Action action)
    {
        int slot = owner.FirstDelayedCall - 1;
        for (; slot >= 0; slot = entries[slot].NextOfOwner)
        {
            if (entries[slot].Action == action)
            {
                return true;
            }
        }
        return false;
    }

    internal void Run()
    {
        int due = TakeDue();
        for (int k = 0; k < due; k++)
        {
            long key = batch[k];
            int id = (int)(key >> 32);
            int slot = (int)(uint)key;
            ref Entry entry = ref entries[slot];
            if (entry.Id != id)
            {
                continue; // cancelled by a call that ran before it
            }
            if (entry.Owner.IsDestroyed)
            {
                Release(slot);
                continue;
            }
            Action action = entry.Action;
            Component owner = entry.Owner;
            if (entry.Interval > 0f)
            {
                entry.Due += entry.Interval;
                Push(entry.Due, id, slot);
            }
            else
            {
                Release(slot);
            }
            try
            {
                action();
            }
            catch (Exception e)
            {
                report(e, owner);
                Cancel(new DelayedCallHandle(id) { Slot = slot });
            }
        }
        Array.Clear(batch, 0, due);
        if (heapCount > 64 && heapCount > 2 * pendingCount)
        {
            RebuildHeap();
        }
    }

    internal void Clear()
    {
        for (int slot = 0; slot < usedSlots; slot++)
        {
            if (entries[slot].Owner is { } owner)
            {
                owner.FirstDelayedCall = 0;
            }
        }
        Array.Clear(entries, 0, usedSlots);
        usedSlots = 0;
        freeCount = 0;
        heapCount = 0;
        pendingCount = 0;
    }

    /// <summary>Takes every call due now out of the heap into <see cref="batch"/>, in the order they were scheduled.</summary>
    private int TakeDue()
    {
        int count = 0;
        double now = clock.TimeExact;
        while (heapCount > 0 && !(now + RoutineScheduler.TimeTolerance < heap[0].Due))
        {
            Waiting top = Pop();
            if (entries[top.Slot].Id != top.Id)
            {
                continue;
            }
            if (count == batch.Length)
            {
                Array.Resize(ref batch, count * 2);
            }
            batch[count++] = ((long)top.Id << 32) | (uint)top.Slot;
        }
        if (count > 1)
        {
            // Ids rise with scheduling, so this is the order the calls were scheduled in.
            Array.Sort(batch, 0, count);
        }
        return count;
    }

    private int TakeSlot()
    {
        if (freeCount > 0)
        {
            return freeSlots[--freeCount];
        }
        if (usedSlots == entries.Length)
        {
            Array.Resize(ref entries, usedSlots * 2);
        }
        return usedSlots++;
    }

    private void Release(int slot)
    {
        ref Entry entry = ref entries[slot];
        pendingCount--;
        int previous = entry.PreviousOfOwner, next = entry.NextOfOwner;
        if (next >= 0)
        {
            entries[next].PreviousOfOwner = previous;
        }
        if (previous >= 0)
        {
            entries[previous].NextOfOwner = next;
        }
        else
        {
            entry.Owner.FirstDelayedCall = next + 1;
        }
        entry = default;
        if (freeCount == freeSlots.Length)
        {
            Array.Resize(ref freeSlots, freeCount * 2);
        }
        freeSlots[freeCount++] = slot;
    }

    private void RebuildHeap()
    {
        heapCount = 0;
        for (int slot = 0; slot < usedSlots; slot++)
        {
            ref Entry entry = ref entries[slot];
            if (entry.Id != 0)
            {
                Push(entry.Due, entry.Id, slot);
            }
        }
    }

    // ---------- the heap: earliest due first, then lowest id ----------

    private static bool Before(in Waiting a, in Waiting b) => a.Due < b.Due || (a.Due == b.Due && a.Id < b.Id);

    private void Push(double due, int id, int slot)
    {
        if (heapCount == heap.Length)
        {
            Array.Resize(ref heap, heapCount * 2);
        }
        var item = new Waiting { Due = due, Id = id, Slot = slot };
        int at = heapCount++;
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            if (!Before(item, heap[parent]))
            {
                break;
            }
            heap[at] = heap[parent];
            at = parent;
        }
        heap[at] = item;
    }

    private Waiting Pop()
    {
        Waiting top = heap[0];
        Waiting last = heap[--heapCount];
        int at = 0;
        while (true)
        {
            int child = (at << 1) + 1;
            if (child >= heapCount)
            {
                break;
            }
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child]))
            {
                child++;
            }
            if (!Before(heap[child], last))
            {
                break;
            }
            heap[at] = heap[child];
            at = child;
        }
        if (heapCount > 0)
        {
            heap[at] = last;
        }
        return top;
    }
}
