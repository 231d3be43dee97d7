using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>Where a ray met a collider: the surface point, its outward normal and the distance from the origin.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;

    public float Distance { get; } = distance;
}
