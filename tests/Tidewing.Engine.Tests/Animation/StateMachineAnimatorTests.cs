/*
 * Tests StateMachineAnimator against small controllers built from states, parameters and
 * conditional transitions. Panel wires a controller that opens and closes a panel, and Build puts
 * it on a fresh object; other tests build their own. A test writes parameters, runs frames so that
 * transitions are taken, then reads the state name, the pose or the log. Parameters are set before
 * the first frame where the starting state matters, because the panel's defaults already satisfy
 * the way to "Close".
 */
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tests.Interface;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Tests.Animation;

public sealed class StateMachineAnimatorTests
{
    /// <summary>The panel pattern: "Anim" 0 pops in, 1 shrinks and hides; the close clip hides its own object.</summary>
    private static AnimatorController Panel()
    {
        // 0.3 s is 36 frames and the close clip's 0.2 s is 24; the frame counts in the tests are
        // chosen around these lengths.
        var open = new AnimationClip("Open", 0.3f).Scale("", ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.3f, Vector3.One, Ease.OutBack));
        var close = new AnimationClip("Close", 0.2f)
            .Scale("", ClipKey.At(0f, Vector3.One), ClipKey.At(0.2f, Vector3.Zero))
            .Active("", ClipKey.At(0f, true), ClipKey.At(0.2f, false));
        // "Anim" starts at 1, which together with a false "Blink" already meets the condition for
        // closing. A test that wants the panel open has to write 0 before it runs a frame.
        var controller = new AnimatorController().AddInteger("Anim", 1).AddBool("Blink").AddFloat("Speed");
        // The first state added is the one the animator starts in and returns to on reactivation,
        // so the order of these calls matters.
        AnimatorState idle = controller.AddState("Idle", null);
        AnimatorState opened = controller.AddState("Open", open);
        AnimatorState closed = controller.AddState("Close", close);
        AnimatorState fast = controller.AddState("Fast", null);
        controller.AddTransition(idle, opened, AnimatorCondition.IntEquals("Anim", 0));
        controller.AddTransition(closed, opened, AnimatorCondition.IntEquals("Anim", 0));
        // A null source means the transition can be taken from any state. Both conditions must
        // hold together, so a true "Blink" blocks closing even while "Anim" is 1.
        controller.AddTransition(null, closed, AnimatorCondition.IntEquals("Anim", 1), AnimatorCondition.IsFalse("Blink"));
        // The 1f is an exit time in normalized clip time: "Open" must play through once before
        // "Speed" is allowed to move it on to "Fast".
        controller.AddTransition(opened, fast, 1f, AnimatorCondition.FloatGreater("Speed", 2f));
        return controller;
    }

    [Fact]
    public void An_integer_parameter_opens_and_closes_a_panel_that_hides_itself()
    {
        using var fixture = new SceneFixture();
        (SceneObject panel, StateMachineAnimator animator) = Build(fixture);
        panel.SetActive(false);

        panel.SetActive(true);
        // Written before any frame runs; with "Anim" still at 1 the first frame would head for
        // "Close" instead.
        animator.SetInteger("Anim", 0);
        fixture.Frames(1);
        Assert.Equal("Open", animator.CurrentStateName);
        // The frame that enters a state shows the clip's first key; its time starts to move with
        // the next frame.
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        fixture.Frames(40);
        Assert.Equal(Vector3.One, panel.LocalScale);

        animator.SetInteger("Anim", 1);
        // 30 frames cover the entry and the 24 frames of the close clip, whose last key switches
        // off the object that carries the animator.
        fixture.Frames(30);
        Assert.False(panel.ActiveSelf);
        // The parameter keeps its value although the animator's own object is now inactive.
        Assert.Equal(1, animator.GetInteger("Anim"));
    }

    [Fact]
    public void Reopening_starts_again_from_the_entry_state_and_a_state_is_never_re_entered_from_any_state()
    {
        using var fixture = new SceneFixture();
        (SceneObject panel, StateMachineAnimator animator) = Build(fixture);
        animator.SetInteger("Anim", 0);
        fixture.Frames(40);
        animator.SetInteger("Anim", 1);
        fixture.Frames(5);
        Assert.Equal("Close", animator.CurrentStateName);
        // "Anim" stays at 1, so the any-state transition to "Close" still matches on the next
        // frame. A rise in normalized time shows that "Close" was not entered again; a re-entry
        // would throw the time back to the start.
        float timeInClose = animator.NormalizedTime;
        fixture.Frames(1);
        Assert.True(animator.NormalizedTime > timeInClose);

        // Five or six frames into "Close" the object is still active, so the direct transition
        // from "Close" to "Open" can run.
        animator.SetInteger("Anim", 0);
        fixture.Frames(1);
        panel.SetActive(false);
        panel.SetActive(true);
        // The reset happens on activation, without a frame. "Anim" is still 0, so the next frame
        // leaves "Idle" for "Open" again.
        Assert.Equal("Idle", animator.CurrentStateName);
        fixture.Frames(1);
        Assert.Equal("Open", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 3f, "Fast")]
    [InlineData(false, 1f, "Open")]
    [InlineData(true, 3f, "Fast")]
    public void Bool_and_float_parameters_and_exit_times_decide_the_transitions(bool blink, float speed, string expected)
    {
        using var fixture = new SceneFixture();
        (_, StateMachineAnimator animator) = Build(fixture);
        animator.SetInteger("Anim", 0);
        animator.SetFloat("Speed", speed);
        // 12 frames are 0.1 s, a third of the open clip. Even a "Speed" of 3 must wait for the
        // exit time, so the state is still "Open".
        fixture.Frames(12);
        Assert.Equal("Open", animator.CurrentStateName);

        animator.SetBool("Blink", blink);
        // 52 frames in total take the clip past its 36. Speed 3 then leads to "Fast", while 1 is
        // not above 2 and stays. "Blink" changes nothing, because "Anim" at 0 already keeps the
        // closing transition from matching.
        fixture.Frames(40);

        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(blink, animator.GetBool("Blink"));
        Assert.Equal(speed, animator.GetFloat("Speed"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_change_nothing_and_are_logged_once()
    {
        using var fixture = new SceneFixture();
        (_, StateMachineAnimator animator) = Build(fixture);

        // "Anim" is an integer, so a bool write must leave its value of 1 alone. The second write
        // repeats the mistake to show that it is logged once.
        animator.SetBool("Anim", true);
        animator.SetBool("Anim", true);
        animator.SetInteger("Missing", 3);

        Assert.Equal(1, animator.GetInteger("Anim"));
        // Reading an unknown integer gives 0 instead of throwing. The write and this read of
        // "Missing" together still leave a single log line.
        Assert.Equal(0, animator.GetInteger("Missing"));
        Assert.Single(fixture.Log, l => l.Contains("'Anim'", StringComparison.Ordinal));
        Assert.Single(fixture.Log, l => l.Contains("'Missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_controller_refuses_conditions_on_parameters_it_does_not_have()
    {
        var controller = new AnimatorController().AddInteger("Anim");
        AnimatorState state = controller.AddState("Only", null);

        // A condition is checked against the parameter's type as well as its name when the
        // transition is added: "Anim" exists but is no bool, and "Nope" does not exist. Both throw
        // here, unlike bad writes on an animator, which are logged.
        Assert.Throws<ArgumentException>(() => controller.AddTransition(null, state, AnimatorCondition.IsTrue("Anim")));
        Assert.Throws<ArgumentException>(() => controller.AddTransition(null, state, AnimatorCondition.IntEquals("Nope", 1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animator_in_a_state_with_no_way_out_follows_a_transition_added_later(bool fromAnyState)
    {
        using var fixture = new SceneFixture();
        var controller = new AnimatorController().AddBool("Go");
        AnimatorState waiting = controller.AddState("Waiting", null);
        AnimatorState gone = controller.AddState("Gone", null);
        SceneObject holder = fixture.Spawn("Holder");
        StateMachineAnimator animator = holder.AddComponent<StateMachineAnimator>();
        animator.Controller = controller;
        animator.SetBool("Go", true);
        // Several frames pass with "Go" already true and no transition to take, so the animator
        // has settled before its controller changes.
        fixture.Frames(3);
        Assert.Equal("Waiting", animator.CurrentStateName);

        // The controller is already in use. The next frame must see the new transition, whether it
        // hangs on the current state or on any state.
        controller.AddTransition(fromAnyState ? null : waiting, gone, AnimatorCondition.IsTrue("Go"));
        fixture.Frames(1);
        Assert.Equal("Gone", animator.CurrentStateName);

        // Back in the entry state after a reactivation, the animator still knows its way out.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal("Waiting", animator.CurrentStateName);
        fixture.Frames(1);
        Assert.Equal("Gone", animator.CurrentStateName);
    }

    [Fact]
    public void A_running_animator_allocates_nothing_per_frame()
    {
        using var fixture = new SceneFixture();
        var blink = new AnimationClip("Blink", 0.4f, loops: true).Scale("", ClipKey.At(0f, Vector3.One), ClipKey.At(0.2f, new Vector3(1.3f)), ClipKey.At(0.4f, Vector3.One));
        var controller = new AnimatorController().AddBool("Blink");
        AnimatorState idle = controller.AddState("Idle", null);
        AnimatorState blinking = controller.AddState("Blinking", blink);
        controller.AddTransition(idle, blinking, AnimatorCondition.IsTrue("Blink"));
        controller.AddTransition(blinking, idle, AnimatorCondition.IsFalse("Blink"));
        SceneObject star = fixture.Spawn("Star");
        StateMachineAnimator animator = star.AddComponent<StateMachineAnimator>();
        animator.Controller = controller;
        animator.SetBool("Blink", true);
        int frame = 0;

        long spent = Allocations.During(() =>
        {
            // "Blink" is false on every twentieth call and true on the others, so the animator
            // drops to "Idle" for a frame and then returns. After 120 warm-up calls, calls 120,
            // 140 and 160 fall in the measured part, which therefore covers transitions both ways
            // and not just steady playing.
            animator.SetBool("Blink", frame++ % 20 != 0);
            fixture.Frames(1);
        });

        Assert.Equal(0, spent);
    }

    /// <summary>
    /// Each call makes a new controller, so tests do not share transitions or parameter defaults.
    /// </summary>
    private static (SceneObject Panel, StateMachineAnimator Animator) Build(SceneFixture fixture)
    {
        SceneObject panel = fixture.Spawn("Panel");
        StateMachineAnimator animator = panel.AddComponent<StateMachineAnimator>();
        animator.Controller = Panel();
        return (panel, animator);
    }
}
