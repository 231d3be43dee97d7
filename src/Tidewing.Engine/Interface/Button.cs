using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// A control that raises <see cref="Click"/> when the pointer goes down and comes up over it while it is
/// interactable. It tints the graphics of its object and of the objects below it (down to any nested
/// button) with its <see cref="Looks"/> for the normal, hover, pressed and disabled states.
/// </summary>
public sealed class Button : PointerTarget
{
    private readonly List<InterfaceGraphic> graphics = new(4);
    private Color tint = Color.White;
    private bool tintApplied;

    public Button() => Click = new InterfaceEvent(this);

    public InterfaceEvent Click { get; }

    public ButtonLooks Looks { get; set; } = ButtonLooks.Default;

    /// <summary>The tint for the present state.</summary>
    public Color TargetTint => !Interactable ? Looks.Disabled : IsPressed ? Looks.Pressed : IsHovered ? Looks.Hover : Looks.Normal;

    /// <summary>Raises the click as a tap would, if the button is interactable and active.</summary>
    public void PerformClick()
    {
        if (CanReceivePointer)
        {
            Click.Invoke();
        }
    }

    protected internal override bool TakesFocus => true;

    protected internal override void FocusPress() => PerformClick();

    protected internal override void WhenActivated()
    {
        tint = TargetTint;
        ApplyTint();
    }

    protected internal override void WhenDeactivated()
    {
        base.WhenDeactivated();
        tint = TargetTint;
        ApplyTint();
    }

    protected internal override void Tick()
    {
        Color target = TargetTint;
        if (tint == target && tintApplied)
        {
            return;
        }
        float blend = Looks.BlendSeconds;
        float t = blend > 0f ? MathF.Min(1f, Time.UnscaledDeltaTime / blend) : 1f;
        tint = Approach(tint, target, t);
        ApplyTint();
    }

    protected override void InteractableChanged()
    {
        tint = TargetTint;
        ApplyTint();
    }

    protected override void PointerReleased(System.Numerics.Vector2 point, bool over)
    {
        if (over && Interactable)
        {
            Click.Invoke();
        }
    }

    private static Color Approach(Color from, Color to, float t)
    {
        var blended = new Color(
            from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
        return t >= 1f || Near(blended, to) ? to : blended;
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.004f;

    private void ApplyTint()
    {
        graphics.Clear();
        Collect(SceneObject, graphics, isRoot: true);
        for (int i = 0; i < graphics.Count; i++)
        {
            graphics[i].Tint = tint;
        }
        tintApplied = true;
    }

    private static void Collect(SceneObject node, List<InterfaceGraphic> into, bool isRoot)
    {
        if (!isRoot && node.GetComponent<Button>() != null)
        {
            return;
        }
        node.GetComponents(into);
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], into, isRoot: false);
        }
    }
}
