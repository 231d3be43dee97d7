/*
 * Covers several interface parts that share little: sliders that drive an image's fill, a scale
 * constraint, click listeners that throw, and the memory cost of an idle frame. The slider test
 * works on bare objects, while the others run frames in a scene fixture. The last one measures
 * allocations over a whole frame, so anything that allocates in an unchanged interface can make it
 * fail.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

public sealed class InterfaceControlsTests
{
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.3f, FillMethod.Horizontal, FillOrigin.Left, 0.3f)]
    [InlineData(SliderDirection.TopToBottom, 0.8f, FillMethod.Vertical, FillOrigin.Top, 0.8f)]
    [InlineData(SliderDirection.LeftToRight, 1.5f, FillMethod.Horizontal, FillOrigin.Left, 1f)]
    [InlineData(SliderDirection.RightToLeft, -2f, FillMethod.Horizontal, FillOrigin.Right, 0f)]
    public void A_bar_fills_its_image_to_its_value(SliderDirection direction, float value, FillMethod method, FillOrigin origin, float amount)
    {
        var fill = new ImageElement();
        // The initializer assigns Fill first, so the direction and value set after it must still
        // reach the image. Values are held between 0 and 1: 1.5 becomes 1 and -2 becomes 0.
        var slider = new Slider { Fill = fill, Direction = direction, Value = value };

        Assert.Equal(amount, slider.Value);
        Assert.Equal(method, fill.FillMethod);
        Assert.Equal(origin, fill.FillOrigin);
        Assert.Equal(amount, fill.FillAmount);
    }

    [Fact]
    public void The_scale_constraint_follows_its_source_only_while_enabled()
    {
        using var fixture = new SceneFixture();
        SceneObject source = fixture.Spawn("Source");
        SceneObject parent = fixture.Spawn("Parent");
        // The parent's scale of 2 means the follower needs a local scale of 1.5 to match a source
        // of 3, so copying the source's scale unchanged would give 6.
        parent.LocalScale = new Vector3(2f);
        var follower = new SceneObject("Follower");
        ScaleConstraint constraint = follower.AddComponent<ScaleConstraint>();
        constraint.Source = source;
        follower.SetParent(parent, keepWorldPosition: false);

        source.LocalScale = new Vector3(3f);
        fixture.Frames(1);
        Assert.Equal(new Vector3(3f), follower.LossyScale);

        constraint.Enabled = false;
        source.LocalScale = new Vector3(0.5f);
        fixture.Frames(1);
        // The follower keeps its last scale when the constraint is switched off; it neither
        // follows to 0.5 nor goes back to its earlier size.
        Assert.Equal(new Vector3(3f), follower.LossyScale);
    }

    [Fact]
    public void A_throwing_click_listener_is_reported_and_the_others_still_run()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect rect = Rect(canvas.SceneObject, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        Button button = rect.SceneObject.AddComponent<Button>();
        int heard = 0;
        // The throwing listener is added first, so the second is heard only if the loop over
        // listeners survives the exception.
        button.Click.AddListener(() => throw new InvalidOperationException("boom"));
        button.Click.AddListener(() => heard++);
        fixture.Frames(1);

        Tap(fixture, rect.CanvasCenter);

        Assert.Equal(1, heard);
        Assert.Equal(1, fixture.Runtime.ExceptionCount);
    }

    [Fact]
    public void An_unchanged_interface_allocates_nothing_per_frame()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect row = Rect(canvas.SceneObject, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 200f));
        row.SceneObject.AddComponent<HorizontalLayout>().Spacing = 10f;
        for (int i = 0; i < 4; i++)
        {
            InterfaceRect card = Rect(row.SceneObject, "Card " + i, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 180f));
            card.SceneObject.AddComponent<ImageElement>();
            card.SceneObject.AddComponent<Button>();
            InterfaceRect label = Rect(card.SceneObject, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(180f, 60f));
            label.SceneObject.AddComponent<TextElement>().Text = "<color=green>+" + i + "</color> Damage";
        }
        // The pointer rests at the middle of the canvas, so each measured frame includes pointer
        // handling over the row.
        fixture.Runtime.Input.SetPointer(new Vector2(540f, 960f), false);
        // The first frames build layouts and caches; only the steady state after them has to be
        // free of allocations.
        fixture.Frames(5);
        // The texts are gathered beforehand because the array would otherwise count as spending.
        TextElement[] texts = [.. row.SceneObject.GetComponentsInChildren<TextElement>()];

        long spent = Allocations.During(() =>
        {
            fixture.Runtime.Frame(SceneFixture.FrameSeconds);
            for (int t = 0; t < texts.Length; t++)
            {
                // Reading the layout brings the text work into the measurement, so a layout
                // rebuilt on every read would show up.
                _ = texts[t].Layout.GlyphCount;
            }
        });

        Assert.Equal(0, spent);
    }
}
