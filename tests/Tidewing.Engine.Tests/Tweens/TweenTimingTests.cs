/*
 * Tests when tweens advance, loop, end and call back, by playing frames on a SceneFixture and
 * reading what the setters and callbacks recorded. Looping builds the linear tween shared by the
 * loop and kill tests and writes to a Seen object. Other tests capture local variables that often
 * start as NaN, which shows whether a setter has run at all.
 */
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Tests.Tweens;

/// <summary>Delays, loops, time scale and completion, on frames of 1/16 s so that times add up exactly.</summary>
public sealed class TweenTimingTests : IDisposable
{
    private const float Step = 1f / 16f;

    private readonly SceneFixture game = new();

    private TweenRunner Tweens => game.Runtime.Tweens;

    public void Dispose() => game.Dispose();

    /// <summary>A linear tween from 0 to 1 over 1 s, looping as asked, that reports to <paramref name="seen"/>.</summary>
    private Tween Looping(LoopType type, int loops, Seen seen) => Tweens.Value(0f, 1f, 1f, v => seen.Value = v)
        .SetEase(Ease.Linear)
        .SetLoops(loops, type)
        .OnComplete(() => seen.Completions++);

    /// <summary>
    /// With passes of 1 s, 20 frames are 1.25 s: Restart reads 0.25, Yoyo on its way back 0.75,
    /// Incremental 1.25. For endless Yoyo, 100 frames (6.25 s) fall in a forward pass and give
    /// 0.25, while 116 frames (7.25 s) fall in a backward one and give 0.75.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 20, 0.25f, false)]
    [InlineData(LoopType.Restart, 3, 40, 0.5f, false)]
    [InlineData(LoopType.Restart, 3, 60, 1f, true)]
    [InlineData(LoopType.Restart, 3, 90, 1f, true)]
    [InlineData(LoopType.Yoyo, 3, 20, 0.75f, false)]
    [InlineData(LoopType.Yoyo, 3, 40, 0.5f, false)]
    [InlineData(LoopType.Yoyo, 3, 60, 1f, true)]
    [InlineData(LoopType.Yoyo, 2, 40, 0f, true)]
    [InlineData(LoopType.Incremental, 3, 20, 1.25f, false)]
    [InlineData(LoopType.Incremental, 3, 40, 2.5f, false)]
    [InlineData(LoopType.Incremental, 3, 90, 3f, true)]
    [InlineData(LoopType.Restart, -1, 100, 0.25f, false)]
    [InlineData(LoopType.Yoyo, -1, 100, 0.25f, false)]
    [InlineData(LoopType.Yoyo, -1, 116, 0.75f, false)]
    [InlineData(LoopType.Incremental, -1, 100, 6.25f, false)]
    public void LoopsRepeatAsTheirTypeSaysAndCompleteOnceAfterTheLast(
        LoopType type, int loops, int frames, float expected, bool completes)
    {
        var seen = new Seen();
        Tween tween = Looping(type, loops, seen);

        game.Frames(frames, Step);

        Assert.Equal(expected, seen.Value, 5);
        Assert.Equal(completes ? 1 : 0, seen.Completions);
        Assert.Equal(!completes, tween.IsActive);
    }

    /// <summary>
    /// A finite tween jumps to the end of its last pass: two Yoyo passes end back at 0, three
    /// Incremental ones at 3. An endless tween has no last pass and ends the one under way: after
    /// 24 frames (1.5 s) that is the second, so Incremental gives 2 and Yoyo 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 8, 1f)]
    [InlineData(LoopType.Yoyo, 2, 8, 0f)]
    [InlineData(LoopType.Yoyo, 3, 24, 1f)]
    [InlineData(LoopType.Incremental, 3, 8, 3f)]
    [InlineData(LoopType.Incremental, -1, 24, 2f)]
    [InlineData(LoopType.Yoyo, -1, 24, 0f)]
    public void KillingWithCompletionJumpsToTheEndOfTheLastPass(LoopType type, int loops, int frames, float expected)
    {
        var seen = new Seen();
        Tween tween = Looping(type, loops, seen);
        game.Frames(frames, Step);

        tween.Kill(complete: true);
        // The second kill and the frames after it must not complete the tween again.
        tween.Kill(complete: true);
        game.Frames(4, Step);

        Assert.Equal(expected, seen.Value, 5);
        Assert.Equal(1, seen.Completions);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The expected frames are (delay + duration) * fps, such as (0.25 + 0.5) * 120 = 90. Steps
    /// like 1/120 are not exact in float, so a sum that falls a hair short of the end must not cost
    /// another frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 120, 60)]
    [InlineData(0.25f, 0f, 120, 30)]
    [InlineData(0.1f, 0f, 120, 12)]
    [InlineData(1f, 0f, 120, 120)]
    [InlineData(0.75f, 0f, 144, 108)]
    [InlineData(0.2f, 0f, 60, 12)]
    [InlineData(0.5f, 0f, 50, 25)]
    [InlineData(1f, 0.5f, 50, 75)]
    [InlineData(0.25f, 0.5f, 120, 90)]
    [InlineData(0.3f, 0.7f, 60, 60)]
    public void ATweenEndsInTheFrameItsTimeRunsOutDespiteFloatRounding(float duration, float delay, int fps, int frames)
    {
        int ran = 0;
        bool done = false;
        Tweens.Value(0f, 1f, duration, _ => { }).SetDelay(delay).OnComplete(() => done = true);

        // The cap turns a tween that never ends into a failed count instead of a hang.
        while (!done && ran < 1000)
        {
            game.Runtime.Frame(1f / fps);
            ran++;
        }

        Assert.Equal(frames, ran);
    }

    [Fact]
    public void ADelayedTweenWaitsThenStartsFromTheValueAtThatMoment()
    {
        var target = game.Spawn("Panel");
        target.LocalScale = System.Numerics.Vector3.One;
        Tween tween = target.TweenLocalScale(4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        game.Frames(4, Step);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1f, target.LocalScale.X);

        // Changed after 4 of the 8 delay frames, so a start value read when the tween was created
        // would now be out of date.
        target.LocalScale = new(2f);
        game.Frames(4 + 8, Step);

        Assert.True(tween.IsPlaying);
        // Half of the way from 2 to 4. Starting from the old scale of 1 would give 2.5.
        Assert.Equal(3f, target.LocalScale.X, 5);
    }

    [Fact]
    public void AtTimeScaleZeroScaledTweensFreezeWhileUnscaledOnesPlayOn()
    {
        float scaled = float.NaN, unscaled = float.NaN;
        Tweens.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Value(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();

        game.Runtime.Clock.TimeScale = 0f;
        game.Frames(8, Step);
        // The value is 0 and no longer NaN, so a frozen tween still writes its start value.
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 5);

        game.Runtime.Clock.TimeScale = 1f;
        game.Frames(8, Step);
        Assert.Equal(0.5f, scaled, 5);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void CompletionsRunInStartOrderAfterTheFinalValueAndMayStartTheNextTween()
    {
        var log = new List<string>();
        float a = 0f, next = float.NaN;
        // Assigned before the real tween so that the callback may capture the variable. It reads
        // the handle only when it runs.
        Tween first = default;
        first = Tweens.Value(0f, 1f, 0.5f, v => a = v).OnComplete(() =>
        {
            log.Add($"A {a} active={first.IsActive}");
            Tweens.Value(0f, 1f, 0.5f, v => next = v).SetEase(Ease.Linear).OnComplete(() => log.Add("next"));
        });
        Tweens.Value(0f, 1f, 0.25f, _ => { }).OnComplete(() => log.Add("B"));
        Tweens.Value(0f, 1f, 0.5f, _ => { }).OnComplete(() => log.Add("C"));

        game.Frames(8, Step);
        // B ends after 4 frames. A and C both end in the eighth and complete in the order they
        // were started. A's entry shows the final value already set and its own handle already
        // inactive.
        Assert.Equal(["B", "A 1 active=False", "C"], log);
        // The tween started inside the callback gets no step in that same frame. Its first comes
        // in the next one: 1/16 of 0.5 s is 0.125.
        Assert.True(float.IsNaN(next));

        game.Frames(1, Step);
        Assert.Equal(0.125f, next, 5);
        game.Frames(7, Step);
        Assert.Equal(["B", "A 1 active=False", "C", "next"], log);
    }

    [Fact]
    public void ATweenStartedDuringAFrameTakesThatFramesStep()
    {
        float value = float.NaN;
        Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);

        game.Frames(1, Step);

        // Started between two frames, the tween takes the full step of the next one and does not
        // spend it on writing 0.
        Assert.Equal(Step, value, 5);
    }

    [Fact]
    public void CallbacksMayKillTheirOwnTweenOrAnother()
    {
        float own = float.NaN, other = float.NaN;
        int completions = 0;
        Tween self = default;
        self = Tweens.Value(0f, 1f, 1f, v => own = v).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (own >= 0.5f)
                {
                    // The update callback sees the value already set for this frame, so the kill
                    // leaves it at 0.5.
                    self.Kill();
                }
            })
            .OnComplete(() => completions++);
        Tween victim = default;
        // Started first, so it completes in the frame before the victim's fourth step.
        Tweens.Value(0f, 1f, 0.25f, _ => { }).OnComplete(() => victim.Kill());
        victim = Tweens.Value(0f, 1f, 1f, v => other = v).SetEase(Ease.Linear).OnComplete(() => completions++);

        game.Frames(16, Step);

        Assert.Equal(0.5f, own, 5);
        // The first tween completes in the fourth frame and kills the victim before its turn,
        // which leaves three steps.
        Assert.Equal(3 * Step, other, 5);
        Assert.Equal(0, completions);
        Assert.False(self.IsActive);
        Assert.False(victim.IsActive);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void AThrowingSetterIsReportedAndEndsOnlyItsOwnTween()
    {
        float value = float.NaN;
        Tween bad = Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("broken bar"));
        Tween good = Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);

        game.Frames(8, Step);

        // One exception over eight frames shows that the broken setter was called once and then
        // dropped.
        Assert.Equal(1, game.Runtime.ExceptionCount);
        Assert.Contains(game.Log, line => line.Contains("broken bar"));
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Equal(0.5f, value, 5);
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsSlot()
    {
        int oldCompletions = 0, newCompletions = 0;
        float value = float.NaN;
        Tween old = Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => oldCompletions++);
        old.Kill();
        // The frame lets the runner give the killed tween's slot free before the next tween is
        // created.
        game.Frames(1, Step);

        Tween fresh = Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).OnComplete(() => newCompletions++);
        // Each of these would show if it reached the new tween: the ease and the delay would
        // change its value, endless loops would keep it from completing, and the callback would
        // add 10.
        old.SetEase(Ease.OutBounce).SetLoops(-1).SetDelay(5f).OnComplete(() => oldCompletions += 10);
        old.Kill();
        old.Kill(complete: true);

        Assert.False(old.IsActive);
        Assert.True(fresh.IsActive);
        Assert.NotEqual(old, fresh);
        game.Frames(4, Step);
        Assert.Equal(0.5f, value, 5);
        game.Frames(4, Step);
        Assert.Equal(0, oldCompletions);
        Assert.Equal(1, newCompletions);
    }

    [Fact]
    public void ACustomTypeFollowsItsInterpolatorAcrossIncrementalLoops()
    {
        double value = 0d;
        // The interpolator is passed in for the type double. The second incremental pass runs from
        // 10 to 20, so 1.5 s gives 15 and the end is 20.
        Tween tween = Tweens.To(() => value, v => value = v, 10d, 1f, (a, b, t) => a + (b - a) * t)
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Incremental);

        game.Frames(24, Step);
        Assert.Equal(15d, value, 4);
        game.Frames(8, Step);
        Assert.Equal(20d, value, 4);
        Assert.False(tween.IsActive);
    }

    /// <summary>What a tween reported: its last value and how often it completed.</summary>
    private sealed class Seen
    {
        public float Value = float.NaN;
        public int Completions;
    }
}
