using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>
/// The on-screen steering stick. Its object's rectangle is the area that takes the pointer; when the
/// pointer goes down there, the <see cref="Background"/> appears under it and the <see cref="Knob"/>
/// follows the pointer up to <see cref="Radius"/> away. The direction is the knob's offset over the
/// radius (up is +y), at most 1 long; letting go hides the stick and returns it to 0. While the stick is
/// not held, the input's stick (keys, gamepad or a test) gives the values instead. A hidden joystick
/// object gives 0.
/// </summary>
public sealed class FloatingJoystick : PointerTarget
{
    private Vector2 touchDirection;
    private Vector2 pressPoint;
    private bool held;

    /// <summary>The ring that appears where the pointer goes down.</summary>
    public InterfaceRect? Background { get; set; }

    /// <summary>The knob, a child of the background, centred on it at rest.</summary>
    public InterfaceRect? Knob { get; set; }

    /// <summary>Travel of the knob for a full deflection, in canvas units.</summary>
    public float Radius { get; set; } = 130f;

    /// <summary>Deflections shorter than this share of the radius count as 0.</summary>
    public float DeadZone { get; set; }

    public Vector2 Direction
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return Vector2.Zero;
            }
            return held ? touchDirection : Input.Stick;
        }
    }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>True while the pointer holds the stick.</summary>
    public bool IsHeld => held;

    /// <summary>The direction for a knob dragged <paramref name="offset"/> canvas units from the press point.</summary>
    public static Vector2 DirectionFor(Vector2 offset, float radius, float deadZone)
    {
        if (!(radius > 0f) || !float.IsFinite(offset.X) || !float.IsFinite(offset.Y))
        {
            return Vector2.Zero;
        }
        Vector2 direction = offset / radius;
        float length = direction.Length();
        if (length <= Math.Clamp(deadZone, 0f, 0.99f))
        {
            return Vector2.Zero;
        }
        return length > 1f ? direction / length : direction;
    }

    protected internal override bool HandlesDrag => true;

    protected internal override void WhenFirstRuns()
    {
        if (!held)
        {
            ShowStick(false);
        }
    }

    protected override void PointerPressed(Vector2 point)
    {
        held = true;
        touchDirection = Vector2.Zero;
        if (Background != null)
        {
            Background.SetCanvasPosition(point);
        }
        ShowStick(true);
        MoveKnob(Vector2.Zero);
        pressPoint = point;
    }

    protected override void PointerDragged(Vector2 point, Vector2 delta)
    {
        Vector2 offset = point - pressPoint;
        touchDirection = DirectionFor(offset, Radius, DeadZone);
        float length = offset.Length();
        MoveKnob(length > Radius ? offset / length * Radius : offset);
    }

    protected override void PointerReleased(Vector2 point, bool over) => LetGo();

    protected override void PointerCancelled() => LetGo();

    protected internal override void WhenDeactivated()
    {
        base.WhenDeactivated();
        LetGo();
    }

    private void LetGo()
    {
        held = false;
        touchDirection = Vector2.Zero;
        MoveKnob(Vector2.Zero);
        ShowStick(false);
    }

    /// <summary>Puts the knob at a canvas-space offset from the background's centre.</summary>
    private void MoveKnob(Vector2 canvasOffset)
    {
        if (Knob != null)
        {
            Knob.AnchoredPosition = canvasOffset;
        }
    }

    private void ShowStick(bool visible)
    {
        if (Background != null && !Background.IsDestroyed)
        {
            Background.SceneObject.SetActive(visible);
        }
        else if (Knob != null && !Knob.IsDestroyed)
        {
            Knob.SceneObject.SetActive(visible);
        }
    }
}
