/*
 * Checks where ScreenIndicator places its markers for targets inside and outside the view.
 * EdgePlacement is tested alone with viewport coordinates, where 0 to 1 spans the screen. The
 * scene test then runs a camera, a canvas and two indicators on one target, moves the target out
 * of view and looks at which marker is active.
 */
using System.Numerics;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tests.Interface;

namespace Tidewing.Engine.Tests.Effects;

public sealed class ScreenIndicatorTests
{
    /// <summary>
    /// The canvas is 1080 by 1920 with a margin of 80, so x runs from 80 to 1000 around the centre
    /// (540, 960). A turn of 0 points up and -90 points right. In the last row the target is behind
    /// the camera: its projected position lies left of centre but is mirrored, so the arrow goes to
    /// the right edge.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 1f, 1000f, 960f, -90f)]
    [InlineData(0.5f, -3f, 1f, 540f, 80f, -180f)]
    [InlineData(-1f, 0.5f, 1f, 80f, 960f, 90f)]
    [InlineData(0.2f, 0.5f, -1f, 1000f, 960f, -90f)]
    public void An_edge_arrow_sits_inside_the_margin_on_the_line_to_the_target(float vx, float vy, float vz, float x, float y, float degrees)
    {
        (Vector2 point, float turn) = ScreenIndicator.EdgePlacement(new Vector3(vx, vy, vz), new Vector2(1080f, 1920f), 80f);

        InterfaceScene.AssertNear(new Vector2(x, y), point, 0.5f);
        Assert.Equal(Normalize(degrees), Normalize(turn), 0.01f);
    }

    [Fact]
    public void The_on_screen_marker_follows_the_target_and_the_arrow_shows_only_when_it_leaves_the_view()
    {
        using var fixture = new SceneFixture();
        SceneObject cameraObject = fixture.Spawn("Camera", o => o.AddComponent<Camera>());
        cameraObject.LocalPosition = new Vector3(0f, 0f, -10f);
        Canvas canvas = InterfaceScene.Canvas(fixture);
        InterfaceRect marker = InterfaceScene.Rect(canvas.SceneObject, "Marker", new Vector2(0.5f), Vector2.Zero, new Vector2(40f));
        InterfaceRect arrow = InterfaceScene.Rect(canvas.SceneObject, "Arrow", new Vector2(0.5f), Vector2.Zero, new Vector2(40f));
        SceneObject target = fixture.Spawn("Boss");
        ScreenIndicator onScreen = target.AddComponent<ScreenIndicator>();
        onScreen.Marker = marker;
        // Two indicators share the target, one for each kind, so exactly one of the two markers
        // should be showing at a time.
        ScreenIndicator offScreen = target.AddComponent<ScreenIndicator>();
        offScreen.Kind = IndicatorKind.OffScreen;
        offScreen.Marker = arrow;
        fixture.Frames(2);

        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.False(arrow.SceneObject.ActiveSelf);
        InterfaceScene.AssertNear(new Vector2(540f, 960f), marker.CanvasPosition, 0.5f);

        target.Position = new Vector3(100f, 0f, 0f);
        fixture.Frames(2);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.True(arrow.SceneObject.ActiveSelf);
        // 1080 less a margin of 80: the arrow rests on the right edge.
        Assert.Equal(1000f, arrow.CanvasPosition.X, 0.5f);

        offScreen.Enabled = false;
        // Disabling hides the marker immediately; no frame runs in between.
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Brings angles into 0 to 360 so that -180 and 180 compare as equal. The remainder keeps the
    /// sign of a negative angle, so 360 is added before the second one: -90 becomes 270.
    /// </summary>
    private static float Normalize(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
