namespace Tidewing.Engine.Tweens;

/// <summary>
/// Blends two values of a tweened type. <paramref name="t"/> can leave [0, 1] (overshooting eases,
/// incremental loops), so the blend should extrapolate as a straight line would.
/// </summary>
public delegate T Interpolator<T>(T from, T to, float t);
