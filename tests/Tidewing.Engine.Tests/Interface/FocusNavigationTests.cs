/*
 * Exercises keyboard, gamepad and pointer control of the interface focus on a small screen built
 * afresh for each case. Screen owns the scene fixture, records clicks and slider steps in one
 * ordered list and counts back presses; its Press methods turn a key or button into one frame down
 * and one frame up. The tests read the results from the InterfaceSystem of the fixture's runtime:
 * which control has focus and whether the ring is visible. While the ring is hidden, the first
 * direction key only reveals it, so many key sequences here start with one press that moves
 * nothing.
 */
using System.Numerics;
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

public sealed class FocusNavigationTests
{
    /// <summary>
    /// A screen of two rows: "Left" and "Right" on top, a wide "Volume" slider in the middle and "Bottom"
    /// under it, the slider a little left of centre, so that up from it picks "Left".
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly SceneFixture Fixture = new();
        public readonly FocusScope Scope;
        public readonly Dictionary<string, PointerTarget> Controls = [];
        /// <summary>
        /// Button names and slider entries such as "Volume 3" share this list, so one comparison
        /// checks both what happened and in what order.
        /// </summary>
        public readonly List<string> Clicks = [];
        public int Backs;

        public Screen()
        {
            Canvas canvas = Canvas(Fixture);
            InterfaceRect root = Rect(canvas.SceneObject, "Screen", new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 1600f));
            Scope = root.SceneObject.AddComponent<FocusScope>();
            Scope.Back.AddListener(() => Backs++);
            AddButton(root, "Left", new Vector2(-250f, 400f));
            AddButton(root, "Right", new Vector2(250f, 400f));
            // At x = -20 the slider is 230 from "Left" at -250 and 270 from "Right" at 250, which
            // settles where up leads.
            InterfaceRect sliderRect = Rect(root.SceneObject, "Volume", new Vector2(0.5f), new Vector2(-20f, 0f), new Vector2(600f, 80f));
            // StepSlider works on the plain Slider of the same object: steps taken on the one show
            // up in the other's Value.
            sliderRect.SceneObject.AddComponent<Slider>();
            StepSlider slider = sliderRect.SceneObject.AddComponent<StepSlider>();
            slider.Changed.AddListener(() => Clicks.Add("Volume " + slider.Step));
            Controls["Volume"] = slider;
            AddButton(root, "Bottom", new Vector2(0f, -400f));
            // The scope takes its first focus during this frame, so a test can rely on "Left"
            // being focused as soon as the constructor returns.
            Fixture.Frames(1);
        }

        public InterfaceSystem System => InterfaceSystem.Of(Fixture.Runtime);

        public string? FocusedName => System.Focused?.SceneObject.Name;

        /// <summary>
        /// The second frame, with the key up, makes the next call with the same key count as a new
        /// press instead of a longer hold.
        /// </summary>
        public void Press(Key key)
        {
            Fixture.Runtime.Input.SetKey(key, true);
            Fixture.Frames(1);
            Fixture.Runtime.Input.SetKey(key, false);
            Fixture.Frames(1);
        }

        public void Press(PadButton button)
        {
            Fixture.Runtime.Input.SetButton(button, true);
            Fixture.Frames(1);
            Fixture.Runtime.Input.SetButton(button, false);
            Fixture.Frames(1);
        }

        public void Dispose() => Fixture.Dispose();

        private void AddButton(InterfaceRect root, string name, Vector2 at)
        {
            InterfaceRect rect = Rect(root.SceneObject, name, new Vector2(0.5f), at, new Vector2(300f, 120f));
            Button button = rect.SceneObject.AddComponent<Button>();
            button.Click.AddListener(() => Clicks.Add(name));
            Controls[name] = button;
        }
    }

    /// <summary>
    /// The first Down in each row only shows the ring. Down, D, S, Up then goes Right, Volume,
    /// Left: the way back up is chosen by distance, not by where the focus came from. A second
    /// Right on "Right" finds nothing further and leaves the focus there.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, "Left")]
    [InlineData(new[] { Key.Down, Key.Right }, "Right")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right }, "Right")]
    [InlineData(new[] { Key.Down, Key.S }, "Volume")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down }, "Bottom")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down, Key.W, Key.Up }, "Left")]
    [InlineData(new[] { Key.Down, Key.D, Key.S, Key.Up }, "Left")]
    public void Keys_move_the_focus_to_the_nearest_control_that_way(Key[] keys, string expected)
    {
        using var screen = new Screen();
        foreach (Key key in keys)
        {
            screen.Press(key);
        }

        Assert.Equal(expected, screen.FocusedName);
        Assert.True(screen.System.FocusRingVisible);
        // Moving the focus must neither press a button nor step the slider it passes over.
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void The_first_key_only_shows_the_ring_and_a_pointer_move_hides_it()
    {
        using var screen = new Screen();
        Assert.Equal("Left", screen.FocusedName);
        Assert.False(screen.System.FocusRingVisible);

        // Without the hidden ring this key would have moved the focus to "Right".
        screen.Press(Key.Right);
        Assert.Equal("Left", screen.FocusedName);
        Assert.True(screen.System.FocusRingVisible);
        // The ring is looked up as the last child of the focused control, so this lookup depends
        // on nothing being added after it.
        SceneObject ring = screen.Controls["Left"].SceneObject.Children[^1];
        Assert.True(ring.ActiveSelf);

        // Moving the pointer with no button held is enough to hide the ring.
        screen.Fixture.Runtime.Input.SetPointer(new Vector2(10f, 10f), false);
        screen.Fixture.Frames(1);
        Assert.False(screen.System.FocusRingVisible);
        Assert.False(ring.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Enter, PadButton.South)]
    [InlineData(Key.Space, PadButton.South)]
    public void Enter_space_and_the_south_button_press_the_focused_control(Key key, PadButton button)
    {
        using var screen = new Screen();
        // Unlike a direction key, the press key acts at once, even though no ring has been shown
        // yet.
        screen.Press(key);
        // Pressing right twice reaches "Right" whether or not the key above already revealed the
        // ring, because a surplus press at the end of the row changes nothing.
        screen.Press(PadButton.Right);
        screen.Press(PadButton.Right);
        screen.Press(button);

        Assert.Equal(["Left", "Right"], screen.Clicks);
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_within_its_range_and_up_leaves_it()
    {
        using var screen = new Screen();
        var slider = (StepSlider)screen.Controls["Volume"];
        // With four steps, 0.75 is step 3. These assignments raise no Changed event, since the
        // list checked below starts with "Volume 4".
        slider.Steps = 4;
        slider.Value = 0.75f;
        screen.System.SetFocus(slider);
        // Three presses are more than enough to go from step 3 to 4, even if the first only shows
        // the ring. The surplus must log nothing, as the slider is at its end.
        screen.Press(Key.Right);
        screen.Press(Key.Right);
        screen.Press(Key.Right);
        screen.Press(Key.Left);
        screen.Press(PadButton.Left);

        Assert.Equal(["Volume 4", "Volume 3", "Volume 2"], screen.Clicks);
        // Step 2 of 4 is 0.5.
        Assert.Equal(0.5f, slider.SceneObject.GetComponent<Slider>()!.Value);
        screen.Press(Key.Up);
        Assert.Equal("Left", screen.FocusedName);
    }

    [Theory]
    [InlineData(Key.Right, PadButton.Right)]
    [InlineData(Key.D, PadButton.Right)]
    public void A_held_direction_repeats_after_a_pause_and_stops_when_let_go(Key key, PadButton button)
    {
        // Every row runs once with the key and once with the pad button, each time on a fresh
        // screen, so no held input or step carries over.
        foreach (bool pad in (ReadOnlySpan<bool>)[false, true])
        {
            using var screen = new Screen();
            var slider = (StepSlider)screen.Controls["Volume"];
            // Forty steps leave room for at most twelve steps taken below, so the end of the range
            // cannot cut the repeating short.
            slider.Steps = 40;
            slider.Value = 0f;
            screen.System.SetFocus(slider);
            // This spends the press that may only show the ring. The slider is at zero, so left
            // cannot lower it, and the held direction below then counts from its first frame.
            screen.Press(Key.Left);
            screen.Clicks.Clear();
            void Hold(bool held)
            {
                if (pad)
                {
                    screen.Fixture.Runtime.Input.SetButton(button, held);
                }
                else
                {
                    screen.Fixture.Runtime.Input.SetKey(key, held);
                }
            }

            Hold(true);
            // Just short of the delay, only the initial step may have happened.
            screen.Fixture.Seconds(InterfaceSystem.RepeatDelay - 0.05f);
            Assert.Single(screen.Clicks);
            // The hold now passes the delay and lasts ten more intervals. The range of 10 to 12
            // allows for where the frame boundaries fall.
            screen.Fixture.Seconds(0.05f + 10 * InterfaceSystem.RepeatInterval);
            Assert.InRange(screen.Clicks.Count, 10, 12);
            Hold(false);
            int steps = screen.Clicks.Count;
            screen.Fixture.Seconds(1f);
            Assert.Equal(steps, screen.Clicks.Count);
            // The slider started at step 0 and rose by one per event, so the last step number
            // equals the number of events.
            Assert.Equal("Volume " + steps, screen.Clicks[^1]);
        }
    }

    [Fact]
    public void Dragging_a_slider_sets_the_step_under_the_pointer()
    {
        using var screen = new Screen();
        var slider = (StepSlider)screen.Controls["Volume"];
        slider.Steps = 20;
        InterfaceRect rect = slider.SceneObject.GetComponent<InterfaceRect>()!;
        // The ends are taken in canvas space from the slider's own rectangle, so the test holds
        // wherever the screen places it.
        Vector2 left = rect.LocalToCanvasPoint(new Vector2(rect.Rect.Min.X, 0f));
        Vector2 right = rect.LocalToCanvasPoint(new Vector2(rect.Rect.Max.X, 0f));

        // 0.26 of 20 steps is 5.2, which lands on step 5.
        screen.Fixture.Runtime.Input.SetPointer(Vector2.Lerp(left, right, 0.26f), true);
        screen.Fixture.Frames(1);
        Assert.Equal(5, slider.Step);
        // The pointer runs 200 past the right end while held; the slider keeps following and stops
        // at its last step.
        screen.Fixture.Runtime.Input.SetPointer(right + new Vector2(200f, 0f), true);
        screen.Fixture.Frames(1);
        screen.Fixture.Runtime.Input.SetPointer(right, false);
        screen.Fixture.Frames(1);
        Assert.Equal(20, slider.Step);
    }

    [Theory]
    [InlineData(Key.Escape, PadButton.East)]
    public void Escape_and_the_east_button_go_back_on_the_top_screen_only(Key key, PadButton button)
    {
        using var screen = new Screen();
        screen.Press(key);
        screen.Press(button);
        Assert.Equal(2, screen.Backs);

        // A newer screen on the same canvas takes the keys; the one under it hears nothing.
        InterfaceRect over = Rect(screen.Scope.SceneObject.Parent!, "Dialog", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        FocusScope dialog = over.SceneObject.AddComponent<FocusScope>();
        int dialogBacks = 0;
        dialog.Back.AddListener(() => dialogBacks++);
        // The dialog needs a control of its own for the focus to move to when it opens.
        InterfaceRect ok = Rect(over.SceneObject, "Ok", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        ok.SceneObject.AddComponent<Button>();
        screen.Fixture.Frames(1);
        screen.Press(key);

        Assert.Equal(1, dialogBacks);
        Assert.Equal(2, screen.Backs);
        Assert.Equal("Ok", screen.FocusedName);

        // Closing the dialog hands the focus back to the screen under it within one frame.
        over.SceneObject.SetActive(false);
        screen.Fixture.Frames(1);
        Assert.Equal("Left", screen.FocusedName);
        // The ring has shown since the back key, so the next key moves at once.
        screen.Press(Key.Down);
        Assert.Equal("Volume", screen.FocusedName);
    }

    /// <summary>
    /// The parameter is an object because the rows hold values of two different enums; the body
    /// sorts them out by type.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(PadButton.East)]
    public void A_dialog_closed_by_its_back_key_after_pointer_use_leaves_the_ring_on_the_control_the_keys_act_on_next(object back)
    {
        using var screen = new Screen();
        InterfaceRect over = Rect(screen.Scope.SceneObject.Parent!, "Dialog", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        FocusScope dialog = over.SceneObject.AddComponent<FocusScope>();
        // The dialog closes itself in the middle of handling the key, so the focus has to change
        // scopes while that press is still being processed.
        dialog.Back.AddListener(() => over.SceneObject.SetActive(false));
        Rect(over.SceneObject, "Ok", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f)).SceneObject.AddComponent<Button>();
        // Pointer use leaves the ring hidden, so only the back key can be what shows it
        // afterwards.
        screen.Fixture.Runtime.Input.SetPointer(new Vector2(10f, 10f), false);
        screen.Fixture.Frames(1);
        Assert.False(screen.System.FocusRingVisible);

        if (back is Key key)
        {
            screen.Press(key);
        }
        else
        {
            screen.Press((PadButton)back);
        }

        Assert.False(over.SceneObject.ActiveSelf);
        Assert.Equal("Left", screen.FocusedName);
        Assert.True(screen.System.FocusRingVisible);
        Assert.True(screen.Controls["Left"].SceneObject.Children[^1].ActiveSelf);
        // Enter has to act on the control that wears the ring, and the dialog's closing must not
        // have left the focus on "Ok".
        screen.Press(Key.Enter);
        Assert.Equal(["Left"], screen.Clicks);
    }

    /// <summary>Counts the Escape edges still unconsumed when its tick comes after the interface's.</summary>
    private sealed class EscapeProbe : Component
    {
        public int Seen;

        protected internal override void Tick()
        {
            if (Runtime.Input.KeyDown(Key.Escape))
            {
                Seen++;
            }
        }
    }

    [Fact]
    public void A_screen_inside_another_lends_it_its_controls_and_a_back_with_no_listener_leaves_the_key()
    {
        using var screen = new Screen();
        // The inner scope sits below "Bottom" as a child of the outer one, not beside it as the
        // dialogs above do.
        InterfaceRect inner = Rect(screen.Scope.SceneObject, "Inner", new Vector2(0.5f), new Vector2(0f, -700f), new Vector2(400f, 200f));
        FocusScope innerScope = inner.SceneObject.AddComponent<FocusScope>();
        int innerBacks = 0;
        innerScope.Back.AddListener(() => innerBacks++);
        InterfaceRect deep = Rect(inner.SceneObject, "Deep", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        deep.SceneObject.AddComponent<Button>();
        screen.Fixture.Frames(1);

        // The four presses show the ring, then reach "Volume", "Bottom" and "Deep": the outer
        // screen's navigation goes straight into the nested scope.
        screen.Press(Key.Down);
        screen.Press(Key.Down);
        screen.Press(Key.Down);
        screen.Press(Key.Down);
        screen.Press(Key.Escape);
        Assert.Equal("Deep", screen.FocusedName);
        // Even with the focus inside the inner scope, back belongs to the outer one.
        Assert.Equal(0, innerBacks);
        Assert.Equal(1, screen.Backs);

        // With no listener the screen must leave the key unconsumed. The probe sees it exactly
        // once, because Press holds it down for a single new edge, and it does not fall through to
        // the inner scope either.
        screen.Scope.Back.RemoveAllListeners();
        EscapeProbe probe = screen.Fixture.Spawn("Probe", o => o.AddComponent<EscapeProbe>()).GetComponent<EscapeProbe>()!;
        screen.Press(Key.Escape);
        Assert.Equal(1, probe.Seen);
        Assert.Equal(0, innerBacks);
    }
}
