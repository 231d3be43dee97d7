using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// Marks a screen whose controls the keyboard and the gamepad can reach. While the screen is active and
/// on top (the highest canvas, then the screen shown last), arrows, WASD, the d-pad or the left stick move
/// a focus ring between its buttons and sliders, Enter, Space or the pad's south button presses the
/// focused one, and Escape or the pad's east button raises <see cref="Back"/>. A scope inside another
/// active scope lends its controls to the outer one.
/// </summary>
public sealed class FocusScope : Component
{
    public FocusScope() => Back = new InterfaceEvent(this);

    /// <summary>Raised by Escape or the pad's east button while this screen is on top; with no listener the key is left to others.</summary>
    public InterfaceEvent Back { get; }

    /// <summary>The control that takes the focus when the screen comes on top; the first control in the tree when unset.</summary>
    public PointerTarget? FirstFocus { get; set; }

    /// <summary>Looks of the ring drawn around the focused control.</summary>
    public Color RingColor { get; set; } = Color.White;

    public float RingWidth { get; set; } = 8f;

    /// <summary>How far the ring stands out from the control's edge, in canvas units.</summary>
    public float RingOutset { get; set; } = 10f;

    /// <summary>Corner radius of the ring around a control without rounded corners of its own.</summary>
    public float RingRadius { get; set; } = 24f;

    /// <summary>The control that had the focus when the screen last lost it, taken up again when it returns.</summary>
    internal PointerTarget? Remembered { get; set; }

    /// <summary>Order in which scopes came on; the newest of the top canvas is the top scope.</summary>
    internal long ActivatedAt { get; private set; }

    protected internal override void WhenActivated()
    {
        InterfaceSystem system = InterfaceSystem.Of(Runtime);
        ActivatedAt = system.NextScopeStamp();
        Remembered = null;
        system.AddScope(this);
    }

    protected internal override void WhenDeactivated() => InterfaceSystem.Of(Runtime).RemoveScope(this);
}
