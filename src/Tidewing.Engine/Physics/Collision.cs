using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>
/// One solid contact as reported to one side: the other collider, a point between the two surfaces and the
/// unit normal that pushes this side away from the other.
/// </summary>
public readonly struct Collision(Collider other, Vector3 point, Vector3 normal)
{
    public Collider Other { get; } = other;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;
}
