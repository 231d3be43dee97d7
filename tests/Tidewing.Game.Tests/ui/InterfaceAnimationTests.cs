/*
 * Runs each small interface component in a hand-built scene and moves time on through the fixture.
 * The tests differ in the clock they depend on: the scale tween and the frame-rate display go on
 * at time scale 0, while the delayed child waits for game time. Fields are set inside the spawn
 * callback, through Configure or directly, so that they are in place before the component's first
 * frame. Child and Bars serve the presentation test, which steps through its stages by calling the
 * click handlers.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.UI;

namespace Tidewing.Game.Tests.ui;

/// <summary>The small interface animation components, each on a scene of its own.</summary>
public sealed class InterfaceAnimationTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void A_scale_tween_pops_in_from_zero_only_with_its_start_scale_and_runs_back_and_forth(bool fromStart, float expectedStart)
    {
        using var fixture = new GameSceneFixture();
        fixture.Runtime.Clock.TimeScale = 0f;
        SceneObject panel = fixture.Spawn("Panel", o =>
        {
            // Half size differs from both 0 and the target of 1, so the two cases can be told
            // apart by where the tween starts.
            o.LocalScale = new Vector3(0.5f);
            o.AddComponent<TweenAnimations>().Configure(a =>
            {
                a.animationType = TweenAnimations.AnimationType.ScaleRotationPosition;
                a.enableScale = true;
                a.startScaleBool = fromStart;
            });
        });
        fixture.Frames(1);
        Assert.Equal(expectedStart, panel.LocalScale.X, 0.05f);

        // Real time goes on at time scale 0: the tween reaches its target, then runs back.
        fixture.Seconds(1f);
        Assert.Equal(1f, panel.LocalScale.X, 0.02f);
        fixture.Seconds(1f);
        Assert.Equal(expectedStart, panel.LocalScale.X, 0.05f);

        panel.SetActive(false);
        // The call returns how many tweens it ended, so 0 shows that hiding the panel had already
        // stopped the back-and-forth tween.
        Assert.Equal(0, fixture.Runtime.Tweens.KillTweensOf(panel));
    }

    [Fact]
    public void Showing_a_child_after_a_delay_waits_for_game_time()
    {
        using var fixture = new GameSceneFixture();
        var child = new SceneObject("Child");
        SceneObject holder = fixture.Spawn("Holder", o =>
        {
            child.SetParent(o, false);
            child.SetActive(false);
            o.AddComponent<TweenAnimations>().Configure(a =>
            {
                a.animationType = TweenAnimations.AnimationType.ToggleChildAfterFewSecs;
                a.childTransform = child;
                a.toggle = true;
                a.duration = 0.5f;
            });
        });
        // One second at time scale 0 is twice the delay of 0.5 and must still not count. The 0.6
        // seconds at normal speed afterwards are enough.
        fixture.Runtime.Clock.TimeScale = 0f;
        fixture.Seconds(1f);
        Assert.False(child.ActiveSelf);

        fixture.Runtime.Clock.TimeScale = 1f;
        fixture.Seconds(0.6f);
        Assert.True(child.ActiveSelf);
        // Only the child is switched; the holder that runs the delay stays as it was.
        Assert.True(holder.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0f, 60)]
    public void The_frame_rate_display_settles_on_the_real_rate_paused_or_not(float timeScale, int expected)
    {
        using var fixture = new GameSceneFixture();
        TextElement? text = null;
        FPSDisplay display = fixture.Spawn("Rate", o =>
        {
            text = o.AddComponent<TextElement>();
            o.AddComponent<FPSDisplay>().text = text;
        }).GetComponent<FPSDisplay>()!;
        fixture.Runtime.Clock.TimeScale = timeScale;

        fixture.Frames(1, 1f / 60f);
        // Takes the number out of the text: "(60 fps)" loses its brackets, is split at the space
        // and leaves 60.
        int first = int.Parse(text!.Text.Trim('(', ')').Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        // The display approaches the real rate gradually, so two seconds of frames are given for
        // the number to come down from above 300 to 60.
        fixture.Frames(120, 1f / 60f);

        Assert.True(first > 300, $"first frames show a much higher number, got {first}");
        Assert.Equal($"({expected} fps)", text.Text);
        // The rate comes from dividing by the frame time, so a zero or infinite value would give
        // no usable number.
        Assert.True(float.IsFinite(display.deltaTime) && display.deltaTime > 0f);
    }

    [Theory]
    [InlineData(1f / 45f, 45)]
    [InlineData(1f / 200f, 200)]
    public void Over_fixed_game_steps_the_frame_rate_display_shows_the_rate_the_window_draws_at(float shownSeconds, int expected)
    {
        using var fixture = new GameSceneFixture();
        TextElement? text = null;
        fixture.Spawn("Rate", o =>
        {
            text = o.AddComponent<TextElement>();
            o.AddComponent<FPSDisplay>().text = text;
        });
        // The game steps below last 1/120 second whatever the window does. A result of 120 would
        // mean that the display had measured the steps and not the drawn frames.
        fixture.Runtime.Display.ShownFrameSeconds = shownSeconds;

        fixture.Frames(240, 1f / 120f);

        Assert.Equal($"({expected} fps)", text!.Text);
    }

    [Fact]
    public void The_presentation_moves_through_its_stages_and_ignores_clicks_after_the_last()
    {
        using var fixture = new GameSceneFixture();
        var parts = new List<SceneObject>();
        SliderLerps lerps = fixture.Spawn("Presentation", o =>
        {
            SliderLerps s = o.AddComponent<SliderLerps>();
            s.slider1 = Child(o, "Bar1").AddComponent<Slider>();
            s.slider2 = Child(o, "Bar2").AddComponent<Slider>();
            s.slider3 = Child(o, "Bar3").AddComponent<Slider>();
            s.lerpButton = Child(o, "Lerp").AddComponent<Button>();
            s.letsGoButton = Child(o, "LetsGo").AddComponent<Button>();
            // Parts are hidden here by a scale of zero, not by being inactive, so the checks below
            // read scales to see what is showing.
            s.letsGoButton.SceneObject.LocalScale = Vector3.Zero;
            for (int i = 0; i < 3; i++)
            {
                SceneObject plane = Child(o, "Plane" + i);
                // Only the first plane starts at full size; each stage shrinks the current one and
                // grows the next.
                plane.LocalScale = i == 0 ? Vector3.One : Vector3.Zero;
                parts.Add(plane);
            }
            s.planes = parts;
        }).GetComponent<SliderLerps>()!;
        fixture.Frames(1);
        Assert.Equal([0.3f, 0.2f, 0.4f], Bars(lerps));

        lerps.OnLerpButtonClick();
        // Gives the stage's tweens time to finish, so the bars and scales are read at their end
        // values.
        fixture.Seconds(1.5f);
        Assert.Equal([0.6f, 0.5f, 0.6f], Bars(lerps));
        Assert.Equal(0f, parts[0].LocalScale.X, 0.01f);
        Assert.Equal(1f, parts[1].LocalScale.X, 0.01f);

        lerps.OnLerpButtonClick();
        fixture.Seconds(1.5f);
        Assert.Equal([1f, 1f, 1f], Bars(lerps));
        // The last stage swaps the buttons: the one that moves the stages on shrinks away and the
        // one that ends the presentation grows in.
        Assert.Equal(0f, lerps.lerpButton!.SceneObject.LocalScale.X, 0.01f);
        Assert.Equal(1f, lerps.letsGoButton!.SceneObject.LocalScale.X, 0.01f);

        // A third click has no stage to go to. It is made by calling the handler directly, since
        // the button has shrunk, and must leave the stage at 2 with bars and planes unchanged.
        lerps.OnLerpButtonClick();
        fixture.Seconds(1.5f);
        Assert.Equal(2, lerps.currentStage);
        Assert.Equal([1f, 1f, 1f], Bars(lerps));
        Assert.Equal(1f, parts[2].LocalScale.X, 0.01f);
        Assert.Equal(0, fixture.Runtime.ExceptionCount);
        // Each line is cut from the word Stage onward, so whatever the log puts before it does not
        // matter. Two entries for three clicks show that the last one did nothing.
        Assert.Equal(["Stage 1", "Stage 2"], fixture.Log.Where(l => l.Contains("Stage ", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Stage ", StringComparison.Ordinal)..]));

        lerps.ClickOnLetsGo();
        fixture.Seconds(0.5f);
        Assert.Equal(0f, lerps.letsGoButton.SceneObject.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Every_button_of_the_scene_hidden_or_not_plays_the_click_sound_and_events_reach_their_listeners()
    {
        using var fixture = new GameSceneFixture();
        Button shown = fixture.Spawn("Shown", o => o.AddComponent<Button>()).GetComponent<Button>()!;
        SceneObject hiddenHolder = fixture.Spawn("Hidden", o => o.AddComponent<Button>());
        // Hidden before ButtonSound is spawned, so the listener found below shows that its search
        // includes inactive objects.
        hiddenHolder.SetActive(false);
        AnimationCalls calls = fixture.Spawn("Calls", o => o.AddComponent<AnimationCalls>()).GetComponent<AnimationCalls>()!;
        fixture.AddGameManager();
        // Spawned after both buttons and the game manager, so that they are there to be found when
        // it starts.
        fixture.Spawn("Sound", o => o.AddComponent<ButtonSound>());
        fixture.Frames(1);

        Assert.Equal(1, shown.Click.ListenerCount);
        Assert.Equal(1, hiddenHolder.GetComponent<Button>()!.Click.ListenerCount);

        int heard = 0, second = 0;
        calls.animationEvents.AddListener(() => heard++);
        // With two events in the list, index 1 reaches the second listener, while index 5 is out
        // of range and must be logged without a throw.
        calls.animationEventsList = [new InterfaceEvent(), new InterfaceEvent()];
        calls.animationEventsList[1].AddListener(() => second++);
        calls.InvokeEvent();
        calls.InvokeEventFormList(1);
        calls.InvokeEventFormList(5);
        Assert.Equal((1, 1), (heard, second));
        Assert.Contains(fixture.Log, l => l.Contains("has no event 5", StringComparison.Ordinal));
    }

    /// <summary>
    /// Rounding to three places removes the small float error a tween can leave, so 0.59999996
    /// compares equal to 0.6.
    /// </summary>
    private static float[] Bars(SliderLerps lerps) =>
        [MathF.Round(lerps.slider1!.Value, 3), MathF.Round(lerps.slider2!.Value, 3), MathF.Round(lerps.slider3!.Value, 3)];

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child;
    }
}

internal static class ComponentSetup
{
    /// <summary>
    /// Returns the same component after running the setup on it, so it can follow AddComponent in
    /// one expression. It suits classes; a struct would be passed to the action as a copy, and its
    /// changes would be lost.
    /// </summary>
    public static T Configure<T>(this T component, Action<T> set)
    {
        set(component);
        return component;
    }
}
