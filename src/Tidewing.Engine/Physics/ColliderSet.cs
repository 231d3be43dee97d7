using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>What the broad phase reads of a collider, as prepared for the step numbered <see cref="Step"/>.</summary>
internal struct PreparedProxy
{
    public Vector3 Min;
    public Vector3 Max;
    public int BodyKey;
    public int Step;

    /// <summary>Radius of a ball centred on its object, while <see cref="PlainSphere"/> holds.</summary>
    public float Radius;
    public byte Layer;
    public byte Flags;

    /// <summary>
    /// The collider is a ball centred on its object, last prepared as the only own collider of the body at
    /// <see cref="BodyKey"/> and unchanged since: its body's step may prepare it from here without reading it.
    /// </summary>
    public bool PlainSphere;
}

/// <summary>
/// The colliders in the world, in id order. A join or a leave only queues the collider (pooled bullets come and go
/// by the hundred each frame); before the next pass reads the list, the queued ones are found in it by id and the
/// runs between them are copied whole, so restoring the order touches the colliders that came or went, not all.
/// Each listed collider also holds a slot in a compact array of <see cref="PreparedProxy"/>, so that a step reads
/// the colliders it has already prepared from there and not from the colliders themselves.
/// </summary>
internal sealed class ColliderSet
{
    private Collider[] ordered = new Collider[256];
    private int[] orderedIds = new int[256];
    private int[] orderedSlots = new int[256];
    private Collider[] spare = new Collider[256];
    private int[] spareIds = new int[256];
    private int[] spareSlots = new int[256];
    private PreparedProxy[] prepared = new PreparedProxy[256];
    private int[] freeSlots = new int[64];
    private int freeSlotCount;
    private int slotCount;
    private int orderedCount;
    private Collider[] joiners = new Collider[64];
    private int[] joinerIds = new int[64];
    private int joinerCount;
    private Collider[] leavers = new Collider[64];
    private int[] leaverIds = new int[64];
    private int leaverCount;

    /// <summary>Colliders in the world now.</summary>
    public int Count { get; private set; }

    /// <summary>A collider entering the world (its <see cref="Collider.InWorld"/> is already set).</summary>
    public void Join(Collider collider)
    {
        Count++;
        if (collider.Listed || collider.Joining)
        {
            return; // left and came back before the list was read: it is still in its place
        }
        collider.Joining = true;
        TakeSlot(collider);
        Queue(ref joiners, ref joinerIds, ref joinerCount, collider);
    }

    /// <summary>A collider leaving the world (its <see cref="Collider.InWorld"/> is already cleared).</summary>
    public void Leave(Collider collider)
    {
        Count--;
        prepared[collider.Slot].PlainSphere = false;
        if (collider.Listed && !collider.Leaving)
        {
            collider.Leaving = true;
            Queue(ref leavers, ref leaverIds, ref leaverCount, collider);
        }
    }

    /// <summary>The colliders in the world in id order, valid until the next join or leave.</summary>
    public ReadOnlySpan<Collider> InOrder()
    {
        if (joinerCount > 0 || leaverCount > 0)
        {
            Merge();
        }
        return new ReadOnlySpan<Collider>(ordered, 0, orderedCount);
    }

    /// <summary>The slots of the colliders of <see cref="InOrder"/>, in the same order.</summary>
    public ReadOnlySpan<int> SlotsInOrder() => new(orderedSlots, 0, orderedCount);

    public ref PreparedProxy PreparedAt(int slot) => ref prepared[slot];

    public void PrefetchPrepared(int slot) => CacheHints.Prefetch(ref prepared[slot]);

    /// <summary>Empties the set; every collider in it is marked out of the world.</summary>
    public void Clear()
    {
        for (int i = 0; i < orderedCount; i++)
        {
            ordered[i].InWorld = false;
            ordered[i].Listed = false;
            ordered[i].Leaving = false;
            ordered[i].Slot = -1;
        }
        for (int i = 0; i < joinerCount; i++)
        {
            joiners[i].InWorld = false;
            joiners[i].Joining = false;
            joiners[i].Slot = -1;
        }
        Array.Clear(prepared, 0, slotCount);
        slotCount = freeSlotCount = 0;
        Array.Clear(ordered, 0, orderedCount);
        Array.Clear(joiners, 0, joinerCount);
        Array.Clear(leavers, 0, leaverCount);
        orderedCount = joinerCount = leaverCount = Count = 0;
    }

    private void TakeSlot(Collider collider)
    {
        if (freeSlotCount > 0)
        {
            collider.Slot = freeSlots[--freeSlotCount];
            return;
        }
        if (slotCount == prepared.Length)
        {
            Array.Resize(ref prepared, slotCount * 2);
        }
        collider.Slot = slotCount++;
    }

    private void FreeSlot(Collider collider)
    {
        if (freeSlotCount == freeSlots.Length)
        {
            Array.Resize(ref freeSlots, freeSlotCount * 2);
        }
        prepared[collider.Slot] = default;
        freeSlots[freeSlotCount++] = collider.Slot;
        collider.Slot = -1;
    }

    private static void Queue(ref Collider[] queue, ref int[] ids, ref int count, Collider collider)
    {
        if (count == queue.Length)
        {
            Array.Resize(ref queue, count * 2);
            Array.Resize(ref ids, count * 2);
        }
        queue[count++] = collider;
    }

    /// <summary>Takes out the colliders that left and stayed away and puts in the joiners that stayed, by id.</summary>
    private void Merge()
    {
        int joining = 0;
        for (int i = 0; i < joinerCount; i++)
        {
            Collider c = joiners[i];
            c.Joining = false;
            if (c.InWorld)
            {
                joiners[joining] = c;
                joinerIds[joining++] = c.Id;
            }
            else
            {
                FreeSlot(c);
            }
        }
        Array.Clear(joiners, joining, joinerCount - joining);
        joinerCount = 0;
        int leaving = 0;
        for (int i = 0; i < leaverCount; i++)
        {
            Collider c = leavers[i];
            c.Leaving = false;
            if (!c.InWorld)
            {
                c.Listed = false;
                FreeSlot(c);
                leavers[leaving] = c;
                leaverIds[leaving++] = c.Id;
            }
        }
        Array.Clear(leavers, 0, leaverCount);
        leaverCount = 0;
        if (joining == 0 && leaving == 0)
        {
            return;
        }
        if (joining > 1)
        {
            Array.Sort(joinerIds, joiners, 0, joining);
        }
        if (leaving > 1)
        {
            Array.Sort(leaverIds, 0, leaving);
        }
        int needed = orderedCount - leaving + joining;
        if (spare.Length < needed)
        {
            spare = new Collider[Math.Max(needed, spare.Length * 2)];
            spareIds = new int[spare.Length];
            spareSlots = new int[spare.Length];
        }
        int read = 0, write = 0, j = 0, l = 0;
        while (j < joining || l < leaving)
        {
            bool join = l == leaving || (j < joining && joinerIds[j] < leaverIds[l]);
            int id = join ? joinerIds[j] : leaverIds[l];
            int found = Array.BinarySearch(orderedIds, read, orderedCount - read, id);
            int at = found >= 0 ? found : ~found;
            CopyRun(read, at, ref write);
            read = at;
            if (join)
            {
                Collider c = joiners[j++];
                c.Listed = true;
                spare[write] = c;
                spareSlots[write] = c.Slot;
                spareIds[write++] = c.Id;
            }
            else
            {
                read++; // the leaver itself
                l++;
            }
        }
        CopyRun(read, orderedCount, ref write);
        Array.Clear(ordered, 0, orderedCount);
        Array.Clear(joiners, 0, joining);
        (ordered, spare) = (spare, ordered);
        (orderedIds, spareIds) = (spareIds, orderedIds);
        (orderedSlots, spareSlots) = (spareSlots, orderedSlots);
        orderedCount = write;
    }

    private void CopyRun(int from, int to, ref int write)
    {
        int length = to - from;
        if (length > 0)
        {
            Array.Copy(ordered, from, spare, write, length);
            Array.Copy(orderedIds, from, spareIds, write, length);
            Array.Copy(orderedSlots, from, spareSlots, write, length);
            write += length;
        }
    }
}
