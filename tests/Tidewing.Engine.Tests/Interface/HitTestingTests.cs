/*
 * Tests which object the pointer reaches and when a press becomes a click. Each test builds a
 * canvas, places graphics and buttons on it at known canvas points, and then asks for the hit
 * directly or moves the pointer through press, move and release with a frame after each. Later
 * siblings lie on top of earlier ones, so the order in which the objects are created decides what
 * covers what.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

public sealed class HitTestingTests
{
    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(540f, 960f + 190f, true)]
    [InlineData(540f, 960f - 210f, false)]
    [InlineData(540f - 90f, 960f, true)]
    [InlineData(540f + 110f, 960f, false)]
    [InlineData(540f + 150f, 960f + 150f, false)]
    public void A_turned_and_scaled_rectangle_is_hit_where_it_is_drawn(float x, float y, bool hit)
    {
        // 200 × 100 scaled by 2 and turned a quarter: 200 wide and 400 tall on the canvas.
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect card = Rect(canvas.SceneObject, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        card.SceneObject.AddComponent<ImageElement>();
        card.SceneObject.LocalScale = new Vector3(2f, 2f, 1f);
        // Centred on (540, 960), the card spans x from 440 to 640 and y from 760 to 1160. So y =
        // 1150 is inside and 750 is not, while x = 450 is inside and 650 is not.
        card.SceneObject.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        fixture.Frames(1);

        Assert.Equal(hit, card.Contains(new Vector2(x, y)));
        // The system's hit test must agree with the rectangle's own answer, and gives null where
        // nothing is hit.
        Assert.Equal(hit ? card.SceneObject : null, InterfaceSystem.Of(fixture.Runtime).HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void The_top_most_graphic_takes_the_press_and_a_button_behind_a_panel_hears_nothing()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        Button behind = AddButton(canvas.SceneObject, "Behind", new Vector2(540f, 960f));
        // The cover has only an image and no button, yet it must stop the press. It reaches from y
        // = 660 to 1260.
        InterfaceRect cover = Rect(canvas.SceneObject, "Cover", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 600f));
        cover.SceneObject.AddComponent<ImageElement>();
        // This button is clear of the cover at y = 1500, so its click shows that taps do arrive in
        // this scene.
        Button onTop = AddButton(canvas.SceneObject, "On top", new Vector2(540f, 1500f));
        int behindClicks = 0, topClicks = 0;
        behind.Click.AddListener(() => behindClicks++);
        onTop.Click.AddListener(() => topClicks++);

        Tap(fixture, new Vector2(540f, 960f));
        Tap(fixture, new Vector2(540f, 1500f));

        Assert.Equal(0, behindClicks);
        Assert.Equal(1, topClicks);
    }

    [Fact]
    public void A_disabled_button_blocks_the_pointer_and_raises_no_click()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        Button under = AddButton(canvas.SceneObject, "Under", new Vector2(540f, 960f));
        // It has the same place and size as the button under it and is created later, so it takes
        // the pointer. Both listeners raise one counter, which must stay at zero.
        Button locked = AddButton(canvas.SceneObject, "Locked", new Vector2(540f, 960f));
        locked.Interactable = false;
        int clicks = 0;
        under.Click.AddListener(() => clicks++);
        locked.Click.AddListener(() => clicks++);

        Tap(fixture, new Vector2(540f, 960f));
        // The extra frames give the tint time to settle before it is compared with the disabled
        // look.
        fixture.Frames(10);

        Assert.Equal(0, clicks);
        Assert.Equal(locked.Looks.Disabled, locked.GetComponent<ImageElement>()!.Tint);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_button()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        Button button = AddButton(canvas.SceneObject, "Buy", new Vector2(540f, 960f));
        int clicks = 0;
        button.Click.AddListener(() => clicks++);

        fixture.Runtime.Input.SetPointer(new Vector2(540f, 960f), true);
        fixture.Frames(1);
        Assert.True(button.IsPressed);
        // The pointer slides off while still down, so the release happens away from the button.
        fixture.Runtime.Input.SetPointer(new Vector2(900f, 300f), true);
        fixture.Frames(1);
        fixture.Runtime.Input.SetPointer(new Vector2(900f, 300f), false);
        fixture.Frames(1);

        Assert.Equal(0, clicks);
        // This point is off the centre but inside the 200 by 100 button, and the click shows that
        // the abandoned press left it usable.
        Tap(fixture, new Vector2(560f, 970f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Children_outside_a_mask_cannot_be_hit_and_a_drag_on_a_button_scrolls_the_row()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect view = Rect(canvas.SceneObject, "View", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));
        view.SceneObject.AddComponent<Mask>();
        ScrollArea scroll = view.SceneObject.AddComponent<ScrollArea>();
        InterfaceRect content = Rect(view.SceneObject, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1200f, 200f));
        scroll.Content = content;
        Button inside = AddButton(content.SceneObject, "Inside", Vector2.Zero);
        // Anchors at 0.1 and 0.9 of a content 1200 wide are 960 apart, so the view of 400 cannot
        // show both buttons.
        inside.GetComponent<InterfaceRect>()!.AnchorAt(new Vector2(0.1f, 0.5f));
        Button outside = AddButton(content.SceneObject, "Outside", Vector2.Zero);
        outside.GetComponent<InterfaceRect>()!.AnchorAt(new Vector2(0.9f, 0.5f));
        int clicks = 0;
        inside.Click.AddListener(() => clicks++);
        outside.Click.AddListener(() => clicks++);
        fixture.Frames(1);
        // Both centres are read after a frame, once layout has placed the buttons, and before any
        // scrolling moves them.
        Vector2 outsidePoint = outside.GetComponent<InterfaceRect>()!.CanvasCenter;
        Vector2 insidePoint = inside.GetComponent<InterfaceRect>()!.CanvasCenter;

        Tap(fixture, outsidePoint);
        Assert.Equal(0, clicks);

        fixture.Runtime.Input.SetPointer(insidePoint, true);
        fixture.Frames(1);
        // The content follows the pointer, so the button can still be under it at the release. The
        // drag itself therefore has to cancel the press.
        fixture.Runtime.Input.SetPointer(insidePoint - new Vector2(100f, 0f), true);
        fixture.Frames(1);
        fixture.Runtime.Input.SetPointer(insidePoint - new Vector2(100f, 0f), false);
        fixture.Frames(1);

        Assert.Equal(0, clicks);
        Assert.False(inside.IsPressed);
        // The bound is looser than the 100 dragged: the test asks for a clear move to the left,
        // not an exact offset.
        Assert.True(scroll.Offset.X < -50f, $"offset {scroll.Offset}");
    }

    /// <summary>
    /// Anchoring to the canvas's zero corner makes the position equal to the canvas point, and the
    /// middle pivot, set afterwards, puts the button's centre there.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, Vector2 canvasPoint)
    {
        InterfaceRect rect = Rect(parent, name, Vector2.Zero, canvasPoint, new Vector2(200f, 100f));
        rect.Pivot = new Vector2(0.5f);
        rect.SceneObject.AddComponent<ImageElement>();
        return rect.SceneObject.AddComponent<Button>();
    }
}
