/*
 * Guards the shortcut of skipping layout on an unchanged canvas. Each case first lets the scene
 * settle, makes one change and runs the next frame or two, then looks at a rectangle's canvas
 * bounds or at the hovered control. A change that fails to mark its canvas would leave the old
 * result in place and fail here.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

/// <summary>A canvas lays out again only after a change, so every kind of change must reach the next frame's layout and hover.</summary>
public sealed class LayoutAfterChangeTests
{
    /// <summary>
    /// Each name selects a case in the switch below. "other canvas" is handled by the default
    /// branch, so a new name without its own case would silently repeat that change.
    /// </summary>
    public static TheoryData<string> Changes => ["size", "anchor", "position", "scale", "sibling off", "sibling order", "spacing", "other parent", "other canvas"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_settled_canvas_shows_a_change_in_the_next_frame(string change)
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect column = Rect(canvas.SceneObject, "Column", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 600f));
        VerticalLayout layout = Add<VerticalLayout>(column);
        InterfaceRect first = Rect(column.SceneObject, "First", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        InterfaceRect second = Rect(column.SceneObject, "Second", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        InterfaceRect elsewhere = Rect(canvas.SceneObject, "Elsewhere", new Vector2(0f), new Vector2(100f), new Vector2(50f));
        Canvas otherCanvas = Canvas(fixture);
        // This panel belongs to a second canvas, so moving a rectangle here makes it leave one
        // canvas's layout and join another's.
        InterfaceRect otherPanel = Rect(otherCanvas.SceneObject, "OtherPanel", new Vector2(1f), new Vector2(-100f), new Vector2(50f));
        // The canvas must be at rest before the change; otherwise layout still pending from the
        // setup could hide a missed one.
        fixture.Frames(3);
        InterfaceBox before = second.CanvasBounds;

        switch (change)
        {
            case "size": second.Size = new Vector2(300f, 100f); break;
            case "anchor": second.AnchorMin = new Vector2(0f, 0.5f); break;
            // Here, as with scale and spacing, the change is made on the column, yet it is the
            // child's bounds that must follow.
            case "position": column.AnchoredPosition = new Vector2(40f, 0f); break;
            case "scale": column.SceneObject.LocalScale = new Vector3(2f, 2f, 1f); break;
            // With the first child off, the column moves the second into its place, although
            // nothing on the second itself has changed.
            case "sibling off": first.SceneObject.SetActive(false); break;
            case "sibling order": second.SceneObject.SetAsFirstSibling(); break;
            case "spacing": layout.Spacing = 30f; break;
            case "other parent": second.SceneObject.SetParent(elsewhere.SceneObject, keepWorldPosition: false); break;
            default: second.SceneObject.SetParent(otherPanel.SceneObject, keepWorldPosition: false); break;
        }
        fixture.Frames(1);

        // Only a difference is required; where exactly the rectangle ends up is not checked.
        Assert.NotEqual(before, second.CanvasBounds);
    }

    [Fact]
    public void A_button_that_appears_under_a_still_pointer_is_hovered()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect rect = Rect(canvas.SceneObject, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        Button button = Add<Button>(rect);
        rect.SceneObject.SetActive(false);
        // The pointer is put at the middle of the 1080 by 1920 canvas, where the button will
        // appear, and does not move again. Hover must therefore be refreshed by the layout change
        // alone.
        fixture.Runtime.Input.SetPointer(new Vector2(540f, 960f), false);
        fixture.Frames(3);
        Assert.Null(InterfaceSystem.Of(fixture.Runtime).Hovered);

        // The frame it appears in lays it out after the pointer's turn; the next one finds it.
        rect.SceneObject.SetActive(true);
        fixture.Frames(2);

        Assert.Same(button, InterfaceSystem.Of(fixture.Runtime).Hovered);
    }
}
