using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>A ball around <see cref="Center"/> (object space); its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    private protected override float PlainRadius => center == Vector3.Zero ? radius : -1f;

    private protected override void Place(SceneObject owner, ref WorldShape placed)
    {
        Vector3 worldCenter = center == Vector3.Zero ? owner.Position : owner.TransformPoint(center);
        placed.SetSphere(worldCenter, WorldRadius(radius, owner));
    }

    /// <summary>The radius of a ball of <paramref name="radius"/> on <paramref name="owner"/> in the world.</summary>
    internal static float WorldRadius(float radius, SceneObject owner) => radius * MaxAbs(owner.LossyScale);
}
