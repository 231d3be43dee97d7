using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// The dropped points of a trail, newest first, in a ring. A short ribbon (a bullet's streak holds four or five
/// points) keeps its points inside the ring itself, so that the trail pass, which holds the rings of all active
/// trails side by side, reaches them without a visit to another object; a longer one moves them to an array
/// that doubles up to <see cref="TrailRenderer.MaxPoints"/> as the ribbon needs it. The ring also keeps copies
/// of the newest point and of the oldest point's drop time.
/// </summary>
internal struct TrailRing
{
    private const int InlineCapacity = 8;

    private InlinePoints inline;
    private TrailPoint[]? points;
    private int slotMask;
    private int newest;

    public TrailRing()
    {
        slotMask = InlineCapacity - 1;
        newest = -1;
    }

    public int Count { readonly get; private set; }

    public Vector3 NewestPosition { readonly get; private set; }

    public float OldestDropTime { readonly get; private set; }

    public readonly TrailPoint this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            int place = (newest - index) & slotMask;
            return points != null ? points[place] : inline[place];
        }
    }

    public void Clear()
    {
        Count = 0;
        newest = -1;
    }

    /// <summary>The frame's update: forgets the points whose time is up, then drops one at <paramref name="head"/> (the object's place) if it has moved far enough.</summary>
    public void Record(Vector3 head, float now, float trailTime, bool emitting, float minDistanceSquared)
    {
        if (Count > 0 && now - OldestDropTime >= trailTime)
        {
            Forget(now, trailTime);
        }
        if (!emitting)
        {
            return;
        }
        if (Count > 0 && Vector3.DistanceSquared(head, NewestPosition) < minDistanceSquared)
        {
            return;
        }
        if (Count == slotMask + 1 && Count < TrailRenderer.MaxPoints)
        {
            Grow();
        }
        newest = (newest + 1) & slotMask;
        At(newest) = new TrailPoint(head, now);
        NewestPosition = head;
        if (Count == 0)
        {
            OldestDropTime = now;
        }
        else if (Count == TrailRenderer.MaxPoints)
        {
            // The ring was full: the new point took the oldest one's place.
            OldestDropTime = At((newest + 1) & slotMask).DropTime;
        }
        Count = Math.Min(Count + 1, TrailRenderer.MaxPoints);
    }

    /// <summary>Doubles the ring, its points laid out oldest first.</summary>
    private void Grow()
    {
        var larger = new TrailPoint[(slotMask + 1) * 2];
        for (int i = 0; i < Count; i++)
        {
            larger[i] = this[Count - 1 - i];
        }
        points = larger;
        slotMask = larger.Length - 1;
        newest = Count - 1;
    }

    /// <summary>Drops the points older than the trail's time, oldest first.</summary>
    private void Forget(float now, float trailTime)
    {
        while (Count > 0 && now - OldestDropTime >= trailTime)
        {
            Count--;
            if (Count > 0)
            {
                OldestDropTime = At((newest - (Count - 1)) & slotMask).DropTime;
            }
        }
    }

    [UnscopedRef]
    private ref TrailPoint At(int place) => ref points != null ? ref points[place] : ref inline[place];

    [InlineArray(InlineCapacity)]
    private struct InlinePoints
    {
        private TrailPoint point;
    }
}

internal readonly record struct TrailPoint(Vector3 Position, float DropTime);
