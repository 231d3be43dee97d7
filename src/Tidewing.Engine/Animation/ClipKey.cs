using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Animation;

/// <summary>
/// A keyframe of a clip track: a time in seconds, a value, and the easing of the stretch that arrives
/// at this key from the previous one.
/// </summary>
public readonly record struct ClipKey(float Time, Vector4 Value, Ease Ease = Ease.Linear)
{
    public static ClipKey At(float time, Vector3 value, Ease ease = Ease.Linear) => new(time, new Vector4(value, 0f), ease);

    public static ClipKey At(float time, float value, Ease ease = Ease.Linear) => new(time, new Vector4(value, 0f, 0f, 0f), ease);

    public static ClipKey At(float time, Color value, Ease ease = Ease.Linear) => new(time, value.ToVector4(), ease);

    public static ClipKey At(float time, bool value) => new(time, new Vector4(value ? 1f : 0f, 0f, 0f, 0f));
}
