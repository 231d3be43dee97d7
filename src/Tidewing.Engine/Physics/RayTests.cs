/*
 * Finds the distance along a ray and the surface normal where it first enters a sphere, capsule or
 * oriented box in world space. Cast picks the test from the shape's Kind; the capsule test calls
 * Sphere for its two end caps and adds the wall between them, while the box test works in the
 * box's own axes. No state is kept between calls. A miss reports distance 0 and a default normal,
 * so callers must check the returned bool before using either.
 */
using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>
/// Ray against placed shape, with a unit direction. A ray that starts inside a shape does not hit it: rays
/// meet surfaces from outside.
/// </summary>
internal static class RayTests
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Sphere(shape.Center, shape.Radius, origin, direction, out distance, out normal);
            case ShapeKind.Capsule:
                return Capsule(shape, origin, direction, out distance, out normal);
            default:
                return Box(shape, origin, direction, out distance, out normal);
        }
    }

    public static bool Sphere(Vector3 centre, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - centre;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        // c is the squared distance to the centre less the squared radius, so c <= 0 puts the
        // origin inside or on the surface; b > 0 means the ray heads away from the centre.
        if (c <= 0f || b > 0f)
        {
            return false;
        }
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        // The smaller root is the entry point, and it is a true distance only for a unit
        // direction. From 5 units in front of a ball of radius 1: b = -5, c = 24, discriminant 1,
        // distance 4.
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        normal = Mathematics.Mathx.Normalized(origin + direction * distance - centre);
        return true;
    }

    private static bool Capsule(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = shape.Radius;
        // The whole capsule is checked first because the cap tests know only their own balls: from
        // inside the middle section, a ray along the axis would otherwise hit a cap from within.
        if ((origin - Geometry.ClosestOnSegment(shape.P0, shape.P1, origin)).LengthSquared() <= r * r)
        {
            return false;
        }
        bool hit = false;
        if (Sphere(shape.P0, r, origin, direction, out float t, out Vector3 n) && t < distance)
        {
            (distance, normal, hit) = (t, n, true);
        }
        if (Sphere(shape.P1, r, origin, direction, out t, out n) && t < distance)
        {
            (distance, normal, hit) = (t, n, true);
        }
        Vector3 axis = shape.P1 - shape.P0;
        float length = axis.Length();
        if (length > Geometry.Epsilon)
        {
            Vector3 u = axis / length;
            Vector3 m = origin - shape.P0;
            // Removing the parts along the axis reduces the wall to a circle of radius r. dPerp is
            // usually shorter than 1, so the quadratic keeps its factor a.
            Vector3 dPerp = direction - u * Vector3.Dot(direction, u);
            Vector3 mPerp = m - u * Vector3.Dot(m, u);
            float a = dPerp.LengthSquared(), b = Vector3.Dot(mPerp, dPerp), c = mPerp.LengthSquared() - r * r;
            float discriminant = b * b - a * c;
            // A ray parallel to the axis, or one starting within the endless cylinder (c <= 0),
            // can enter only through a cap.
            if (a > Geometry.Epsilon && c > 0f && discriminant >= 0f)
            {
                t = (-b - MathF.Sqrt(discriminant)) / a;
                // The root belongs to an endless cylinder, so it counts only between P0 and P1.
                float along = Vector3.Dot(m + direction * t, u);
                if (t >= 0f && t < distance && along >= 0f && along <= length)
                {
                    distance = t;
                    normal = (mPerp + dPerp * t) / r;
                    hit = true;
                }
            }
        }
        if (!hit)
        {
            distance = 0f;
        }
        return hit;
    }

    private static bool Box(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 o = shape.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, shape.AxisX), Vector3.Dot(direction, shape.AxisY), Vector3.Dot(direction, shape.AxisZ));
        Vector3 h = shape.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }
        // Each axis bounds the box by two parallel faces; the ray is inside from the latest entry
        // to the earliest exit. Starting enter at 0 ignores faces behind the origin.
        float enter = 0f, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }
                continue;
            }
            // With oi = -5, di = 1 and hi = 1 this gives 4 and 6, entering by the negative face,
            // hence sign -1. Travelling the other way swaps both.
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }
        // Without an entry face there is no normal to give, and BoxAxis would answer -1 with
        // AxisZ.
        if (enterAxis < 0)
        {
            return false;
        }
        distance = enter;
        normal = shape.BoxAxis(enterAxis) * enterSign;
        return true;
    }
}
