/*
 * Each property draws its picture on first use and keeps it in a static field, so later readers
 * share one object and a change to its pixels shows for all of them. Drawing visits each pixel
 * against an outline of points in 0..1, closed from the last point back to the first. EdgeDistance
 * tells how far the pixel is from the outline, Inside gives that distance its sign, and together
 * they set the alpha.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Interface;

/// <summary>
/// Small white pictures drawn in code with smooth edges, for tinting by the interface: an arrow pointing
/// up, a five-pointed star and a diamond gem. Each is drawn once and shared.
/// </summary>
public static class InterfacePictures
{
    private const int Size = 128;

    private static Picture? arrow;
    private static Picture? star;
    private static Picture? gem;

    public static Picture Arrow => arrow ??= Draw("Arrow", [new(0.5f, 0.94f), new(0.9f, 0.18f), new(0.5f, 0.36f), new(0.1f, 0.18f)]);

    public static Picture Star => star ??= Draw("Star", StarPoints());

    public static Picture Gem => gem ??= Draw("Gem", [new(0.5f, 0.95f), new(0.9f, 0.62f), new(0.5f, 0.05f), new(0.1f, 0.62f)]);

    /// <summary>A white shape with a one-pixel soft edge; <paramref name="outline"/> in 0..1, y up.</summary>
    private static Picture Draw(string name, Vector2[] outline)
    {
        var picture = new Picture(name, Size, Size);
        byte[] pixels = picture.Pixels;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples the pixel's centre. Rows run downwards while outlines run up, so row 0
                // gives y = 0.996.
                var p = new Vector2((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
                float distance = EdgeDistance(outline, p) * Size;
                // The distance is in pixels, so the edge fades across one: 0.5 on the outline, 1
                // from half a pixel inside, 0.25 a quarter pixel outside (alpha 64).
                float coverage = Math.Clamp(0.5f + (Inside(outline, p) ? distance : -distance), 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        picture.MarkChanged();
        return picture;
    }

    private static Vector2[] StarPoints()
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 0.47f : 0.2f;
            // Starts straight up and turns 36 degrees a step, so even points are tips and odd ones
            // notches; point 0 is (0.5, 0.95).
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(0.5f + MathF.Cos(angle) * radius, 0.48f + MathF.Sin(angle) * radius);
        }
        return points;
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i];
            Vector2 b = polygon[j];
            // Counts edges crossed to the right of the point; an odd count means inside. The first
            // test skips level edges, which would divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private static float EdgeDistance(Vector2[] polygon, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[j];
            Vector2 edge = polygon[i] - a;
            // The clamp keeps the nearest point on the edge itself, not on its endless line.
            // Neighbouring points must differ, or this is 0 / 0.
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + edge * t));
        }
        return best;
    }
}
