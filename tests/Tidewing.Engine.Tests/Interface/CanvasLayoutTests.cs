/*
 * Checks how canvas rectangles are sized and placed for different views. The helpers from
 * InterfaceScene create a canvas and rectangles from an anchor, an offset and a size; a frame is
 * run so that layout happens, and the results are read in canvas units measured from the bottom
 * left. The cases go from the canvas size itself to anchoring, nested transforms and placing a
 * rectangle by canvas position.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// The view is divided by the smaller of its ratios to 1080 by 1920, so neither side drops
    /// below the reference. For 720 by 1600 the ratios are 0.67 and 0.83; dividing by 0.67 gives
    /// 1080 by 2400.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080f, 1920f)]
    [InlineData(540, 960, 1080f, 1920f)]
    [InlineData(1440, 1920, 1440f, 1920f)]
    [InlineData(1080, 2400, 1080f, 2400f)]
    [InlineData(720, 1600, 1080f, 2400f)]
    public void The_canvas_keeps_the_reference_and_grows_along_the_longer_side(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture, width, height);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), canvas.Size);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    [InlineData(1080, 2400)]
    public void Anchored_rectangles_stay_at_their_corner_of_any_view(int width, int height)
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture, width, height);
        // The expected bounds show the pivot lying at the anchor: the top right corner is 40 in
        // from the canvas corner, and the size of 120 by 100 extends inwards to 160 and 140.
        InterfaceRect topRight = Rect(canvas.SceneObject, "Pause", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(120f, 100f));
        InterfaceRect bottomCenter = Rect(canvas.SceneObject, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(800f, 50f));
        InterfaceRect stretched = Rect(canvas.SceneObject, "Backdrop", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        stretched.Stretch(inset: 20f);
        fixture.Frames(1);

        Vector2 size = canvas.Size;
        AssertNear(size - new Vector2(160f, 140f), topRight.CanvasBounds.Min);
        AssertNear(size - new Vector2(40f), topRight.CanvasBounds.Max);
        // The bar's lower edge is at 60 and half its height is 25, so its centre is at 85.
        AssertNear(new Vector2(size.X * 0.5f, 85f), bottomCenter.CanvasCenter);
        AssertNear(new Vector2(20f), stretched.CanvasBounds.Min);
        AssertNear(size - new Vector2(20f), stretched.CanvasBounds.Max);
    }

    [Fact]
    public void Children_follow_their_parent_s_pivot_scale_and_turn()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        // The panel's pivot is its centre, so scale and turn work around the canvas centre (540,
        // 960).
        InterfaceRect panel = Rect(canvas.SceneObject, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));
        panel.SceneObject.LocalScale = new Vector3(2f, 2f, 1f);
        panel.SceneObject.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        InterfaceRect child = Rect(panel.SceneObject, "Corner", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(20f, 20f));
        fixture.Frames(1);

        // The child's centre sits at (180, 80) from the panel's pivot; doubled that is (360, 160), and a
        // quarter turn counter-clockwise takes it to (−160, 360) from the canvas centre.
        AssertNear(new Vector2(540f - 160f, 960f + 360f), child.CanvasCenter, 0.05f);
    }

    [Fact]
    public void Setting_a_canvas_position_puts_the_pivot_there_inside_a_moved_parent()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        // The parent covers 100 to 400 across and 200 to 500 up, so the caption's anchor is at
        // (250, 350). To reach (700, 1500) it needs an offset of (450, 1150), not the canvas
        // position itself.
        InterfaceRect parent = Rect(canvas.SceneObject, "Parent", new Vector2(0f, 0f), new Vector2(100f, 200f), new Vector2(300f, 300f));
        parent.Pivot = Vector2.Zero;
        InterfaceRect caption = Rect(parent.SceneObject, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 20f));
        fixture.Frames(1);

        caption.SetCanvasPosition(new Vector2(700f, 1500f));
        // Another layout pass runs before the check, so the position must be held in the
        // rectangle's own placement and not be overwritten.
        fixture.Frames(1);

        AssertNear(new Vector2(700f, 1500f), caption.CanvasPosition);
    }
}
