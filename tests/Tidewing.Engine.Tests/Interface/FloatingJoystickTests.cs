/*
 * Checks the on-screen stick in two ways: its arithmetic alone, through DirectionFor, and its
 * behaviour in a live scene. The scene tests take a ready-made stick from Build, set the pointer,
 * gamepad stick or active state by hand, and run a frame wherever input has to be picked up. The
 * stick's Direction and the positions and active flags of its ring and knob are then compared with
 * the press point.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

public sealed class FloatingJoystickTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]
    [InlineData(-1000f, 0f, -1f, 0f)]
    [InlineData(5f, 0f, 0f, 0f)]
    public void The_direction_is_the_offset_over_the_radius_at_most_one_long(float dx, float dy, float h, float v)
    {
        // Offsets are divided by the radius and cut to length one: (300, 400) is 500 long and
        // becomes (0.6, 0.8). An offset of 5 gives 0.05, which is under the dead zone of 0.1 and
        // counts as zero. Past the dead zone nothing is rescaled, so 50 gives exactly 0.5.
        Vector2 direction = FloatingJoystick.DirectionFor(new Vector2(dx, dy), radius: 100f, deadZone: 0.1f);

        AssertNear(new Vector2(h, v), direction, 1e-4f);
        Assert.True(direction.Length() <= 1.0001f);
    }

    [Fact]
    public void The_stick_appears_where_the_pointer_goes_down_and_hides_its_knob_on_release()
    {
        using var fixture = new SceneFixture();
        (FloatingJoystick stick, InterfaceRect ring, InterfaceRect knob) = Build(fixture);
        Assert.False(ring.SceneObject.ActiveSelf);

        var press = new Vector2(300f, 500f);
        fixture.Runtime.Input.SetPointer(press, true);
        fixture.Frames(1);
        Assert.True(ring.SceneObject.ActiveSelf);
        AssertNear(press, ring.CanvasPosition);

        // The pointer goes 400 up, but the knob stops at the radius of 120 set in Build, and the
        // ring stays at the press point.
        fixture.Runtime.Input.SetPointer(press + new Vector2(0f, 400f), true);
        fixture.Frames(1);
        AssertNear(new Vector2(0f, 1f), stick.Direction);
        AssertNear(press + new Vector2(0f, 120f), knob.CanvasPosition);

        fixture.Runtime.Input.SetPointer(press + new Vector2(0f, 400f), false);
        fixture.Frames(1);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(knob.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Keys_and_gamepad_give_the_same_values_and_a_hidden_stick_gives_none()
    {
        using var fixture = new SceneFixture();
        (FloatingJoystick stick, _, _) = Build(fixture);

        fixture.Runtime.Input.SetStick(new Vector2(1f, 1f));
        fixture.Frames(1);
        // (1, 1) is about 1.41 long, so a diagonal comes out as (0.707, 0.707).
        AssertNear(Vector2.Normalize(new Vector2(1f, 1f)), stick.Direction);
        Assert.Equal(stick.Direction.X, stick.Horizontal);

        // The gamepad stick is still held over here, and no frame runs before the check, so hiding
        // alone must bring the direction to zero.
        stick.SceneObject.SetActive(false);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_button_over_the_stick_area_keeps_its_presses()
    {
        using var fixture = new SceneFixture();
        (FloatingJoystick stick, InterfaceRect ring, _) = Build(fixture);
        InterfaceRect pause = Rect(stick.SceneObject.Parent!, "Pause", new Vector2(1f, 1f), new Vector2(-40f), new Vector2(120f));
        pause.SceneObject.AddComponent<ImageElement>();
        int clicks = 0;
        pause.SceneObject.AddComponent<Button>().Click.AddListener(() => clicks++);
        fixture.Frames(1);

        Tap(fixture, pause.CanvasCenter);

        Assert.Equal(1, clicks);
        Assert.False(ring.SceneObject.ActiveSelf);
    }

    private static (FloatingJoystick Stick, InterfaceRect Ring, InterfaceRect Knob) Build(SceneFixture fixture)
    {
        Canvas canvas = Canvas(fixture);
        InterfaceRect area = Rect(canvas.SceneObject, "Stick Area", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        area.Stretch();
        InterfaceRect ring = Rect(area.SceneObject, "Ring", new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
        InterfaceRect knob = Rect(ring.SceneObject, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(120f));
        FloatingJoystick stick = area.SceneObject.AddComponent<FloatingJoystick>();
        stick.Background = ring;
        stick.Knob = knob;
        stick.Radius = 120f;
        // One frame lays the tree out and lets the stick start before a test touches it.
        fixture.Frames(1);
        return (stick, ring, knob);
    }
}
