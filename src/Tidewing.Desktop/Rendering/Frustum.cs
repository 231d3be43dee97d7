/*
 * Tests spheres and boxes against the view volume so that geometry out of view can be skipped.
 * From derives six inward-facing planes from a matrix, and both tests then require the shape to
 * reach the inner side of all six. The tests are conservative: a shape near a corner of the volume
 * may pass while lying outside, but one that fails a plane is wholly beyond it.
 */
using System.Numerics;

namespace Tidewing.Desktop.Rendering;

/// <summary>The six planes of a view-projection (row vectors); a point p is inside when dot(n, p) + d ≥ 0 for all.</summary>
internal struct Frustum
{
    private Plane left, right, bottom, top, near, far;

    public static Frustum From(in Matrix4x4 m)
    {
        // With row vectors, clip x is dot(p, column 1) and w is dot(p, column 4), so the matrix
        // columns are needed. Clip limits such as -w ≤ x then become c4 + c1 ≥ 0, and z uses GL's
        // -w to w range as well.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(c4 + c1),
            right = Make(c4 - c1),
            bottom = Make(c4 + c2),
            top = Make(c4 - c2),
            near = Make(c4 + c3),
            far = Make(c4 - c3),
        };
    }

    public readonly bool IntersectsSphere(Vector3 center, float radius) =>
        Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius) &&
        Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);

    /// <summary>Whether a box (mesh-space centre and half-extents, placed by <paramref name="world"/>) may be in view.</summary>
    public readonly bool IntersectsBox(Vector3 center, Vector3 extents, in Matrix4x4 world)
    {
        Vector3 c = Vector3.Transform(center, world);
        // Half-extents of the placed box along the world axes.
        var e = new Vector3(
            MathF.Abs(world.M11) * extents.X + MathF.Abs(world.M21) * extents.Y + MathF.Abs(world.M31) * extents.Z,
            MathF.Abs(world.M12) * extents.X + MathF.Abs(world.M22) * extents.Y + MathF.Abs(world.M32) * extents.Z,
            MathF.Abs(world.M13) * extents.X + MathF.Abs(world.M23) * extents.Y + MathF.Abs(world.M33) * extents.Z);
        return InsideBox(left, c, e) && InsideBox(right, c, e) && InsideBox(bottom, c, e) &&
               InsideBox(top, c, e) && InsideBox(near, c, e) && InsideBox(far, c, e);
    }

    /// <summary>
    /// The right side is the box's reach along the normal: extents (2, 1, 1) against normal (1, 0,
    /// 0) let the centre lie up to 2 behind the plane.
    /// </summary>
    private static bool InsideBox(in Plane plane, Vector3 center, Vector3 extents) =>
        Vector3.Dot(plane.Normal, center) + plane.D >= -Vector3.Dot(Vector3.Abs(plane.Normal), extents);

    private static bool Inside(in Plane plane, Vector3 center, float radius) =>
        Vector3.Dot(plane.Normal, center) + plane.D >= -radius;

    /// <summary>
    /// Unit normals make the plane value a true distance, which the sphere test compares with a
    /// radius. A vanishing normal gives a plane whose value is 1 everywhere, so it rejects nothing.
    /// </summary>
    private static Plane Make(Vector4 v)
    {
        float length = new Vector3(v.X, v.Y, v.Z).Length();
        return length > 1e-12f ? new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length) : new Plane(0f, 0f, 0f, 1f);
    }
}
