namespace Tidewing.Engine.Rendering;

/// <summary>
/// Brings every active trail up to date once a frame, after the late ticks. A bullet moves only on physics steps,
/// so on most frames its trail has nothing to record and only perhaps a point to forget: what decides whether a
/// trail needs a visit at all is kept here, side by side for every trail, and the trail itself is read only when
/// its object moved, one of its settings changed or its oldest point's time is up.
/// </summary>
internal sealed class TrailPass
{
    private Slot[] slots = new Slot[64];
    private int count;

    public int Count => count;

    public void Add(TrailRenderer trail)
    {
        if (trail.PassIndex >= 0)
        {
            return;
        }
        if (count == slots.Length)
        {
            Array.Resize(ref slots, count * 2);
        }
        trail.PassIndex = count;
        trail.Pass = this;
        slots[count++] = new Slot { Trail = trail, Dirty = true };
    }

    public void Remove(TrailRenderer trail)
    {
        int index = trail.PassIndex;
        if (index < 0 || index >= count || slots[index].Trail != trail)
        {
            return;
        }
        int last = --count;
        if (index != last)
        {
            slots[index] = slots[last];
            slots[index].Trail.PassIndex = index;
        }
        slots[last] = default;
        trail.PassIndex = -1;
        trail.Pass = null;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            slots[i].Trail.PassIndex = -1;
            slots[i].Trail.Pass = null;
        }
        Array.Clear(slots, 0, count);
        count = 0;
    }

    /// <summary>The trail's object moved or one of its settings changed: it is visited in the next pass.</summary>
    public void MarkDirty(int index) => slots[index].Dirty = true;

    public void Update(float now)
    {
        Slot[] all = slots;
        for (int i = 0; i < count; i++)
        {
            ref Slot slot = ref all[i];
            if (!slot.Dirty && slot.Quiet && !(slot.HasPoints && now - slot.OldestDropTime >= slot.TrailTime))
            {
                continue;
            }
            TrailRenderer trail = slot.Trail;
            if (!trail.Started)
            {
                continue;
            }
            trail.Record(now);
            slot.Dirty = false;
            slot.HasPoints = trail.PointCount > 0;
            slot.OldestDropTime = trail.OldestDropTime;
            slot.TrailTime = trail.TrailTime;
            slot.Quiet = trail.StaysPut;
        }
    }

    /// <summary>What the pass reads of a trail on a frame it may skip.</summary>
    private struct Slot
    {
        public TrailRenderer Trail;
        public float OldestDropTime;
        public float TrailTime;
        public bool HasPoints;

        /// <summary>An unmoved object adds no point: the trail is not emitting, or it has a point within reach of where it stands.</summary>
        public bool Quiet;
        public bool Dirty;
    }
}
