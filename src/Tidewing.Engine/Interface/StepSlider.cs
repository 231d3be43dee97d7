using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// A slider the player moves: a press or drag on its rectangle sets the value where the pointer is along
/// its width, and left or right steps it while it has the focus. The value moves in <see cref="Steps"/>
/// equal steps from 0 to 1, is shown on the <see cref="Slider"/> of the same object, and every change
/// raises <see cref="Changed"/>.
/// </summary>
public sealed class StepSlider : PointerTarget
{
    private int step;
    private int steps = 20;

    public StepSlider() => Changed = new InterfaceEvent(this);

    /// <summary>Raised after each change of <see cref="Value"/> made by the player.</summary>
    public InterfaceEvent Changed { get; }

    /// <summary>Number of equal steps between 0 and 1; at least 1.</summary>
    public int Steps
    {
        get => steps;
        set
        {
            steps = Math.Max(1, value);
            step = Math.Min(step, steps);
            Show();
        }
    }

    /// <summary>The current step, 0 … <see cref="Steps"/>.</summary>
    public int Step => step;

    /// <summary>0..1, always on a step; setting it from code raises no <see cref="Changed"/>.</summary>
    public float Value
    {
        get => step / (float)steps;
        set
        {
            step = float.IsFinite(value) ? (int)MathF.Round(Math.Clamp(value, 0f, 1f) * steps) : 0;
            Show();
        }
    }

    protected internal override bool HandlesDrag => true;

    protected internal override bool TakesFocus => true;

    protected internal override bool FocusStep(int direction)
    {
        MoveTo(step + Math.Sign(direction));
        return true;
    }

    protected internal override void WhenActivated() => Show();

    protected override void PointerPressed(Vector2 point) => FollowPointer(point);

    protected override void PointerDragged(Vector2 point, Vector2 delta) => FollowPointer(point);

    private void FollowPointer(Vector2 point)
    {
        InterfaceRect? rect = SceneObject.GetComponent<InterfaceRect>();
        if (rect == null)
        {
            return;
        }
        InterfaceBox box = rect.Rect;
        float width = box.Max.X - box.Min.X;
        if (width <= 0f)
        {
            return;
        }
        float along = (rect.CanvasToLocal(point).X - box.Min.X) / width;
        MoveTo((int)MathF.Round(Math.Clamp(along, 0f, 1f) * steps));
    }

    private void MoveTo(int next)
    {
        next = Math.Clamp(next, 0, steps);
        if (next == step || !Interactable)
        {
            return;
        }
        step = next;
        Show();
        Changed.Invoke();
    }

    private void Show()
    {
        if (SceneObject?.GetComponent<Slider>() is { } bar)
        {
            bar.Value = Value;
        }
    }
}
