using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// An interface component that takes the pointer: buttons, scroll areas, the floating joystick. It
/// catches the pointer on its rectangle even without a graphic. Points are canvas points.
/// </summary>
public abstract class PointerTarget : Component
{
    private bool interactable = true;

    /// <summary>Off: the target still blocks the pointer but takes no presses.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }
            interactable = value;
            InteractableChanged();
        }
    }

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Active, enabled, interactable, and no interface group above it switches interaction off.</summary>
    public bool CanReceivePointer
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled)
            {
                return false;
            }
            for (SceneObject? node = SceneObject; node != null; node = node.Parent)
            {
                if (node.GetComponent<InterfaceGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>True for targets that use the drag themselves, so no scroll area takes it over.</summary>
    protected internal virtual bool HandlesDrag => false;

    /// <summary>True for controls the keyboard and gamepad can reach inside a <see cref="FocusScope"/>.</summary>
    protected internal virtual bool TakesFocus => false;

    /// <summary>Enter, Space or the pad's south button on the focused control.</summary>
    protected internal virtual void FocusPress() { }

    /// <summary>Left (−1) or right (+1) on the focused control; false when it does not use them, so the focus moves on.</summary>
    protected internal virtual bool FocusStep(int direction) => false;

    protected virtual void InteractableChanged() { }

    protected virtual void PointerPressed(Vector2 point) { }

    protected virtual void PointerDragged(Vector2 point, Vector2 delta) { }

    /// <summary>The pointer let go; <paramref name="over"/> tells whether it was still over this target.</summary>
    protected virtual void PointerReleased(Vector2 point, bool over) { }

    /// <summary>The press ended without a release on this target (a scroll took it over, or the target vanished).</summary>
    protected virtual void PointerCancelled() { }

    protected virtual void PointerEntered() { }

    protected virtual void PointerExited() { }

    protected internal override void WhenDeactivated()
    {
        IsPressed = false;
        IsHovered = false;
    }

    internal void Press(Vector2 point)
    {
        IsPressed = true;
        PointerPressed(point);
    }

    internal void Drag(Vector2 point, Vector2 delta) => PointerDragged(point, delta);

    internal void Release(Vector2 point, bool over)
    {
        IsPressed = false;
        PointerReleased(point, over);
    }

    internal void Cancel()
    {
        IsPressed = false;
        PointerCancelled();
    }

    internal void Enter()
    {
        IsHovered = true;
        PointerEntered();
    }

    internal void Exit()
    {
        IsHovered = false;
        PointerExited();
    }
}
