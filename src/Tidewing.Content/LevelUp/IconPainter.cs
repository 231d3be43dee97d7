using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.LevelUp;

/// <summary>A signed distance in picture units (0..1, y up): negative inside the shape.</summary>
internal delegate float Shape(Vector2 p);

/// <summary>
/// Paints small pictures from signed-distance shapes, layer over layer with smooth one-pixel edges. The
/// shapes combine by union, cut and intersection, so an icon reads as a few lines of geometry.
/// </summary>
internal sealed class IconPainter
{
    private readonly Picture picture;
    private readonly int size;

    public IconPainter(string name, int size = 128)
    {
        this.size = size;
        picture = new Picture(name, size, size);
    }

    /// <summary>Lays <paramref name="color"/> over what is painted wherever <paramref name="shape"/> is inside.</summary>
    public IconPainter Fill(Shape shape, Color color)
    {
        byte[] pixels = picture.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, 1f - (y + 0.5f) / size);
                float coverage = Math.Clamp(0.5f - shape(p) * size, 0f, 1f) * color.A;
                if (coverage <= 0f)
                {
                    continue;
                }
                Blend(pixels, (y * size + x) * 4, color, coverage);
            }
        }
        return this;
    }

    /// <summary>A round glow: <paramref name="color"/> at the centre, fading smoothly to nothing at <paramref name="radius"/>.</summary>
    public IconPainter Glow(Vector2 center, float radius, Color color) => Fill(
        p =>
        {
            float fade = Math.Clamp(1f - Vector2.Distance(p, center) / radius, 0f, 1f);
            // Coverage comes out as 0.5 minus the distance in pixels, so this maps the fade to coverage.
            return (0.5f - fade * fade) / size;
        },
        color);

    /// <summary>The shape grown by <paramref name="width"/> in a dark edge colour, then the shape itself.</summary>
    public IconPainter Outlined(Shape shape, Color color, Color edge, float width = 0.035f) =>
        Fill(Grow(shape, width), edge).Fill(shape, color);

    public Picture Finish()
    {
        picture.MarkChanged();
        return picture;
    }

    // ---------- shapes ----------

    public static Shape Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    public static Shape Ring(Vector2 center, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness * 0.5f;

    /// <summary>A box centred at <paramref name="center"/> with corners rounded by <paramref name="corner"/>.</summary>
    public static Shape Box(Vector2 center, Vector2 halfSize, float corner = 0f) => p =>
    {
        Vector2 q = Vector2.Abs(p - center) - halfSize + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    };

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        Vector2 edge = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + edge * t) - thickness * 0.5f;
    };

    public static Shape Polygon(params Vector2[] points) => p =>
    {
        float distance = EdgeDistance(points, p);
        return Inside(points, p) ? -distance : distance;
    };

    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public static Shape Star(Vector2 center, float outer, float inner, int points, float turn = 0f)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = MathF.PI / 2f + turn + i * MathF.PI / points;
            outline[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Polygon(outline);
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float best = float.MaxValue;
        for (int i = 0; i < shapes.Length; i++)
        {
            best = MathF.Min(best, shapes[i](p));
        }
        return best;
    };

    public static Shape Cut(Shape shape, Shape hole) => p => MathF.Max(shape(p), -hole(p));

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Grow(Shape shape, float by) => p => shape(p) - by;

    public static Shape Move(Shape shape, Vector2 by) => p => shape(p - by);

    /// <summary>The half of the picture below the height <paramref name="y"/>.</summary>
    public static Shape Below(float y) => p => p.Y - y;

    // ---------- painting ----------

    private static void Blend(byte[] pixels, int i, Color color, float coverage)
    {
        float destinationAlpha = pixels[i + 3] / 255f;
        float alpha = coverage + destinationAlpha * (1f - coverage);
        if (alpha <= 0f)
        {
            return;
        }
        pixels[i] = Mix(pixels[i], color.R, coverage, destinationAlpha, alpha);
        pixels[i + 1] = Mix(pixels[i + 1], color.G, coverage, destinationAlpha, alpha);
        pixels[i + 2] = Mix(pixels[i + 2], color.B, coverage, destinationAlpha, alpha);
        pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
    }

    private static byte Mix(byte destination, float source, float coverage, float destinationAlpha, float alpha)
    {
        float value = (Math.Clamp(source, 0f, 1f) * coverage + destination / 255f * destinationAlpha * (1f - coverage)) / alpha;
        return (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i];
            Vector2 b = polygon[j];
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
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + edge * t));
        }
        return best;
    }
}
