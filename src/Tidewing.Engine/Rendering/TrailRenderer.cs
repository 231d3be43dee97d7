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

    // The points while the trail is inactive; while it is active the trail pass holds them, beside those of the
    // other trails.
    private TrailRing parked = new();
    private float trailTime = 0.5f;
    private bool emitting = true;
    private float minVertexDistance = 0.1f;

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
    public int PointCount => Ring.Count;

    int IRenderListed.ListIndex { get; set; } = -1;

    /// <summary>The pass that keeps this trail up to date while it is active, and its place there.</summary>
    internal TrailPass? Pass { get; set; }

    internal int PassIndex { get; set; } = -1;

    internal ref TrailRing Ring => ref Pass is { } pass ? ref pass.RingAt(PassIndex) : ref parked;

    /// <summary>Point <paramref name="index"/> counted from the newest (0).</summary>
    public Vector3 GetPoint(int index) => Ring[index].Position;

    /// <summary>How far point <paramref name="index"/> is through its life, 0 (new) to 1 (gone).</summary>
    public float GetPointAge(int index)
    {
        if (trailTime <= 0f)
        {
            return 1f;
        }
        float now = SceneObject.Runtime?.Clock.Time ?? 0f;
        return Math.Clamp((now - Ring[index].DropTime) / trailTime, 0f, 1f);
    }

    /// <summary>Removes every point: the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        Ring.Clear();
        SettingsChanged();
    }

    protected internal override void WhenActivated()
    {
        Clear();
        Runtime.Render.Trails.Add(this);
        Runtime.Render.TrailPass.Add(this);
    }

    protected internal override void WhenDeactivated()
    {
        Pass?.Remove(this);
        SceneObject.Runtime?.Render.Trails.Remove(this);
    }

    /// <summary>The pass lets go of the trail and hands its points back.</summary>
    internal void Park(in TrailRing ring) => parked = ring;

    private void SettingsChanged() => Pass?.SettingsChanged(this);
}
