using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tweens;

/// <summary>
/// Tweens of a scene object's transform, run by the object's own runtime. An object outside a running
/// scene (unborn or destroyed) gets no tween: the returned handle is stale and its set-up does nothing.
/// </summary>
public static class SceneObjectTweens
{
    public static Tween TweenPosition(this SceneObject target, Vector3 to, float duration) =>
        target.Runtime?.Tweens.Move(target, to, duration) ?? default;

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 to, float duration) =>
        target.Runtime?.Tweens.MoveLocal(target, to, duration) ?? default;

    public static Tween TweenLocalScale(this SceneObject target, Vector3 to, float duration) =>
        target.Runtime?.Tweens.Scale(target, to, duration) ?? default;

    public static Tween TweenLocalScale(this SceneObject target, float uniform, float duration) =>
        target.TweenLocalScale(new Vector3(uniform), duration);

    /// <summary>Turns to world Euler angles in degrees; <see cref="RotateMode.FullAngle"/> turns through the whole difference.</summary>
    public static Tween TweenRotation(this SceneObject target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        target.Runtime?.Tweens.Rotate(target, eulerDegrees, duration, mode) ?? default;

    public static Tween TweenRotation(this SceneObject target, Quaternion to, float duration) =>
        target.Runtime?.Tweens.Rotate(target, to, duration) ?? default;

    /// <summary>Turns to Euler angles in degrees in the parent's frame.</summary>
    public static Tween TweenLocalRotation(this SceneObject target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        target.Runtime?.Tweens.RotateLocal(target, eulerDegrees, duration, mode) ?? default;

    public static Tween TweenLocalRotation(this SceneObject target, Quaternion to, float duration) =>
        target.Runtime?.Tweens.RotateLocal(target, to, duration) ?? default;

    /// <summary>Ends every tween whose target is this object; returns how many ended.</summary>
    public static int KillTweens(this SceneObject target, bool complete = false) =>
        target.Runtime?.Tweens.KillTweensOf(target, complete) ?? 0;
}
