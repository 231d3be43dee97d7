using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>
/// How the 1080 × 1920 reference canvas maps onto a view of any pixel size. The canvas keeps the whole
/// reference visible and grows along the longer side when the view is not 9:16, so the scale is the
/// smaller of the two ratios (for the letterboxed 9:16 view it is exactly the reference). Canvas points
/// have their origin at the view's bottom-left corner, x right and y up, like screen points; the host
/// maps the pointer onto them.
/// </summary>
public static class CanvasView
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Views this close to 9:16 (whole-pixel rounding of a letterbox) count as exactly 9:16.</summary>
    private const float AspectTolerance = 0.005f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Pixels per canvas unit for a view of <paramref name="viewPixels"/>.</summary>
    public static float ScaleFor(Vector2 viewPixels)
    {
        if (!(viewPixels.X > 0f) || !(viewPixels.Y > 0f))
        {
            return 1f;
        }
        return MathF.Min(viewPixels.X / ReferenceWidth, viewPixels.Y / ReferenceHeight);
    }

    /// <summary>The canvas size, in canvas units, for a view of <paramref name="viewPixels"/>.</summary>
    public static Vector2 CanvasSizeFor(Vector2 viewPixels)
    {
        if (!(viewPixels.X > 0f) || !(viewPixels.Y > 0f) || IsNineBySixteen(viewPixels))
        {
            return ReferenceSize;
        }
        return viewPixels / ScaleFor(viewPixels);
    }

    private static bool IsNineBySixteen(Vector2 viewPixels) =>
        MathF.Abs(viewPixels.X / viewPixels.Y * (ReferenceHeight / ReferenceWidth) - 1f) < AspectTolerance;
}
