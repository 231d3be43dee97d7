using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// A ribbon left behind by its object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/>, and each point fades out <see cref="TrailTime"/> seconds (scaled)
/// after it was dropped. Width and colour run from the head (start) to the tail (end).
/// </summary>
public sealed class TrailRenderer : Component, IRenderListed
{
    public const int MaxPoints = 128;

    private readonly Vector3[] points = new Vector3[MaxPoints];
    private readonly float[] dropTimes = new float[MaxPoints];
    private int newest = -1;
    private float trailTime = 0.5f;

    /// <summary>Seconds a point of the ribbon lasts.</summary>
    public float TrailTime
    {
        get => trailTime;
        set => trailTime = float.IsFinite(value) ? Math.Max(0f, value) : 0.5f;
    }

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>While false no new points are dropped; the ribbon still fades away.</summary>
    public bool Emitting { get; set; } = true;

    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Additive { get; set; }

    /// <summary>Dropped points, newest first; the live head (the object's position) is not among them.</summary>
    public int PointCount { get; private set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    /// <summary>Point <paramref name="index"/> counted from the newest (0).</summary>
    public Vector3 GetPoint(int index) => points[Slot(index)];

    /// <summary>How far point <paramref name="index"/> is through its life, 0 (new) to 1 (gone).</summary>
    public float GetPointAge(int index)
    {
        if (trailTime <= 0f)
        {
            return 1f;
        }
        float now = SceneObject.Runtime?.Clock.Time ?? 0f;
        return Math.Clamp((now - dropTimes[Slot(index)]) / trailTime, 0f, 1f);
    }

    /// <summary>Removes every point: the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        PointCount = 0;
        newest = -1;
    }

    protected internal override void WhenActivated()
    {
        Clear();
        Runtime.Render.Trails.Add(this);
    }

    protected internal override void WhenDeactivated() => SceneObject.Runtime?.Render.Trails.Remove(this);

    protected internal override void LateTick()
    {
        float now = Time.Time;
        while (PointCount > 0 && now - dropTimes[Slot(PointCount - 1)] >= trailTime)
        {
            PointCount--;
        }
        if (!Emitting)
        {
            return;
        }
        Vector3 head = SceneObject.Position;
        if (PointCount > 0 && Vector3.DistanceSquared(head, points[newest]) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }
        newest = (newest + 1) % MaxPoints;
        points[newest] = head;
        dropTimes[newest] = now;
        PointCount = Math.Min(PointCount + 1, MaxPoints);
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)PointCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        return (newest - index + MaxPoints) % MaxPoints;
    }
}
