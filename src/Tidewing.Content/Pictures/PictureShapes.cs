using System.Numerics;

namespace Tidewing.Content.Pictures;

/// <summary>A signed distance in picture units (0..1, y up): negative inside the shape, positive outside.</summary>
public delegate float Shape(Vector2 p);

/// <summary>
/// The shapes that pictures drawn in code are made of, and the ways to combine them: a union keeps the
/// nearest edge, a cut keeps what lies outside the hole, so an icon reads as a few lines of geometry.
/// </summary>
public static class PictureShapes
{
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

    /// <summary>Any simple polygon, its corners in order.</summary>
    public static Shape Polygon(params Vector2[] corners) => p =>
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j];
            Vector2 b = corners[i];
            Vector2 edge = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + edge * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside ? -best : best;
    };

    /// <summary>A star of <paramref name="points"/> points, the first pointing up unless <paramref name="turn"/> turns it.</summary>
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

    /// <summary>The part of the picture below the height <paramref name="y"/>.</summary>
    public static Shape Below(float y) => p => p.Y - y;
}
