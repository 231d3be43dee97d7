using System.Numerics;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Where the renderer draws an object this frame. Objects carried by a moving (non-kinematic) physics
/// body are drawn at the body's pose interpolated between its last two physics steps; everything else is
/// drawn where its transform says. The game moves in fixed steps, so a shown frame falls between two of them:
/// the host notes where meshes and cameras were before the latest step, and they are drawn <see cref="Blend"/>
/// of the way from there to where they are now.
/// </summary>
internal sealed class RenderTransforms
{
    private readonly Dictionary<SceneObject, Matrix4x4> before = new(1024, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Camera, (Vector3 Eye, Quaternion Rotation)> camerasBefore = new(4, ReferenceEqualityComparer.Instance);

    /// <summary>How far from the poses noted before the latest step to the current ones a frame is drawn: 0 to 1.</summary>
    public float Blend { get; set; } = 1f;

    /// <summary>Notes where every mesh and camera is now, just before the step after which the next frame is shown.</summary>
    public void NoteBeforeStep(GameRuntime runtime)
    {
        before.Clear();
        camerasBefore.Clear();
        float interpolation = runtime.Clock.PhysicsInterpolation;
        RenderList<MeshRenderer> renderers = runtime.Render.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            SceneObject target = renderers[i].SceneObject;
            before[target] = WorldMatrix(target, interpolation);
        }
        RenderList<Camera> cameras = runtime.Render.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            camerasBefore[cameras[i]] = (cameras[i].SceneObject.Position, cameras[i].SceneObject.Rotation);
        }
    }

    /// <summary>Where a mesh's object is drawn: between its pose before the latest step and its pose now.</summary>
    public Matrix4x4 DrawnMatrix(SceneObject target, float interpolation)
    {
        Matrix4x4 now = WorldMatrix(target, interpolation);
        return Blend < 1f && before.TryGetValue(target, out Matrix4x4 earlier) ? Matrix4x4.Lerp(earlier, now, Blend) : now;
    }

    /// <summary>Where a camera is drawn from, found as for meshes.</summary>
    public (Vector3 Eye, Quaternion Rotation) CameraPose(Camera camera)
    {
        Vector3 eye = camera.SceneObject.Position;
        Quaternion rotation = camera.SceneObject.Rotation;
        if (Blend < 1f && camerasBefore.TryGetValue(camera, out (Vector3 Eye, Quaternion Rotation) earlier))
        {
            eye = Vector3.Lerp(earlier.Eye, eye, Blend);
            rotation = Quaternion.Slerp(earlier.Rotation, rotation, Blend);
        }
        return (eye, rotation);
    }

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
