/*
 * Covers how tweens relate to the scene object or component they work on: killing by target,
 * destruction of the target, rotation modes, world moves under a parent, and objects outside the
 * scene. Each test spawns objects in its own SceneFixture, starts tweens and plays frames of 1/16
 * s. The rotation tests measure through TurnOver, which adds up the signed turn of each frame with
 * WrapSigned.
 */
using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Tests.Tweens;

public sealed class TweenTargetTests : IDisposable
{
    /// <summary>
    /// A power of two, so sums are exact in float: 16 frames are exactly 1 s.
    /// </summary>
    private const float Step = 1f / 16f;

    private readonly SceneFixture game = new();

    public void Dispose() => game.Dispose();

    private sealed class Marker : Component
    {
    }

    [Fact]
    public void KillingTheTweensOfATargetStopsThemWhereTheyAreWithoutCompleting()
    {
        SceneObject panel = game.Spawn("Panel");
        SceneObject other = game.Spawn("Other");
        int completions = 0;
        panel.LocalScale = Vector3.Zero;
        panel.TweenLocalScale(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        panel.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        float fill = 0f;
        // This tween drives a local variable, so only SetTarget ties it to the panel and lets
        // KillTweens find it.
        game.Runtime.Tweens.To(() => fill, v => fill = v, 1f, 1f).SetTarget(panel).OnComplete(() => completions++);
        Tween unrelated = other.TweenLocalPosition(Vector3.One, 1f);

        game.Frames(8, Step);
        // Half a second in, the count covers the scale, the position and the fill tween, but not
        // the one on the other object.
        Assert.Equal(3, panel.KillTweens());
        float killedFill = fill;
        game.Frames(16, Step);

        Assert.Equal(0.5f, panel.LocalScale.X, 5);
        Assert.Equal(4f, panel.LocalPosition.X, 5);
        // The fill has no ease set, so it is compared with its value at the kill and not with a
        // fixed number.
        Assert.Equal(killedFill, fill);
        Assert.Equal(0, completions);
        Assert.False(game.Runtime.Tweens.IsTweening(panel));
        // The unrelated tween has had 24 frames for its 16 and must have run to its end.
        Assert.False(unrelated.IsActive);
        Assert.Equal(Vector3.One, other.LocalPosition);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("target component")]
    public void DestroyingWhatATweenWorksOnEndsItWithoutCompletionOrError(string destroyed)
    {
        SceneObject parent = game.Spawn("Parent");
        SceneObject child = game.Spawn("Child", o => o.AddComponent<Marker>());
        child.SetParent(parent);
        Marker marker = child.GetComponent<Marker>()!;
        int completions = 0;
        Tween move = child.TweenLocalPosition(Vector3.One, 4f).OnComplete(() => completions++);
        float value = 0f;
        // Bound to the component, not to its object, so it must end in all three cases: with the
        // marker itself, with the child, or with the child's parent.
        Tween bar = game.Runtime.Tweens.Value(0f, 1f, 4f, v => value = v).SetTarget(marker).OnComplete(() => completions++);
        game.Frames(2, Step);

        if (destroyed == "object")
        {
            game.Runtime.Destroy(child);
        }
        else if (destroyed == "parent")
        {
            game.Runtime.Destroy(parent);
        }
        else
        {
            game.Runtime.Destroy(marker);
        }
        // Only 22 of the 64 frames a 4 s tween needs have passed, so a tween found inactive was
        // ended by the destruction and not by time.
        game.Frames(20, Step);

        Assert.False(bar.IsActive);
        Assert.Equal(destroyed == "target component", move.IsActive);
        Assert.Equal(0, completions);
        Assert.True(value < 1f);
        Assert.Equal(0, game.Runtime.ExceptionCount);
        // A new tween starts only on an object that still lives, which is the case where just the
        // marker was destroyed.
        Assert.Equal(!child.IsDestroyed, child.TweenLocalScale(2f, 1f).IsActive);
    }

    /// <summary>
    /// The expected turn is target minus start in FullAngle mode and that difference wrapped in
    /// Shortest mode: 270 becomes -90. In the world cases the plane starts at its parent's 45
    /// degrees, so a target of 360 turns it by 315.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 720f, RotateMode.FullAngle, 720f)]
    [InlineData(false, 0f, -360f, RotateMode.FullAngle, -360f)]
    [InlineData(false, 0f, 720f, RotateMode.Shortest, 0f)]
    [InlineData(false, 0f, 270f, RotateMode.Shortest, -90f)]
    [InlineData(true, 45f, 360f, RotateMode.FullAngle, 315f)]
    [InlineData(true, 45f, 0f, RotateMode.Shortest, -45f)]
    public void RotationsTurnThroughTheWholeEulerDifferenceOnlyInFullAngleMode(
        bool world, float parentZ, float targetZ, RotateMode mode, float expectedTurn)
    {
        SceneObject parent = game.Spawn("Parent");
        parent.LocalEulerAngles = new Vector3(0f, 0f, parentZ);
        SceneObject plane = game.Spawn("Plane");
        plane.SetParent(parent, keepWorldPosition: false);
        var target = new Vector3(0f, 0f, targetZ);
        Tween tween = (world ? plane.TweenRotation(target, 1f, mode) : plane.TweenLocalRotation(target, 1f, mode))
            .SetEase(Ease.Linear);

        float turned = TurnOver(16, () => plane.EulerAngles.Z);

        Assert.False(tween.IsActive);
        Assert.Equal(expectedTurn, turned, 2);
        // A local target is added to the parent's angle, a world target stands alone.
        float expectedWorldZ = world ? targetZ : parentZ + targetZ;
        // Compared modulo whole turns, since a target of 720 may read back as 0.
        Assert.Equal(0f, WrapSigned(plane.EulerAngles.Z - expectedWorldZ), 2);
    }

    [Fact]
    public void AnIncrementalFullAngleLoopSpinsWithoutEnd()
    {
        SceneObject star = game.Spawn("Star");
        star.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        star.TweenLocalRotation(new Vector3(0f, 0f, 120f), 1f, RotateMode.FullAngle)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);

        float turned = TurnOver(40, () => star.LocalEulerAngles.Z);

        // One pass turns from 30 to 120 degrees, which is 90, and 40 frames make 2.5 passes: 225
        // degrees.
        Assert.Equal(90f * 2.5f, turned, 2);
    }

    [Fact]
    public void AWorldMoveUnderAMovedAndScaledParentEndsAtTheWorldPoint()
    {
        SceneObject rig = game.Spawn("Rig");
        rig.LocalPosition = new Vector3(5f, 0f, 0f);
        rig.LocalScale = new Vector3(2f);
        SceneObject camera = game.Spawn("Camera");
        camera.SetParent(rig, keepWorldPosition: false);

        camera.TweenPosition(new Vector3(10f, 4f, 0f), 1f).SetEase(Ease.OutSine);
        game.Frames(16, Step);

        Assert.Equal(new Vector3(10f, 4f, 0f), camera.Position);
        // The local point undoes the parent's offset and scale: (10 - 5) / 2 = 2.5 and 4 / 2 = 2.
        Assert.Equal(new Vector3(2.5f, 2f, 0f), camera.LocalPosition);
    }

    [Fact]
    public void AnObjectOutsideARunningSceneGetsNoTween()
    {
        var unborn = new SceneObject("Unborn");

        // The object was never spawned. The chained calls must still be accepted on the inactive
        // handle, and the callback throws if it is ever run.
        Tween tween = unborn.TweenLocalScale(2f, 1f).SetLoops(-1).OnComplete(() => throw new InvalidOperationException());
        game.Frames(20, Step);

        Assert.False(tween.IsActive);
        Assert.Equal(Vector3.One, unborn.LocalScale);
    }

    /// <summary>The angle turned through over <paramref name="frames"/> frames, summed frame by frame so whole turns count.</summary>
    private float TurnOver(int frames, Func<float> angle)
    {
        float turned = 0f;
        float last = angle();
        for (int i = 0; i < frames; i++)
        {
            game.Frames(1, Step);
            float now = angle();
            // Right only while a frame turns by less than 180 degrees. The fastest case, 720
            // degrees in 16 frames, turns 45 per frame: a step from 350 to 35 gives -315, which
            // wraps to 45.
            turned += WrapSigned(now - last);
            last = now;
        }
        return turned;
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180. The remainder keeps the
    /// sign of its input, so one correction by 360 is enough: 270 becomes -90 and -180 becomes 180.
    /// </summary>
    private static float WrapSigned(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees <= -180f)
        {
            degrees += 360f;
        }
        return degrees;
    }
}
