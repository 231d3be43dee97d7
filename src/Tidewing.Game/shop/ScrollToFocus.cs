using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>
/// Keeps the card row covering its view as bought cards leave it, keeps the card that has the keyboard or
/// gamepad focus inside the view, scrolling the row to it, and stops the row's sweep once the focus is on a card.
/// </summary>
public sealed class ScrollToFocus : Component
{
    private const float Margin = 40f;

    public InterfaceRect? View { get; set; }

    public InterfaceRect? Content { get; set; }

    public AutoScrollContent? Sweep { get; set; }

    public HorizontalLayout? Layout { get; set; }

    protected override void LateTick()
    {
        KeepCovering();
        InterfaceSystem system = InterfaceSystem.Of(Runtime);
        if (View == null || Content == null || !system.FocusRingVisible || system.Focused is not { } focused || !Inside(focused.SceneObject, Content.SceneObject))
        {
            return;
        }
        Sweep?.StopAllRoutines();
        InterfaceRect? card = CardOf(focused.SceneObject);
        if (card == null)
        {
            return;
        }
        InterfaceBox view = View.CanvasBounds;
        InterfaceBox box = card.CanvasBounds;
        float shift = 0f;
        if (box.Min.X < view.Min.X + Margin)
        {
            shift = view.Min.X + Margin - box.Min.X;
        }
        else if (box.Max.X > view.Max.X - Margin)
        {
            shift = view.Max.X - Margin - box.Max.X;
        }
        if (shift != 0f)
        {
            Content.AnchoredPosition += new Vector2(shift, 0f);
        }
    }

    /// <summary>A row shortened by a purchase slides back so no empty space opens at its end.</summary>
    private void KeepCovering()
    {
        if (View == null || Content == null || Layout == null)
        {
            return;
        }
        float lowest = MathF.Min(0f, View.Rect.Width - Layout.PreferredWidth);
        Vector2 offset = Content.AnchoredPosition;
        if (offset.X < lowest || offset.X > 0f)
        {
            Content.AnchoredPosition = new Vector2(Math.Clamp(offset.X, lowest, 0f), offset.Y);
        }
    }

    private static bool Inside(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The child of the row that holds <paramref name="node"/>: the card itself.</summary>
    private InterfaceRect? CardOf(SceneObject node)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            if (at.Parent == Content!.SceneObject)
            {
                return at.GetComponent<InterfaceRect>();
            }
        }
        return null;
    }
}
