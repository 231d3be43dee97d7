using System.Numerics;
using Tidewing.Content.Showcase;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.Content.Game;

/// <summary>
/// The camera rig the plane moves: the main camera about 15 units back looking along +z at the play plane,
/// with its layer switch and its shake, and the invisible surface in the play plane that the rays through
/// the screen corners land on.
/// </summary>
public static class CameraRigBuilder
{
    private const float PlayAreaSize = 400f;
    private const float SurfaceDepth = 0.2f;

    public static SceneObject Build(Vector3 planeStart, Vector3 offset, out Camera camera)
    {
        Vector3 start = planeStart + offset;
        SceneObject rig = Seascape.CameraRig(new Vector3(start.X, Math.Clamp(start.Y, 2f, 45f), start.Z), 0f, out camera);
        SceneObject holder = camera.SceneObject;
        CameraManager layers = holder.AddComponent<CameraManager>();
        layers.threeDCullingMaskm = GameLayers.WorldView;
        layers.uiCullingMask = GameLayers.InterfaceView;
        holder.AddComponent<CameraShake>();

        // The surface's front face lies exactly in the play plane (depth 0).
        var playArea = new SceneObject("PlayArea") { Layer = GameLayers.PlayArea, LocalPosition = new Vector3(0f, 0f, -offset.Z + SurfaceDepth * 0.5f) };
        BoxCollider surface = playArea.AddComponent<BoxCollider>();
        surface.Size = new Vector3(PlayAreaSize, PlayAreaSize, SurfaceDepth);
        surface.IsTrigger = true;
        playArea.SetParent(rig, keepWorldPosition: false);
        return rig;
    }
}
