using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>
/// The shapes an image covers, in its own units (y up): the rounded outline, the box a horizontal or
/// vertical fill leaves, and the pie of a radial fill. The host draws exactly these.
/// </summary>
public static class ImageGeometry
{
    /// <summary>The largest box of the picture's ratio centred in <paramref name="box"/>.</summary>
    public static InterfaceBox AspectFit(InterfaceBox box, float pictureWidth, float pictureHeight)
    {
        if (!(pictureWidth > 0f) || !(pictureHeight > 0f) || !(box.Width > 0f) || !(box.Height > 0f))
        {
            return box;
        }
        float ratio = pictureWidth / pictureHeight;
        Vector2 size = box.Width / box.Height > ratio
            ? new Vector2(box.Height * ratio, box.Height)
            : new Vector2(box.Width, box.Width / ratio);
        return InterfaceBox.FromCenter(box.Center, size);
    }

    /// <summary>The part of <paramref name="box"/> a horizontal or vertical fill shows; the box itself for other methods.</summary>
    public static InterfaceBox LinearFill(InterfaceBox box, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                float width = box.Width * amount;
                return origin == FillOrigin.Right
                    ? new InterfaceBox(new Vector2(box.Max.X - width, box.Min.Y), box.Max)
                    : new InterfaceBox(box.Min, new Vector2(box.Min.X + width, box.Max.Y));
            case FillMethod.Vertical:
                float height = box.Height * amount;
                return origin == FillOrigin.Top
                    ? new InterfaceBox(new Vector2(box.Min.X, box.Max.Y - height), box.Max)
                    : new InterfaceBox(box.Min, new Vector2(box.Max.X, box.Min.Y + height));
            default:
                return box;
        }
    }

    /// <summary>Where a radial fill starts, in degrees counter-clockwise from the +x axis.</summary>
    public static float RadialStartDegrees(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Left => 180f,
        FillOrigin.Bottom => 270f,
        _ => 90f,
    };

    /// <summary>
    /// The outline of a box with rounded corners, counter-clockwise, into <paramref name="points"/> (cleared
    /// first). The radius is limited to half the shorter side.
    /// </summary>
    public static void RoundedOutline(InterfaceBox box, float radius, int segmentsPerCorner, List<Vector2> points)
    {
        points.Clear();
        float r = Math.Clamp(radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        if (r <= 0f || segmentsPerCorner < 1)
        {
            points.Add(new Vector2(box.Max.X, box.Min.Y));
            points.Add(box.Max);
            points.Add(new Vector2(box.Min.X, box.Max.Y));
            points.Add(box.Min);
            return;
        }
        Corner(points, new Vector2(box.Max.X - r, box.Min.Y + r), r, -90f, segmentsPerCorner);
        Corner(points, new Vector2(box.Max.X - r, box.Max.Y - r), r, 0f, segmentsPerCorner);
        Corner(points, new Vector2(box.Min.X + r, box.Max.Y - r), r, 90f, segmentsPerCorner);
        Corner(points, new Vector2(box.Min.X + r, box.Min.Y + r), r, 180f, segmentsPerCorner);
    }

    /// <summary>
    /// The pie of a radial fill over a convex counter-clockwise <paramref name="outline"/>, as a fan into
    /// <paramref name="fan"/> (cleared first): the centre, then the rim from the start direction through
    /// <paramref name="amount"/> of a full turn. Empty when nothing shows.
    /// </summary>
    public static void RadialFill(List<Vector2> outline, Vector2 center, float startDegrees, float amount, bool clockwise, List<Vector2> fan)
    {
        fan.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || outline.Count < 3)
        {
            return;
        }
        float start = startDegrees * MathF.PI / 180f;
        float sweep = amount * MathF.Tau;
        fan.Add(center);
        fan.Add(RimPoint(outline, center, start));
        int count = outline.Count;
        int first = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float d = TurnFromStart(outline[i], center, start, clockwise);
            if (d > 0f && d < nearest)
            {
                nearest = d;
                first = i;
            }
        }
        int step = clockwise ? -1 : 1;
        for (int n = 0, i = first; n < count; n++, i = (i + step + count) % count)
        {
            float d = TurnFromStart(outline[i], center, start, clockwise);
            if (d <= 0f || d >= sweep)
            {
                break;
            }
            fan.Add(outline[i]);
        }
        float end = clockwise ? start - sweep : start + sweep;
        fan.Add(RimPoint(outline, center, end));
    }

    /// <summary>The angle from the start direction to <paramref name="point"/>, measured in the direction of the fill, in [0, 2π).</summary>
    private static float TurnFromStart(Vector2 point, Vector2 center, float start, bool clockwise)
    {
        float angle = MathF.Atan2(point.Y - center.Y, point.X - center.X);
        float d = clockwise ? start - angle : angle - start;
        d %= MathF.Tau;
        return d < 0f ? d + MathF.Tau : d;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the outline.</summary>
    private static Vector2 RimPoint(List<Vector2> outline, Vector2 center, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float best = float.MaxValue;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i];
            Vector2 b = outline[(i + 1) % outline.Count];
            Vector2 edge = b - a;
            float denominator = Cross(direction, edge);
            if (MathF.Abs(denominator) < 1e-9f)
            {
                continue;
            }
            Vector2 toA = a - center;
            float t = Cross(toA, edge) / denominator;
            float u = Cross(toA, direction) / denominator;
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f && t < best)
            {
                best = t;
            }
        }
        return best == float.MaxValue ? center : center + direction * best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Corner(List<Vector2> points, Vector2 center, float radius, float fromDegrees, int segments)
    {
        for (int s = 0; s <= segments; s++)
        {
            float angle = (fromDegrees + 90f * s / segments) * MathF.PI / 180f;
            points.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
