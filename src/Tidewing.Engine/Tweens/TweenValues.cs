/*
 * Moves values between a tween's stored start and end and the thing it animates. The runner calls
 * Capture once as a run starts, after any delay, then Apply with an eased blend for each write;
 * Shift runs between passes of an incremental loop. Custom tweens keep their values in a typed
 * channel, while the other kinds share the From and To vectors, padded with zeros. Exceptions from
 * getters and setters pass through to the runner, which reports them and ends the run.
 */
using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tweens;

/// <summary>Reads the start and writes the blended value of a tween, by what it animates.</summary>
internal static class TweenValues
{
    public static void Capture(TweenState t)
    {
        // Tweens made from an explicit start value have From set already and carry no getter to
        // call.
        if (t.FixedFrom)
        {
            return;
        }
        // Null for the delegate and custom kinds; the transform kinds are rented with a subject,
        // which is why they use it unchecked.
        SceneObject? s = t.Subject;
        switch (t.Kind)
        {
            case TweenKind.Position:
                t.From = new Vector4(s!.Position, 0f);
                break;
            case TweenKind.LocalPosition:
                t.From = new Vector4(s!.LocalPosition, 0f);
                break;
            case TweenKind.LocalScale:
                t.From = new Vector4(s!.LocalScale, 0f);
                break;
            case TweenKind.Rotation:
                t.From = ToVector(s!.Rotation);
                break;
            case TweenKind.LocalRotation:
                t.From = ToVector(s!.LocalRotation);
                break;
            case TweenKind.EulerAngles:
                t.From = new Vector4(s!.EulerAngles, 0f);
                break;
            case TweenKind.LocalEulerAngles:
                t.From = new Vector4(s!.LocalEulerAngles, 0f);
                break;
            case TweenKind.Float:
                // The cast needs the exact delegate type, so the kind and the getter must be
                // chosen together, as the To overloads do.
                t.From = new Vector4(((Func<float>)t.Getter!)(), 0f, 0f, 0f);
                break;
            case TweenKind.Vector2:
                Vector2 v2 = ((Func<Vector2>)t.Getter!)();
                t.From = new Vector4(v2, 0f, 0f);
                break;
            case TweenKind.Vector3:
                t.From = new Vector4(((Func<Vector3>)t.Getter!)(), 0f);
                break;
            case TweenKind.Vector4:
                t.From = ((Func<Vector4>)t.Getter!)();
                break;
            default:
                t.Channel!.Capture();
                break;
        }
    }

    /// <summary>Writes the value at <paramref name="blend"/> (0 = start, 1 = end, beyond extrapolates).</summary>
    public static void Apply(TweenState t, float blend)
    {
        SceneObject? s = t.Subject;
        switch (t.Kind)
        {
            case TweenKind.Position:
                s!.Position = Vector3At(t, blend);
                break;
            case TweenKind.LocalPosition:
                s!.LocalPosition = Vector3At(t, blend);
                break;
            case TweenKind.LocalScale:
                s!.LocalScale = Vector3At(t, blend);
                break;
            case TweenKind.Rotation:
                s!.Rotation = RotationAt(t, blend);
                break;
            case TweenKind.LocalRotation:
                s!.LocalRotation = RotationAt(t, blend);
                break;
            case TweenKind.EulerAngles:
                s!.EulerAngles = Vector3At(t, blend);
                break;
            case TweenKind.LocalEulerAngles:
                s!.LocalEulerAngles = Vector3At(t, blend);
                break;
            case TweenKind.Float:
                ((Action<float>)t.Setter!)(Blend(t.From, t.To, blend).X);
                break;
            case TweenKind.Vector2:
                Vector4 v = Blend(t.From, t.To, blend);
                ((Action<Vector2>)t.Setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenKind.Vector3:
                ((Action<Vector3>)t.Setter!)(Vector3At(t, blend));
                break;
            case TweenKind.Vector4:
                ((Action<Vector4>)t.Setter!)(Blend(t.From, t.To, blend));
                break;
            default:
                t.Channel!.Apply(blend);
                break;
        }
    }

    /// <summary>Moves start and end one whole change further (the next pass of an incremental loop).</summary>
    public static void Shift(TweenState t)
    {
        switch (t.Kind)
        {
            case TweenKind.Rotation:
            case TweenKind.LocalRotation:
                // Blend 2 turns as far again beyond the end: from 0° to 90° about one axis, the
                // next end is 180°. It must be computed before From and To are overwritten, since
                // it reads both.
                Vector4 next = ToVector(RotationAt(t, 2f));
                t.From = t.To;
                t.To = next;
                break;
            case TweenKind.Custom:
                t.Channel!.Shift();
                break;
            default:
                // Taken before From moves, or the change would be zero. A pass from 2 to 5 is
                // followed by one from 5 to 8. Euler angles come here too, so they add up past
                // 360°.
                Vector4 change = t.To - t.From;
                t.From = t.To;
                t.To += change;
                break;
        }
    }

    public static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    // Weighted this way the ends are exact: a blend of 1 gives the end value bit for bit.
    private static Vector4 Blend(Vector4 from, Vector4 to, float blend) => from * (1f - blend) + to * blend;

    private static Vector3 Vector3At(TweenState t, float blend)
    {
        Vector4 v = Blend(t.From, t.To, blend);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Slerp takes the shorter arc between the two orientations and carries on along it for blends
    /// outside [0, 1]. Blends of exactly 0 and 1 return the stored quaternion, so a finished turn
    /// lands on its target without rounding.
    /// </summary>
    private static Quaternion RotationAt(TweenState t, float blend)
    {
        var from = new Quaternion(t.From.X, t.From.Y, t.From.Z, t.From.W);
        var to = new Quaternion(t.To.X, t.To.Y, t.To.Z, t.To.W);
        return blend == 1f ? to : blend == 0f ? from : Quaternion.Slerp(from, to, blend);
    }
}
