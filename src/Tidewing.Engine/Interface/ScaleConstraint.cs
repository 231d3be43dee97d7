using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>While enabled, gives its object the world scale of <see cref="Source"/> after every frame's late ticks.</summary>
public sealed class ScaleConstraint : Component
{
    public SceneObject? Source { get; set; }

    protected internal override void LateTick()
    {
        if (Source == null || Source.IsDestroyed)
        {
            return;
        }
        Vector3 wanted = Source.LossyScale;
        Vector3 parent = SceneObject.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(Divide(wanted.X, parent.X), Divide(wanted.Y, parent.Y), Divide(wanted.Z, parent.Z));
        if (local != SceneObject.LocalScale)
        {
            SceneObject.LocalScale = local;
        }
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
