using System.Numerics;

namespace Tidewing.Engine.Physics;

internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider's shape placed in the world: a sphere (centre, radius), a capsule (segment P0–P1, radius) or an
/// oriented box (centre, unit axes, half extents), with its axis-aligned bounds.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public float Radius;
    public Vector3 P0;
    public Vector3 P1;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Vector3 Min;
    public Vector3 Max;

    public void SetSphere(Vector3 center, float radius)
    {
        Kind = ShapeKind.Sphere;
        Center = center;
        Radius = radius;
        P0 = center;
        P1 = center;
        (Min, Max) = SphereBounds(center, radius);
    }

    public void SetCapsule(Vector3 p0, Vector3 p1, float radius)
    {
        var extent = new Vector3(radius);
        Kind = ShapeKind.Capsule;
        Center = (p0 + p1) * 0.5f;
        Radius = radius;
        P0 = p0;
        P1 = p1;
        Min = Vector3.Min(p0, p1) - extent;
        Max = Vector3.Max(p0, p1) + extent;
    }

    public void SetBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Vector3 ax = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 ay = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 az = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 extent = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        Kind = ShapeKind.Box;
        Center = center;
        AxisX = ax;
        AxisY = ay;
        AxisZ = az;
        HalfExtents = halfExtents;
        Min = center - extent;
        Max = center + extent;
    }

    /// <summary>False when the bounds hold an infinity or a NaN (times zero, those stay NaN).</summary>
    public readonly bool IsFinite => AreFinite(Min, Max);

    public static bool AreFinite(Vector3 min, Vector3 max) => min * 0f + max * 0f == Vector3.Zero;

    /// <summary>The bounds <see cref="SetSphere"/> gives.</summary>
    public static (Vector3 Min, Vector3 Max) SphereBounds(Vector3 center, float radius)
    {
        var extent = new Vector3(radius);
        return (center - extent, center + extent);
    }

    /// <summary>A point given in the box's frame, relative to its centre.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxAxis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>The point of the solid shape closest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                Vector3 local = ToBoxLocal(p);
                Vector3 clamped = Vector3.Clamp(local, -HalfExtents, HalfExtents);
                return clamped == local ? p : FromBoxLocal(clamped);
            default:
                Vector3 axisPoint = Geometry.ClosestOnSegment(P0, P1, p);
                Vector3 d = p - axisPoint;
                float distanceSquared = d.LengthSquared();
                if (distanceSquared <= Radius * Radius)
                {
                    return p;
                }
                return axisPoint + d * (Radius / MathF.Sqrt(distanceSquared));
        }
    }
}
