/*
 * Turns the frame's pointer state into calls on pointer targets. DispatchPointer first drops
 * targets that can no longer take the pointer, then runs press or drag, then release, then hover,
 * and ends with focus navigation. The fields carry one gesture across frames: Press sets its
 * target and scroll candidate, Drag may hand it to the scroll area, and Release or DropVanished
 * ends it. Calls to targets go through Deliver, which keeps a throwing handler from breaking that
 * sequence.
 */
using System.Numerics;
using Tidewing.Engine.Input;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

public sealed partial class InterfaceSystem
{
    private int lastDispatchFrame = -1;
    private PointerTarget? pressed;
    private ScrollArea? scrollCandidate;
    private PointerTarget? hovered;
    private Vector2 pressStart;
    /// <summary>
    /// Pointer position at the previous dispatch; drag deltas are measured from it, so it is
    /// updated only after the frame's calls.
    /// </summary>
    private Vector2 lastPoint;
    private bool scrollTookOver;

    /// <summary>The target holding the pointer since it went down, if any.</summary>
    public PointerTarget? Pressed => pressed;

    /// <summary>The target under the pointer (while the pointer is held, only the pressed one).</summary>
    public PointerTarget? Hovered => hovered;

    /// <summary>Hands this frame's pointer to the interface; runs once per frame whoever asks.</summary>
    internal void DispatchPointer()
    {
        int frame = runtime.Clock.FrameCount;
        if (frame == lastDispatchFrame)
        {
            return;
        }
        // Set before any handler runs, so a handler that asks for a dispatch again in this frame
        // returns at once.
        lastDispatchFrame = frame;
        InputState input = runtime.Input;
        Vector2 point = input.PointerPosition;
        DropVanished();
        if (input.PointerDown)
        {
            Press(point);
        }
        else if (input.PointerHeld && (pressed != null || scrollCandidate != null))
        {
            Drag(point);
        }
        // Not an else branch: a press and release within one frame both reach the target.
        if (input.PointerUp)
        {
            Release(point);
        }
        PointerTarget? under = ReceivingTarget(HoverHit(point));
        Hover(input.PointerHeld ? (under == pressed ? pressed : null) : under);
        lastPoint = point;
        NavigateFocus(input);
    }

    /// <summary>As <see cref="HitTest"/>, asking each canvas again only where the pointer moved or the canvas changed.</summary>
    private SceneObject? HoverHit(Vector2 point)
    {
        EnsureLayouts();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            SceneObject? hit = canvases[i].HitAt(point);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Target and scroll candidate are looked up separately: over a button that takes no presses,
    /// pressed is null but a scroll area above it can still take the drag.
    /// </summary>
    private void Press(Vector2 point)
    {
        SceneObject? hit = HitTest(point);
        pressed = ReceivingTarget(hit);
        scrollCandidate = ReceivingScroll(hit);
        pressStart = point;
        scrollTookOver = false;
        Deliver(pressed, PointerCall.Press, point, Vector2.Zero, false);
    }

    private void Drag(Vector2 point)
    {
        if (!scrollTookOver && scrollCandidate != null && pressed != scrollCandidate &&
            (pressed == null || !pressed.HandlesDrag) && Vector2.Distance(point, pressStart) > DragThreshold)
        {
            // The old target is cancelled, then the scroll area gets a press at the starting point
            // and the whole distance as its first drag. Pressed at (100, 100) and now at (130,
            // 100), the distance 30 exceeds 24 and the delta is (30, 0), so the content catches up
            // with the pointer.
            Deliver(pressed, PointerCall.Cancel, point, Vector2.Zero, false);
            pressed = scrollCandidate;
            scrollTookOver = true;
            Deliver(pressed, PointerCall.Press, pressStart, Vector2.Zero, false);
            Deliver(pressed, PointerCall.Drag, point, point - pressStart, false);
            return;
        }
        if (point != lastPoint)
        {
            Deliver(pressed, PointerCall.Drag, point, point - lastPoint, false);
        }
    }

    private void Release(Vector2 point)
    {
        // Cleared before delivery, so a release handler already sees no pressed target.
        PointerTarget? target = pressed;
        pressed = null;
        scrollCandidate = null;
        if (target != null)
        {
            Deliver(target, PointerCall.Release, point, Vector2.Zero, TargetAt(point) == target);
        }
    }

    private void Hover(PointerTarget? target)
    {
        if (target == hovered)
        {
            return;
        }
        PointerTarget? previous = hovered;
        hovered = target;
        Deliver(previous, PointerCall.Exit, lastPoint, Vector2.Zero, false);
        Deliver(target, PointerCall.Enter, lastPoint, Vector2.Zero, false);
    }

    /// <summary>A target that was deactivated, disabled or destroyed while it held the pointer lets it go.</summary>
    private void DropVanished()
    {
        // Runs before the frame's input, so a vanished target gets a cancel, not a release. The
        // scroll candidate is checked separately and may still take over the held pointer.
        if (pressed != null && !pressed.CanReceivePointer)
        {
            Deliver(pressed, PointerCall.Cancel, lastPoint, Vector2.Zero, false);
            pressed = null;
        }
        if (scrollCandidate != null && !scrollCandidate.CanReceivePointer)
        {
            scrollCandidate = null;
        }
        if (hovered != null && !hovered.CanReceivePointer)
        {
            Deliver(hovered, PointerCall.Exit, lastPoint, Vector2.Zero, false);
            hovered = null;
        }
    }

    private enum PointerCall
    {
        Press,
        Drag,
        Release,
        Cancel,
        Enter,
        Exit,
    }

    private void Deliver(PointerTarget? target, PointerCall call, Vector2 point, Vector2 delta, bool over)
    {
        if (target == null)
        {
            return;
        }
        try
        {
            switch (call)
            {
                case PointerCall.Press:
                    target.Press(point);
                    break;
                case PointerCall.Drag:
                    target.Drag(point, delta);
                    break;
                case PointerCall.Release:
                    target.Release(point, over);
                    break;
                case PointerCall.Cancel:
                    target.Cancel();
                    break;
                case PointerCall.Enter:
                    target.Enter();
                    break;
                // Stands for Exit; a new PointerCall value needs its own case or it would end up
                // here.
                default:
                    target.Exit();
                    break;
            }
        }
        catch (Exception e)
        {
            runtime.ReportException(e, target);
        }
    }
}
