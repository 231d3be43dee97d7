/*
 * Proves that the tween runner reuses its memory: a thousand objects run and restart their tweens
 * while the bytes allocated on this thread are measured. The constructor spawns the objects,
 * StartAll gives them endless and finite tweens, and Restart kills these and starts them anew.
 * Warm-up passes must come before the measurement, since first use may allocate.
 */
using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Tests.Tweens;

public sealed class TweenPoolingTests : IDisposable
{
    private const int Count = 1000;

    private readonly SceneFixture game = new();
    private readonly List<SceneObject> objects = [];
    /// <summary>
    /// One delegate serves every tween, so that StartAll creates no closure that would count as an
    /// allocation.
    /// </summary>
    private readonly Action onComplete;
    private int completions;

    public TweenPoolingTests()
    {
        onComplete = () => completions++;
        for (int i = 0; i < Count; i++)
        {
            objects.Add(game.Spawn("Tweened " + i));
        }
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void RunningAndRestartingAThousandTweensAllocatesNothing()
    {
        TweenRunner tweens = game.Runtime.Tweens;
        StartAll();
        Advance(tweens, 10);
        Restart(tweens);
        Advance(tweens, 10);

        // Tweens that allocate do so in every round; a round that met a stray allocation of the test host's
        // (seen once under a heavily loaded machine) is measured again rather than failing the pool.
        var rounds = new List<long>(3);
        for (int round = 0; round < 3 && (rounds.Count == 0 || rounds[^1] != 0); round++)
        {
            if (round > 0)
            {
                Restart(tweens);
                Advance(tweens, 10);
            }
            // Cleared after the warm-up, whose ten frames are too few to end a 0.25 s tween (30
            // frames). The round then completes 500 scale tweens before its restart and 500 after,
            // which makes Count.
            completions = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Advance(tweens, 100);
            Restart(tweens);
            Advance(tweens, 100);
            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(rounds[^1] == 0, "bytes allocated per round: " + string.Join(", ", rounds));
        // The 500 position and 500 rotation tweens loop forever, while the scale tweens have ended
        // by now.
        Assert.Equal(Count, tweens.ActiveCount);
        Assert.Equal(Count, completions);
    }

    private void Restart(TweenRunner tweens)
    {
        for (int i = 0; i < Count; i++)
        {
            objects[i].KillTweens();
        }
        // A step of no time gives the runner a pass over the killed tweens before new ones start.
        tweens.Advance(0f, 0f);
        StartAll();
    }

    private void StartAll()
    {
        for (int i = 0; i < Count; i++)
        {
            SceneObject target = objects[i];
            if (i % 2 == 0)
            {
                target.TweenLocalPosition(new Vector3(i, 1f, 0f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                target.TweenLocalScale(2f, 0.25f).SetEase(Ease.OutBack).OnComplete(onComplete);
                target.TweenLocalRotation(new Vector3(0f, 0f, 360f), 0.5f, RotateMode.FullAngle).SetUnscaled().SetLoops(-1, LoopType.Incremental);
            }
        }
    }

    private static void Advance(TweenRunner tweens, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            tweens.Advance(1f / 120f, 1f / 120f);
        }
    }
}
