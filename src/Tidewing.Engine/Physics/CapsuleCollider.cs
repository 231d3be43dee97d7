using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>The object axis along which a capsule stands.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A cylinder with round ends standing along <see cref="Direction"/>: <see cref="Height"/> is its full length end to
/// end, never less than its diameter. The length scales with the object's scale along that axis, the radius with
/// the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(Finite(value, 0f), 0f);
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(Finite(value, 0f), 0f);
            ShapeChanged();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    private protected override void Place(SceneObject owner, ref WorldShape placed)
    {
        Vector3 scale = Vector3.Abs(owner.LossyScale);
        Vector3 worldCenter = center == Vector3.Zero ? owner.Position : owner.TransformPoint(center);
        (Vector3 axis, float along, float across) = direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float worldRadius = radius * across;
        float halfLine = MathF.Max(height * along * 0.5f - worldRadius, 0f);
        Vector3 offset = Vector3.Transform(axis, owner.Rotation) * halfLine;
        placed.SetCapsule(worldCenter - offset, worldCenter + offset, worldRadius);
    }
}
