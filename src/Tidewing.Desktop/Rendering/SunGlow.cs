using System.Numerics;

namespace Tidewing.Desktop.Rendering;

/// <summary>Whether the sun or its glow can show in a camera's view, so the sky knows which shader it needs.</summary>
public static class SunGlow
{
    /// <summary>Beyond this angle from the sun its glow adds less than one step of an 8-bit colour.</summary>
    public const float ReachDegrees = 45f;

    /// <summary>
    /// True when some view ray comes within <see cref="ReachDegrees"/> of the sun: the sun is nearer the
    /// view's axis than the view's corners are, plus that reach.
    /// </summary>
    /// <param name="forward">The camera's forward direction.</param>
    /// <param name="tanHalfFov">Tangent of half the vertical field of view.</param>
    /// <param name="aspect">Width over height of the view.</param>
    /// <param name="sunDirection">The direction the sunlight travels.</param>
    public static bool InView(Vector3 forward, float tanHalfFov, float aspect, Vector3 sunDirection)
    {
        float sunLength = sunDirection.Length(), forwardLength = forward.Length();
        if (sunLength < 1e-6f || forwardLength < 1e-6f)
        {
            return false;
        }
        float cornerDegrees = MathF.Atan(tanHalfFov * MathF.Sqrt(1f + aspect * aspect)) * 180f / MathF.PI;
        float cosine = Vector3.Dot(forward / forwardLength, -sunDirection / sunLength);
        float sunDegrees = MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * 180f / MathF.PI;
        return sunDegrees < cornerDegrees + ReachDegrees;
    }
}
