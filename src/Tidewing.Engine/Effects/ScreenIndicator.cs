using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Effects;

public enum IndicatorKind
{
    /// <summary>A marker over the target while it is in view.</summary>
    OnScreen,

    /// <summary>An arrow at the edge of the view, pointing to the target while it is out of view.</summary>
    OffScreen,
}

/// <summary>
/// Marks its object on the interface. The <see cref="Marker"/> (an interface object in a canvas) is shown
/// over the target while it is in view (<see cref="IndicatorKind.OnScreen"/>), or at the view's edge,
/// turned to point at it, while it is out of view (<see cref="IndicatorKind.OffScreen"/>; the marker's
/// graphic points up when unturned). Disabling the component hides the marker.
/// </summary>
public sealed class ScreenIndicator : Component
{
    public IndicatorKind Kind { get; set; }

    public InterfaceRect? Marker { get; set; }

    /// <summary>The view the target is seen in; the main camera when none is set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Added to the object's position to get the point marked.</summary>
    public Vector3 TargetOffset { get; set; }

    /// <summary>Distance of an edge arrow from the view's edge, in canvas units.</summary>
    public float EdgeMargin { get; set; } = 80f;

    public bool TargetInView { get; private set; }

    /// <summary>
    /// Where an edge arrow goes for a target at <paramref name="viewport"/> (0..1 across the view, z the
    /// distance in front of the camera): the canvas point and the arrow's turn in degrees (0 = up).
    /// </summary>
    public static (Vector2 Point, float Degrees) EdgePlacement(Vector3 viewport, Vector2 canvasSize, float margin)
    {
        Vector2 center = canvasSize * 0.5f;
        Vector2 toTarget = new Vector2(viewport.X, viewport.Y) * canvasSize - center;
        if (viewport.Z < 0f)
        {
            toTarget = -toTarget;
        }
        if (toTarget.LengthSquared() < 1e-6f)
        {
            toTarget = new Vector2(0f, -1f);
        }
        Vector2 half = Vector2.Max(center - new Vector2(margin), Vector2.One);
        float scale = MathF.Min(Reach(half.X, toTarget.X), Reach(half.Y, toTarget.Y));
        Vector2 point = center + toTarget * scale;
        float degrees = MathF.Atan2(toTarget.Y, toTarget.X) * Mathx.Rad2Deg - 90f;
        return (point, degrees);
    }

    private static float Reach(float half, float along) => MathF.Abs(along) < 1e-6f ? float.MaxValue : half / MathF.Abs(along);

    public static bool InView(Vector3 viewport) =>
        viewport.Z > 0f && viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= 0f && viewport.Y <= 1f;

    protected internal override void LateTick()
    {
        Camera? view = Camera is { IsActiveAndEnabled: true } ? Camera : Runtime.Render.MainCamera;
        if (Marker == null || Marker.IsDestroyed || view == null)
        {
            return;
        }
        Vector3 viewport = view.WorldToViewportPoint(SceneObject.Position + TargetOffset);
        TargetInView = InView(viewport);
        bool show = Kind == IndicatorKind.OnScreen ? TargetInView : !TargetInView;
        Marker.SceneObject.SetActive(show);
        if (!show)
        {
            return;
        }
        Vector2 canvasSize = InterfaceSystem.Of(Runtime).CanvasSize;
        if (Kind == IndicatorKind.OnScreen)
        {
            Marker.SetCanvasPosition(new Vector2(viewport.X, viewport.Y) * canvasSize);
            return;
        }
        (Vector2 point, float degrees) = EdgePlacement(viewport, canvasSize, EdgeMargin);
        Marker.SetCanvasPosition(point);
        Marker.SceneObject.LocalRotation = Mathx.Euler(0f, 0f, degrees);
    }

    protected internal override void WhenDeactivated()
    {
        if (Marker != null && !Marker.IsDestroyed)
        {
            Marker.SceneObject.SetActive(false);
        }
    }
}
