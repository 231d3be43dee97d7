using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// The rectangle of an interface object inside its parent's. Anchors (0..1 of the parent's width and
/// height) fix a point or a span of the parent; <see cref="Size"/> is added to that span (with both
/// anchors at one point it is the whole size); the pivot (0..1 of the own rectangle) is the point that
/// sits at <see cref="AnchoredPosition"/> from the anchors and about which the object scales and turns.
/// Local units are canvas units, x right and y up. The anchored position is the object's local
/// position, so tweens of position, scale and rotation move interface objects as they move any other.
/// </summary>
public sealed class InterfaceRect : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 size = new(100f);
    private Matrix3x2 canvasToLocal = Matrix3x2.Identity;
    private Matrix3x2 parentCanvasToLocal = Matrix3x2.Identity;
    private Vector2 anchorReference;
    private bool invertible = true;
    private InterfaceSystem? system;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size beyond the span between the anchors; the whole size when both anchors meet.</summary>
    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point: the object's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 p = SceneObject.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            Vector3 p = SceneObject.LocalPosition;
            if (p.X != value.X || p.Y != value.Y)
            {
                SceneObject.LocalPosition = new Vector3(value, p.Z);
            }
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot, as of the last layout.</summary>
    public InterfaceBox Rect { get; private set; } = new(new Vector2(-50f), new Vector2(50f));

    /// <summary>Own units to canvas points (origin at the view's bottom-left, y up), as of the last layout.</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>The canvas whose last layout placed this rectangle.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The pivot in canvas points.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, LocalToCanvas);

    /// <summary>The centre of the rectangle in canvas points.</summary>
    public Vector2 CanvasCenter => Vector2.Transform(Rect.Center, LocalToCanvas);

    /// <summary>
    /// Something the layout or the pointer reads of this object changed: its canvas lays out again, and the pointer
    /// looks again at what is under it.
    /// </summary>
    internal void Changed()
    {
        if (SceneObject?.Runtime is { } runtime)
        {
            (system ??= InterfaceSystem.Of(runtime)).Changed(Canvas);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Width and height at the anchors, pivot and size as set now (the span uses the parent's last layout).</summary>
    internal Vector2 SizeWithin(Vector2 parentSize) =>
        Vector2.Max(Vector2.Zero, (anchorMax - anchorMin) * parentSize + size);

    /// <summary>Both anchors and the pivot at one point of the parent, e.g. (0.5, 1) for the top centre.</summary>
    public void AnchorAt(Vector2 point)
    {
        Set(ref anchorMin, point);
        Set(ref anchorMax, point);
        Set(ref pivot, point);
    }

    /// <summary>Covers the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        Set(ref anchorMin, Vector2.Zero);
        Set(ref anchorMax, Vector2.One);
        Set(ref pivot, new Vector2(0.5f));
        Set(ref size, new Vector2(-2f * inset));
        AnchoredPosition = Vector2.Zero;
    }

    public bool Contains(Vector2 canvasPoint) =>
        invertible && Rect.Contains(Vector2.Transform(canvasPoint, canvasToLocal));

    public Vector2 CanvasToLocal(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, canvasToLocal);

    public Vector2 LocalToCanvasPoint(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    /// <summary>A canvas-space movement as a movement in own units (no translation).</summary>
    public Vector2 CanvasToLocalDirection(Vector2 canvasDelta) => Vector2.TransformNormal(canvasDelta, canvasToLocal);

    /// <summary>Moves the object so that its pivot sits on <paramref name="canvasPoint"/> (as of the parent's last layout).</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        InterfaceRect? parent = ParentRect();
        if (parent == null)
        {
            AnchoredPosition = Vector2.Transform(canvasPoint, parentCanvasToLocal) - anchorReference;
            return;
        }
        InterfaceBox box = parent.Rect;
        Vector2 lowAnchor = box.Min + anchorMin * box.Size;
        Vector2 highAnchor = box.Min + anchorMax * box.Size;
        AnchoredPosition = parent.CanvasToLocal(canvasPoint) - (lowAnchor + (highAnchor - lowAnchor) * pivot);
    }

    /// <summary>The nearest rectangle above this object (objects without one pass their parent's on).</summary>
    private InterfaceRect? ParentRect()
    {
        for (SceneObject? node = SceneObject.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<InterfaceRect>() is { } rect)
            {
                return rect;
            }
        }
        return null;
    }

    /// <summary>The four corners in canvas points: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        InterfaceBox r = Rect;
        corners[0] = Vector2.Transform(r.Min, LocalToCanvas);
        corners[1] = Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), LocalToCanvas);
        corners[2] = Vector2.Transform(r.Max, LocalToCanvas);
        corners[3] = Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), LocalToCanvas);
    }

    /// <summary>The axis-aligned box around the rectangle, in canvas points.</summary>
    public InterfaceBox CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new InterfaceBox(min, max);
        }
    }

    /// <summary>Places the rectangle inside its parent's (own units of the parent, relative to its pivot).</summary>
    internal void Place(InterfaceBox parentRect, Matrix3x2 parentToCanvas, Matrix3x2 parentFromCanvas, Canvas canvas)
    {
        Canvas = canvas;
        parentCanvasToLocal = parentFromCanvas;
        Vector2 parentSize = parentRect.Size;
        Vector2 lowAnchor = parentRect.Min + anchorMin * parentSize;
        Vector2 highAnchor = parentRect.Min + anchorMax * parentSize;
        Vector2 actual = Vector2.Max(Vector2.Zero, highAnchor - lowAnchor + size);
        anchorReference = lowAnchor + (highAnchor - lowAnchor) * pivot;
        Rect = new InterfaceBox(-pivot * actual, (Vector2.One - pivot) * actual);
        Vector2 at = anchorReference + AnchoredPosition;
        LocalToCanvas = LocalMatrix(at) * parentToCanvas;
        invertible = Matrix3x2.Invert(LocalToCanvas, out canvasToLocal);
    }

    /// <summary>Places a canvas's own rectangle over the whole view.</summary>
    internal void PlaceAsCanvas(Vector2 canvasSize, Canvas canvas)
    {
        Canvas = canvas;
        anchorReference = Vector2.Zero;
        parentCanvasToLocal = Matrix3x2.Identity;
        Rect = InterfaceBox.FromCenter(Vector2.Zero, canvasSize);
        LocalToCanvas = Matrix3x2.CreateTranslation(canvasSize * 0.5f);
        invertible = Matrix3x2.Invert(LocalToCanvas, out canvasToLocal);
    }

    internal Matrix3x2 CanvasToLocalMatrix => canvasToLocal;

    /// <summary>The point of the parent's rectangle the anchored position counts from, as of the last layout.</summary>
    internal Vector2 AnchorReference => anchorReference;

    /// <summary>Scale and rotation of the object (its turn about z, and tilts seen flat), then the move to the pivot.</summary>
    private Matrix3x2 LocalMatrix(Vector2 at)
    {
        SceneObject owner = SceneObject;
        Vector3 scale = owner.LocalScale;
        Quaternion rotation = owner.LocalRotation;
        if (rotation == Quaternion.Identity)
        {
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, at.X, at.Y);
        }
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix3x2(scale.X * r.M11, scale.X * r.M12, scale.Y * r.M21, scale.Y * r.M22, at.X, at.Y);
    }
}
