using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>A straight band between two points, facing the camera, coloured and sized from start to end.</summary>
public sealed class LineRenderer : Component, IRenderListed
{
    private Vector3 start;
    private Vector3 end;

    public int PositionCount => 2;

    /// <summary>True: the two points are world positions; false: they are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Adds light instead of covering what is behind (beams, sparks).</summary>
    public bool Additive { get; set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        switch (index)
        {
            case 0:
                start = position;
                break;
            case 1:
                end = position;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), "A line has two points, 0 and 1.");
        }
    }

    public Vector3 GetPosition(int index) => index switch
    {
        0 => start,
        1 => end,
        _ => throw new ArgumentOutOfRangeException(nameof(index), "A line has two points, 0 and 1."),
    };

    public void SetPositions(Vector3 first, Vector3 second)
    {
        start = first;
        end = second;
    }

    /// <summary>The first point in world space.</summary>
    public Vector3 WorldStart => UseWorldSpace ? start : SceneObject.TransformPoint(start);

    /// <summary>The second point in world space.</summary>
    public Vector3 WorldEnd => UseWorldSpace ? end : SceneObject.TransformPoint(end);

    protected internal override void WhenActivated() => Runtime.Render.Lines.Add(this);

    protected internal override void WhenDeactivated() => SceneObject.Runtime?.Render.Lines.Remove(this);
}
