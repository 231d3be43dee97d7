/*
 * Turns progress through one pass into the blend between a tween's start and end values. Evaluate
 * settles both ends first, so the formulas only see t strictly between 0 and 1, and it hands the
 * longer piecewise curves to helpers. No state is kept, so the result depends on the ease and t
 * alone.
 */
namespace Tidewing.Engine.Tweens;

/// <summary>
/// The easing curves as plain functions. Every curve gives exactly 0 at 0 and 1 at 1; the back and
/// elastic curves leave [0, 1] in between (they overshoot).
/// </summary>
public static class Eases
{
    /// <summary>Overshoot of the back curves: about 10 % past the end.</summary>
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The share of the change at progress <paramref name="t"/>, which is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also catches NaN, which gives 0.
        if (!(t > 0f))
        {
            return 0f;
        }
        // OutExpo needs this: its formula at 1 gives 1 - 2^-10, about 0.999.
        if (t >= 1f)
        {
            return 1f;
        }
        // In-out curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        // Linear and undefined values fall through to t.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) * 0.5f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) * 0.5f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) * 0.5f,
            Ease.InQuart => Square(t * t),
            Ease.OutQuart => 1f - Square(Square(1f - t)),
            Ease.InOutQuart => t < 0.5f ? 8f * Square(t * t) : 1f - Square(Square(-2f * t + 2f)) * 0.5f,
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            _ => t,
        };
    }

    private static float Square(float v) => v * v;

    private static float Cube(float v) => v * v * v;

    private static float InOutBack(float t)
    {
        const float c = InOutBackOvershoot;
        if (t < 0.5f)
        {
            float u = 2f * t;
            return u * u * ((c + 1f) * u - c) * 0.5f;
        }
        // The halves meet at t = 0.5: u = 1 gives 0.5, and w = -1 gives (-1 + 2) * 0.5.
        float w = 2f * t - 2f;
        return (w * w * ((c + 1f) * w + c) + 2f) * 0.5f;
    }

    /// <summary>
    /// Four parabolas that meet at 1. Since n is d squared, the first reaches 1 at t = 1/d; each
    /// later one is centred and raised to match, so at 2/d the second gives 0.25 + 0.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
