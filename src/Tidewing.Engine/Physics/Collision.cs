using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>One collision contact as reported to both sides.</summary>
public readonly struct Collision(Collider other, Vector3 point, Vector3 normal)
{
    public Collider Other { get; } = other;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;
}
