using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Where the renderer draws an object this frame. Objects carried by a moving (non-kinematic) physics
/// body are drawn at the body's pose interpolated between its last two physics steps, so motion is
/// smooth at any frame rate; everything else is drawn where its transform says.
/// </summary>
internal sealed class RenderTransforms
{
    public Matrix4x4 WorldMatrix(SceneObject target, float interpolation)
    {
        Matrix4x4 local = Matrix4x4.Identity;
        for (SceneObject? node = target; node != null; node = node.Parent)
        {
            PhysicsBody? body = node.GetComponent<PhysicsBody>();
            if (body is { IsKinematic: false, IsActiveAndEnabled: true })
            {
                Matrix4x4 pose = Matrix4x4.CreateScale(node.LossyScale) *
                                 Matrix4x4.CreateFromQuaternion(body.InterpolatedRotation(interpolation)) *
                                 Matrix4x4.CreateTranslation(body.InterpolatedPosition(interpolation));
                return local * pose;
            }
            local *= Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) *
                     Matrix4x4.CreateTranslation(node.LocalPosition);
        }
        return local;
    }

    public Vector3 WorldPosition(SceneObject target, float interpolation) => WorldMatrix(target, interpolation).Translation;
}
