/*
 * Keeps a box in object space and turns it into a world shape in Place; both setters report
 * ShapeChanged after storing.
 */
using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> (object space), turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negative sides are raised to zero.
            size = Vector3.Max(new Vector3(Finite(value.X, 0f), Finite(value.Y, 0f), Finite(value.Z, 0f)), Vector3.Zero);
            ShapeChanged();
        }
    }

    private protected override void Place(SceneObject owner, ref WorldShape placed)
    {
        // A zero centre needs no transform, as it lies at the object's position.
        Vector3 worldCenter = center == Vector3.Zero ? owner.Position : owner.TransformPoint(center);
        // SetBox takes half sizes, and Abs keeps them positive under mirroring: side 2 at scale -3
        // gives 3.
        placed.SetBox(worldCenter, owner.Rotation, Vector3.Abs(size * owner.LossyScale) * 0.5f);
    }
}
