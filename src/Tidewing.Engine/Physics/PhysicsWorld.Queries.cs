using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>
/// Ray casts and sphere overlaps. They test every collider in the world (enabled, on an active object) at its
/// current transform, with a box test first, and visit colliders in id order.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider of the <paramref name="layerMask"/> layers (bit n = layer n) that a ray meets within
    /// <paramref name="maxDistance"/> (float.PositiveInfinity for no limit). A collider the ray starts in is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > Geometry.Epsilon) || !float.IsFinite(length) || !IsFinite(origin) || !(maxDistance >= 0f))
        {
            return false;
        }
        Vector3 unit = direction / length;
        Vector3 inverse = new(1f / unit.X, 1f / unit.Y, 1f / unit.Z);
        Collider? nearest = null;
        float best = maxDistance;
        Vector3 bestNormal = default;
        ReadOnlySpan<Collider> inWorld = colliders.InOrder();
        for (int i = 0; i < inWorld.Length; i++)
        {
            Collider c = inWorld[i];
            if (!LayerMask.Contains(layerMask, c.Layer) || (!hitTriggers && c.IsTrigger))
            {
                continue;
            }
            ref readonly WorldShape shape = ref c.Placed;
            if (!RayMeetsBox(origin, inverse, shape.Min, shape.Max, best))
            {
                continue;
            }
            if (RayTests.Cast(shape, origin, unit, out float distance, out Vector3 normal) &&
                (distance < best || (nearest == null && distance <= best)))
            {
                nearest = c;
                best = distance;
                bestNormal = normal;
            }
        }
        if (nearest == null)
        {
            return false;
        }
        hit = new RaycastHit(nearest, origin + unit * best, bestNormal, best);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (emptied first) with every collider of the <paramref name="layerMask"/> layers
    /// whose volume meets the sphere, in id order, and returns how many there are.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        results.Clear();
        if (!IsFinite(center) || !(radius >= 0f))
        {
            return 0;
        }
        float radiusSquared = radius * radius;
        ReadOnlySpan<Collider> inWorld = colliders.InOrder();
        for (int i = 0; i < inWorld.Length; i++)
        {
            Collider c = inWorld[i];
            if (!LayerMask.Contains(layerMask, c.Layer) || (!hitTriggers && c.IsTrigger))
            {
                continue;
            }
            ref readonly WorldShape shape = ref c.Placed;
            Vector3 nearBox = Vector3.Clamp(center, shape.Min, shape.Max);
            if ((nearBox - center).LengthSquared() > radiusSquared)
            {
                continue;
            }
            if ((shape.ClosestPoint(center) - center).LengthSquared() <= radiusSquared)
            {
                results.Add(c);
            }
        }
        return results.Count;
    }

    private static bool RayMeetsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        Vector3 t1 = (min - origin) * inverse;
        Vector3 t2 = (max - origin) * inverse;
        Vector3 near = Vector3.Min(t1, t2);
        Vector3 far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        // NaN from a zero direction component on a box face passes here and is settled by the exact test.
        return !(enter > exit);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
