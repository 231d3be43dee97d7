/*
 * Runs routines and delayed calls frame by frame in a SceneFixture and checks when they resume, in
 * what order, and what ends them. All but the delayed-destroy test take a fixture and a Host from
 * Make, start work on the Host, advance with Frames and compare its Marks with what the elapsed
 * time should have produced. Frames are 1/120 s long unless a test passes its own length, so 12
 * frames are 0.1 s. The exact sequences hold only because Make has already played the first frame
 * and emptied Marks.
 */
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Gives the tests routine bodies and one log to write to, so what a routine, a delayed call
    /// and LateTick did can be compared in a single sequence.
    /// </summary>
    private sealed class Host : Component
    {
        public readonly List<string> Marks = [];

        public RoutineHandle Run(IEnumerable<Wait> body) => StartRoutine(body);

        public IEnumerable<Wait> WaitThenMark(Wait wait, string mark)
        {
            yield return wait;
            Marks.Add(mark);
        }

        /// <summary>
        /// Each step leaves a mark and then suspends for a frame, so the step marks count how often
        /// the body ran on, the start included.
        /// </summary>
        public IEnumerable<Wait> Forever()
        {
            // The loop has no exit of its own: the finally block runs when the suspended
            // enumerator is disposed, which is how a test sees that a stopped routine was closed
            // and not merely forgotten.
            try
            {
                while (true)
                {
                    Marks.Add("step");
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                Marks.Add("ended");
            }
        }

        public void Mark(string mark) => Marks.Add(mark);

        protected internal override void LateTick() => Marks.Add("late");
    }

    /// <summary>
    /// The one frame gets the host's first run over with, and clearing removes the late mark it
    /// left, so a test starts from an empty log. The caller owns the fixture and has to dispose it.
    /// </summary>
    private static (SceneFixture Fixture, Host Host) Make()
    {
        var fixture = new SceneFixture();
        Host host = fixture.Spawn("host", o => o.AddComponent<Host>()).GetComponent<Host>()!;
        fixture.Frames(1);
        host.Marks.Clear();
        return (fixture, host);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f, true)]   // time scale 1: a 0.5 s scaled wait is over after 0.5 s
    [InlineData(0f, 0.5f, 2f, false)]    // time scale 0 freezes scaled waits
    [InlineData(0.5f, 0.5f, 0.9f, false)] // at half speed 0.9 s of real time is 0.45 s of game time
    [InlineData(0.5f, 0.5f, 1.05f, true)]
    public void Scaled_waits_follow_the_time_scale(float timeScale, float wait, float realSeconds, bool done)
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            fixture.Runtime.Clock.TimeScale = timeScale;
            host.Run(host.WaitThenMark(Wait.ForSeconds(wait), "scaled"));
            host.Run(host.WaitThenMark(Wait.ForRealSeconds(wait), "real"));
            // Rounding turns 0.9 s into 108 whole frames and 1.05 s into 126, which at half speed
            // are 0.45 s and 0.525 s of game time, one on each side of the 0.5 s wait.
            fixture.Frames((int)MathF.Round(realSeconds * 120f));
            Assert.Equal(done, host.Marks.Contains("scaled"));
            Assert.Equal(realSeconds >= wait, host.Marks.Contains("real"));
        }
    }

    [Fact]
    public void Waits_resume_in_their_phase_of_the_frame()
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            // Started in the reverse of the order they should finish in, so the result can't come
            // from starting order.
            host.Run(host.WaitThenMark(Wait.EndOfFrame, "end"));
            host.Run(host.WaitThenMark(Wait.NextFrame, "next"));
            Assert.Empty(host.Marks);
            fixture.Frames(1);
            Assert.Equal(["next", "late", "end"], host.Marks);
        }
    }

    [Fact]
    public void Physics_waits_resume_only_when_a_step_runs()
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            fixture.Runtime.Clock.TimeScale = 0f;
            host.Run(host.WaitThenMark(Wait.PhysicsStep, "physics"));
            fixture.Frames(10);
            Assert.DoesNotContain("physics", host.Marks);
            fixture.Runtime.Clock.TimeScale = 1f;
            fixture.Frames(3);
            Assert.Contains("physics", host.Marks);
        }
    }

    [Fact]
    public void Until_resumes_in_the_first_frame_its_condition_holds()
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            bool open = false;
            host.Run(host.WaitThenMark(Wait.Until(() => open), "open"));
            fixture.Frames(5);
            Assert.DoesNotContain("open", host.Marks);
            open = true;
            fixture.Frames(1);
            Assert.Contains("open", host.Marks);
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stopAll")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_routine_ends_when_stopped_or_its_owner_goes(string how)
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            RoutineHandle handle = host.Run(host.Forever());
            // Starting runs the body to its first yield, so there is one step at once and two more
            // from these frames: three by the time it is stopped.
            fixture.Frames(2);
            Assert.True(handle.IsRunning);
            switch (how)
            {
                case "stop": host.StopRoutine(handle); break;
                case "stopAll": host.StopAllRoutines(); break;
                case "deactivate": host.SceneObject.SetActive(false); break;
                case "disable": host.Enabled = false; break;
                default: fixture.Runtime.Destroy(host.SceneObject); break;
            }
            fixture.Frames(3);
            Assert.False(handle.IsRunning);
            // a destruction takes effect at the end of the frame, so the routine steps once more
            Assert.Equal(how == "destroy" ? 4 : 3, host.Marks.Count(m => m == "step"));
            // The host goes on adding late marks where only its routine was stopped, so they are
            // skipped to find the last thing the routine did.
            Assert.Equal("ended", host.Marks.Last(m => m != "late"));

            host.StopRoutine(handle); // a stale handle is harmless
            if (how is "deactivate" or "disable")
            {
                host.SceneObject.SetActive(true);
                host.Enabled = true;
                Assert.False(handle.IsRunning);
                // A new routine must get a handle that differs from the old one, or the old handle
                // could stop it.
                Assert.False(host.Run(host.Forever()) == handle);
            }
        }
    }

    [Fact]
    public void Routines_cannot_start_on_an_inactive_component()
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            host.SceneObject.SetActive(false);
            RoutineHandle handle = host.Run(host.Forever());
            Assert.False(handle.IsRunning);
            Assert.Empty(host.Marks);
        }
    }

    [Fact]
    public void Delayed_calls_fire_once_or_repeat_until_cancelled_and_end_with_their_owner()
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            host.Invoke(() => host.Mark("once"), 0.1f);
            DelayedCallHandle repeat = host.InvokeRepeating(() => host.Mark("tick"), 0.1f, 0.1f);
            fixture.Frames(12); // 0.1 s
            Assert.Equal(1, host.Marks.Count(m => m == "once"));
            Assert.Equal(1, host.Marks.Count(m => m == "tick"));
            // 36 frames in all make 0.3 s, so the repeat has been due at 0.1, 0.2 and 0.3 s, while
            // the single call is long gone.
            fixture.Frames(24);
            Assert.Equal(1, host.Marks.Count(m => m == "once"));
            Assert.Equal(3, host.Marks.Count(m => m == "tick"));

            host.SceneObject.SetActive(false); // calls outlive a deactivation
            fixture.Frames(12);
            Assert.Equal(4, host.Marks.Count(m => m == "tick"));

            host.CancelInvoke(repeat);
            fixture.Frames(24);
            Assert.Equal(4, host.Marks.Count(m => m == "tick"));

            host.SceneObject.SetActive(true);
            host.Invoke(() => host.Mark("late call"), 0.05f);
            // The call is due after 6 frames, but the destruction takes hold at the end of the
            // first, so its owner is gone in time.
            fixture.Runtime.Destroy(host.SceneObject);
            fixture.Frames(24);
            Assert.DoesNotContain("late call", host.Marks);
        }
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_the_order_they_were_scheduled_and_one_scheduled_meanwhile_waits()
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            // Declared ahead because the second call's lambda captures it; the real handle is
            // assigned below, before any frame can run that lambda.
            DelayedCallHandle doomed = default;
            host.Invoke(() => host.Mark("a"), 0.05f);
            host.Invoke(() =>
            {
                host.Mark("b");
                host.CancelInvoke(doomed);
                host.Invoke(() => host.Mark("meanwhile"), 0f);
            }, 0.01f);
            doomed = host.Invoke(() => host.Mark("cancelled"), 0.02f);
            host.InvokeRepeating(() => host.Mark("repeat"), 0.03f, 0.04f);
            host.Invoke(() => host.Mark("later"), 1f);

            // One frame of 0.1 s makes four of the calls due together. The first runs before the
            // second although its delay is longer, the second cancels the third before its turn,
            // and the repeat runs once even though 0.03 s and 0.07 s have both gone by.
            fixture.Frames(1, 0.1f);
            Assert.Equal(["a", "b", "repeat"], host.Marks.Where(m => m != "late"));
            fixture.Frames(1, 0.1f);
            // The repeat keeps its earlier place, so it runs ahead of the call that was added with
            // a delay of zero.
            Assert.Equal(["a", "b", "repeat", "repeat", "meanwhile"], host.Marks.Where(m => m != "late"));
            Assert.Equal(2, fixture.Runtime.DelayedCalls.PendingCount);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handle_kept_after_its_call_ran_or_was_cancelled_cancels_nothing_scheduled_since(bool cancelledFirst)
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            // A pooled bullet keeps the handle of its last end-of-flight call and cancels it on every reuse.
            DelayedCallHandle old = host.Invoke(() => host.Mark("old"), 0.01f);
            if (cancelledFirst)
            {
                host.CancelInvoke(old);
            }
            fixture.Frames(2);
            host.Invoke(() => host.Mark("new"), 0.05f);
            host.CancelInvoke(old);
            host.CancelInvoke(default(DelayedCallHandle));
            fixture.Frames(12);
            Assert.Equal(cancelledFirst ? ["new"] : ["old", "new"], host.Marks.Where(m => m != "late"));
            Assert.Equal(0, fixture.Runtime.DelayedCalls.PendingCount);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Cancelling_one_of_an_owners_calls_or_destroying_the_owner_leaves_every_other_call(int cancelled)
    {
        (SceneFixture fixture, Host host) = Make();
        using (fixture)
        {
            Host other = fixture.Spawn("other", o => o.AddComponent<Host>()).GetComponent<Host>()!;
            var actions = new Action[3];
            for (int i = 0; i < actions.Length; i++)
            {
                // Declared inside the loop so that each lambda captures its own text; the
                // delegates are kept because the cancel below finds the call by its action.
                string mark = $"host {i}";
                actions[i] = () => host.Mark(mark);
                host.Invoke(actions[i], 0.05f);
                string otherMark = $"other {i}";
                // Scheduling in turn interleaves the two owners, so a removal that disturbed its
                // neighbours would show up in the other host's marks.
                other.Invoke(() => other.Mark(otherMark), 0.05f);
            }

            host.CancelInvoke(actions[cancelled]);
            Assert.False(host.IsInvoking(actions[cancelled]));
            Assert.All(actions.Where((_, i) => i != cancelled), a => Assert.True(host.IsInvoking(a)));
            fixture.Frames(12);
            Assert.Equal(Enumerable.Range(0, 3).Where(i => i != cancelled).Select(i => $"host {i}"), host.Marks.Where(m => m != "late"));

            host.Invoke(() => host.Mark("never"), 0.05f);
            other.Invoke(() => other.Mark("still"), 0.05f);
            fixture.Runtime.Destroy(host.SceneObject);
            fixture.Frames(12);
            Assert.DoesNotContain("never", host.Marks);
            Assert.Equal(["other 0", "other 1", "other 2", "still"], other.Marks.Where(m => m != "late"));
            // Zero means that the destroyed owner's call left the schedule and isn't just skipped
            // when due.
            Assert.Equal(0, fixture.Runtime.DelayedCalls.PendingCount);
        }
    }

    [Fact]
    public void Destroy_after_a_delay_uses_scaled_time()
    {
        using var fixture = new SceneFixture();
        SceneObject target = fixture.Spawn("target");
        fixture.Runtime.Destroy(target, 0.5f);
        fixture.Runtime.Clock.TimeScale = 0f;
        fixture.Frames(120);
        Assert.False(target.IsDestroyed);
        fixture.Runtime.Clock.TimeScale = 1f;
        // 60 frames are 0.5 s; one more leaves room for rounding in the summed frame times.
        fixture.Frames(61);
        Assert.True(target.IsDestroyed);
    }
}
