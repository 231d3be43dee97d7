using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// A ribbon left behind by its object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/>, and each point fades out <see cref="TrailTime"/> seconds (scaled)
/// after it was dropped. Width and colour run from the head (start) to the tail (end).
/// </summary>
public sealed class TrailRenderer : Component, IRenderListed, ITransformWatcher
{
    public const int MaxPoints = 128;

    private const int FirstCapacity = 16;

    // A ring that doubles up to MaxPoints as the ribbon needs it: a bullet's short streak keeps a small one,
    // so ten thousand of them stay close together in memory.
    private TrailPoint[] points = new TrailPoint[FirstCapacity];
    private int slotMask = FirstCapacity - 1;
    private int newest = -1;
    private float trailTime = 0.5f;
    private bool emitting = true;
    private float minVertexDistance = 0.1f;

    // Copies of the newest point and of the oldest point's drop time, so that a frame that drops and forgets
    // nothing reads only the component itself.
    private Vector3 newestPosition;
    private float oldestDropTime;

    /// <summary>Seconds a point of the ribbon lasts.</summary>
    public float TrailTime
    {
        get => trailTime;
        set
        {
            trailTime = float.IsFinite(value) ? Math.Max(0f, value) : 0.5f;
            SettingsChanged();
        }
    }

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While false no new points are dropped; the ribbon still fades away.</summary>
    public bool Emitting
    {
        get => emitting;
        set
        {
            emitting = value;
            SettingsChanged();
        }
    }

    public float MinVertexDistance
    {
        get => minVertexDistance;
        set
        {
            minVertexDistance = value;
            SettingsChanged();
        }
    }

    public bool Additive { get; set; }

    /// <summary>Dropped points, newest first; the live head (the object's position) is not among them.</summary>
    public int PointCount { get; private set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    /// <summary>The pass that keeps this trail up to date while it is active, and its place there.</summary>
    internal TrailPass? Pass { get; set; }

    internal int PassIndex { get; set; } = -1;

    internal float OldestDropTime => oldestDropTime;

    /// <summary>Whether the trail would add no point on a frame its object stays where it is.</summary>
    internal bool StaysPut => !emitting || (PointCount > 0 && minVertexDistance * minVertexDistance > 0f);

    /// <summary>Point <paramref name="index"/> counted from the newest (0).</summary>
    public Vector3 GetPoint(int index) => points[Slot(index)].Position;

    /// <summary>How far point <paramref name="index"/> is through its life, 0 (new) to 1 (gone).</summary>
    public float GetPointAge(int index)
    {
        if (trailTime <= 0f)
        {
            return 1f;
        }
        float now = SceneObject.Runtime?.Clock.Time ?? 0f;
        return Math.Clamp((now - points[Slot(index)].DropTime) / trailTime, 0f, 1f);
    }

    /// <summary>Removes every point: the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        PointCount = 0;
        newest = -1;
        SettingsChanged();
    }

    void ITransformWatcher.WorldTransformChanged() => SettingsChanged();

    protected internal override void WhenActivated()
    {
        Clear();
        Runtime.Render.Trails.Add(this);
        Runtime.Render.TrailPass.Add(this);
        SceneObject.AddWatcher(this);
    }

    protected internal override void WhenDeactivated()
    {
        SceneObject.RemoveWatcher(this);
        Pass?.Remove(this);
        SceneObject.Runtime?.Render.Trails.Remove(this);
    }

    /// <summary>The frame's update: forgets the points whose time is up, then drops one where the object is if it has moved far enough.</summary>
    internal void Record(float now)
    {
        if (PointCount > 0 && now - oldestDropTime >= trailTime)
        {
            Forget(now);
        }
        if (!emitting)
        {
            return;
        }
        Vector3 head = SceneObject.Position;
        if (PointCount > 0 && Vector3.DistanceSquared(head, newestPosition) < minVertexDistance * minVertexDistance)
        {
            return;
        }
        if (PointCount == points.Length && PointCount < MaxPoints)
        {
            Grow();
        }
        newest = (newest + 1) & slotMask;
        points[newest] = new TrailPoint(head, now);
        newestPosition = head;
        if (PointCount == 0)
        {
            oldestDropTime = now;
        }
        else if (PointCount == MaxPoints)
        {
            // The ring was full: the new point took the oldest one's place.
            oldestDropTime = points[(newest + 1) & slotMask].DropTime;
        }
        PointCount = Math.Min(PointCount + 1, MaxPoints);
    }

    /// <summary>Doubles the ring, its points laid out oldest first.</summary>
    private void Grow()
    {
        var larger = new TrailPoint[points.Length * 2];
        for (int i = 0; i < PointCount; i++)
        {
            larger[i] = points[Slot(PointCount - 1 - i)];
        }
        points = larger;
        slotMask = larger.Length - 1;
        newest = PointCount - 1;
    }

    /// <summary>Drops the points older than the trail's time, oldest first.</summary>
    private void Forget(float now)
    {
        while (PointCount > 0 && now - oldestDropTime >= trailTime)
        {
            PointCount--;
            if (PointCount > 0)
            {
                oldestDropTime = points[Slot(PointCount - 1)].DropTime;
            }
        }
    }

    private void SettingsChanged() => Pass?.MarkDirty(PassIndex);

    private int Slot(int index)
    {
        if ((uint)index >= (uint)PointCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        return (newest - index) & slotMask;
    }

    private readonly record struct TrailPoint(Vector3 Position, float DropTime);
}
