using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>
/// Exact overlap tests between two placed shapes. A result's normal points from B towards A (the way A is
/// pushed out), its depth is how far they interpenetrate (slightly negative for shapes within the contact
/// offset of each other) and its point lies between the two surfaces.
/// </summary>
internal static class NarrowPhase
{
    /// <summary>Shapes closer than this count as touching, so that a resting contact does not flicker.</summary>
    public const float ContactOffset = 0.001f;

    private const int SegmentSearchSteps = 24;
    private const float GoldenRatio = 0.618034f;

    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point, out float depth)
    {
        bool aBox = a.Kind == ShapeKind.Box, bBox = b.Kind == ShapeKind.Box;
        if (!aBox && !bBox)
        {
            return Rounds(a, b, out normal, out point, out depth);
        }
        if (aBox && bBox)
        {
            return Boxes(a, b, out normal, out point, out depth);
        }
        if (bBox)
        {
            return RoundAgainstBox(a, b, out normal, out point, out depth);
        }
        bool hit = RoundAgainstBox(b, a, out normal, out point, out depth);
        normal = -normal;
        return hit;
    }

    /// <summary>Spheres and capsules: the closest points of their axes, then two spheres.</summary>
    private static bool Rounds(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point, out float depth)
    {
        Vector3 ca, cb;
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
        {
            ca = a.Center;
            cb = b.Center;
        }
        else
        {
            Geometry.ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out ca, out cb);
        }
        return Spheres(ca, a.Radius, cb, b.Radius, out normal, out point, out depth);
    }

    public static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, out Vector3 normal, out Vector3 point, out float depth)
    {
        Vector3 d = ca - cb;
        float reach = ra + rb + ContactOffset;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared > reach * reach)
        {
            normal = point = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        normal = distance > Geometry.Epsilon ? d / distance : Geometry.FallbackNormal;
        depth = ra + rb - distance;
        point = cb + normal * (rb - depth * 0.5f);
        return true;
    }

    private static bool RoundAgainstBox(in WorldShape round, in WorldShape box, out Vector3 normal, out Vector3 point, out float depth)
    {
        Vector3 s = round.Kind == ShapeKind.Sphere ? round.Center : SegmentPointNearestBox(round.P0, round.P1, box);
        Vector3 local = box.ToBoxLocal(s);
        Vector3 h = box.HalfExtents;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        float r = round.Radius;
        if (clamped != local)
        {
            Vector3 onBox = box.FromBoxLocal(clamped);
            Vector3 d = s - onBox;
            float distanceSquared = d.LengthSquared();
            float reach = r + ContactOffset;
            if (distanceSquared > reach * reach)
            {
                normal = point = default;
                depth = 0f;
                return false;
            }
            float distance = MathF.Sqrt(distanceSquared);
            normal = distance > Geometry.Epsilon ? d / distance : Geometry.FallbackNormal;
            depth = r - distance;
            point = onBox - normal * (depth * 0.5f);
            return true;
        }
        // The axis point is inside the box: leave through the nearest face.
        float gapX = h.X - MathF.Abs(local.X), gapY = h.Y - MathF.Abs(local.Y), gapZ = h.Z - MathF.Abs(local.Z);
        int axis = gapX <= gapY && gapX <= gapZ ? 0 : gapY <= gapZ ? 1 : 2;
        float gap = axis == 0 ? gapX : axis == 1 ? gapY : gapZ;
        float side = (axis == 0 ? local.X : axis == 1 ? local.Y : local.Z) >= 0f ? 1f : -1f;
        normal = box.BoxAxis(axis) * side;
        depth = r + gap;
        point = s + normal * gap;
        return true;
    }

    /// <summary>The point of segment p0–p1 nearest to the box (the deepest one when it passes through the centre's reach).</summary>
    private static Vector3 SegmentPointNearestBox(Vector3 p0, Vector3 p1, in WorldShape box)
    {
        Vector3 towardCentre = Geometry.ClosestOnSegment(p0, p1, box.Center);
        if (DistanceSquaredToBox(box, towardCentre) == 0f)
        {
            return towardCentre;
        }
        // Distance to a convex solid is convex along a segment: a golden-section search finds its minimum.
        float lo = 0f, hi = 1f;
        float m1 = hi - GoldenRatio * (hi - lo), m2 = lo + GoldenRatio * (hi - lo);
        Vector3 ab = p1 - p0;
        float f1 = DistanceSquaredToBox(box, p0 + ab * m1), f2 = DistanceSquaredToBox(box, p0 + ab * m2);
        for (int i = 0; i < SegmentSearchSteps; i++)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - GoldenRatio * (hi - lo);
                f1 = DistanceSquaredToBox(box, p0 + ab * m1);
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + GoldenRatio * (hi - lo);
                f2 = DistanceSquaredToBox(box, p0 + ab * m2);
            }
        }
        float t = (lo + hi) * 0.5f;
        float best = DistanceSquaredToBox(box, p0 + ab * t);
        if (DistanceSquaredToBox(box, p0) < best)
        {
            return p0;
        }
        return DistanceSquaredToBox(box, p1) < best ? p1 : p0 + ab * t;
    }

    private static float DistanceSquaredToBox(in WorldShape box, Vector3 p)
    {
        Vector3 local = box.ToBoxLocal(p);
        Vector3 outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }

    /// <summary>Separating-axis test of two oriented boxes; the axis of least overlap gives the normal.</summary>
    private static bool Boxes(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point, out float depth)
    {
        Vector3 t = a.Center - b.Center;
        float best = float.MaxValue;
        Vector3 bestAxis = Geometry.FallbackNormal;
        normal = point = default;
        depth = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, t, a.BoxAxis(i), 1f, ref best, ref bestAxis) || !TryAxis(a, b, t, b.BoxAxis(i), 1f, ref best, ref bestAxis))
            {
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 cross = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));
                float length = cross.Length();
                // Edge axes win only when clearly better, so that face contacts keep a steady face normal.
                if (length > 1e-4f && !TryAxis(a, b, t, cross / length, 1.05f, ref best, ref bestAxis))
                {
                    return false;
                }
            }
        }
        normal = Vector3.Dot(t, bestAxis) >= 0f ? bestAxis : -bestAxis;
        depth = best;
        point = (b.ClosestPoint(a.Center) + a.ClosestPoint(b.Center)) * 0.5f;
        return true;
    }

    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 t, Vector3 axis, float bias, ref float best, ref Vector3 bestAxis)
    {
        float ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(a.AxisX, axis)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(a.AxisY, axis)) +
                   a.HalfExtents.Z * MathF.Abs(Vector3.Dot(a.AxisZ, axis));
        float rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(b.AxisX, axis)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(b.AxisY, axis)) +
                   b.HalfExtents.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
        float overlap = ra + rb - MathF.Abs(Vector3.Dot(t, axis));
        if (overlap < -ContactOffset)
        {
            return false;
        }
        if (overlap * bias < best)
        {
            best = overlap;
            bestAxis = axis;
        }
        return true;
    }
}
