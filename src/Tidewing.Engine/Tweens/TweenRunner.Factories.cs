using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tweens;

/// <summary>
/// Starting tweens. A tween of a scene object's transform takes that object as its target and ends
/// when it is destroyed; its start value is read when its first pass begins (after any delay).
/// A tween of a destroyed object is not started: the returned handle is already stale.
/// </summary>
public sealed partial class TweenRunner
{
    /// <summary>Moves <paramref name="subject"/> to a world position.</summary>
    public Tween Move(SceneObject subject, Vector3 to, float duration) =>
        Transform(subject, TweenKind.Position, new Vector4(to, 0f), duration);

    /// <summary>Moves <paramref name="subject"/> to a position in its parent's frame.</summary>
    public Tween MoveLocal(SceneObject subject, Vector3 to, float duration) =>
        Transform(subject, TweenKind.LocalPosition, new Vector4(to, 0f), duration);

    /// <summary>Scales <paramref name="subject"/> to a local scale.</summary>
    public Tween Scale(SceneObject subject, Vector3 to, float duration) =>
        Transform(subject, TweenKind.LocalScale, new Vector4(to, 0f), duration);

    /// <summary>Turns <paramref name="subject"/> to world Euler angles in degrees.</summary>
    public Tween Rotate(SceneObject subject, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullAngle
            ? Transform(subject, TweenKind.EulerAngles, new Vector4(eulerDegrees, 0f), duration)
            : Rotate(subject, Mathx.Euler(eulerDegrees), duration);

    /// <summary>Turns <paramref name="subject"/> the shortest way to a world orientation.</summary>
    public Tween Rotate(SceneObject subject, Quaternion to, float duration) =>
        Transform(subject, TweenKind.Rotation, TweenValues.ToVector(Quaternion.Normalize(to)), duration);

    /// <summary>Turns <paramref name="subject"/> to Euler angles in degrees in its parent's frame.</summary>
    public Tween RotateLocal(SceneObject subject, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullAngle
            ? Transform(subject, TweenKind.LocalEulerAngles, new Vector4(eulerDegrees, 0f), duration)
            : RotateLocal(subject, Mathx.Euler(eulerDegrees), duration);

    /// <summary>Turns <paramref name="subject"/> the shortest way to an orientation in its parent's frame.</summary>
    public Tween RotateLocal(SceneObject subject, Quaternion to, float duration) =>
        Transform(subject, TweenKind.LocalRotation, TweenValues.ToVector(Quaternion.Normalize(to)), duration);

    /// <summary>Tweens a value read by <paramref name="getter"/> (when the first pass begins) and written by <paramref name="setter"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Delegates(TweenKind.Float, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Delegates(TweenKind.Vector2, getter, setter, new Vector4(to, 0f, 0f), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Delegates(TweenKind.Vector3, getter, setter, new Vector4(to, 0f), duration);

    /// <summary>Four components at once; colours are tweened this way as (r, g, b, a) in [0, 1].</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        Delegates(TweenKind.Vector4, getter, setter, to, duration);

    /// <summary>Tweens a value of any type, blended by <paramref name="interpolate"/>.</summary>
    public Tween To<T>(Func<T> getter, Action<T> setter, T to, float duration, Interpolator<T> interpolate)
    {
        ValueChannel<T> channel = RentChannel<T>();
        channel.Getter = getter;
        channel.Setter = setter;
        channel.Interpolate = interpolate;
        channel.To = to;
        TweenState t = Rent(TweenKind.Custom, duration, null);
        t.Channel = channel;
        return new Tween(t);
    }

    /// <summary>Runs from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) =>
        Values(TweenKind.Float, setter, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration);

    public Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        Values(TweenKind.Vector2, setter, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), duration);

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Values(TweenKind.Vector3, setter, new Vector4(from, 0f), new Vector4(to, 0f), duration);

    public Tween Value(Vector4 from, Vector4 to, float duration, Action<Vector4> setter) =>
        Values(TweenKind.Vector4, setter, from, to, duration);

    private Tween Transform(SceneObject subject, TweenKind kind, Vector4 to, float duration)
    {
        if (subject.IsDestroyed)
        {
            return default;
        }
        TweenState t = Rent(kind, duration, subject);
        t.To = to;
        return new Tween(t);
    }

    private Tween Delegates(TweenKind kind, Delegate getter, Delegate setter, Vector4 to, float duration)
    {
        TweenState t = Rent(kind, duration, null);
        t.Getter = getter;
        t.Setter = setter;
        t.To = to;
        return new Tween(t);
    }

    private Tween Values(TweenKind kind, Delegate setter, Vector4 from, Vector4 to, float duration)
    {
        TweenState t = Rent(kind, duration, null);
        t.Setter = setter;
        t.FixedFrom = true;
        t.From = from;
        t.To = to;
        return new Tween(t);
    }
}
