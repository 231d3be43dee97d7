/*
 * Builds one turntable with a model for each plane, under a common stand fixed to the camera, and
 * hands both to the menu. Turntables are added in the order of parts.Planes, and everything starts
 * inactive, so the menu decides which plane is seen.
 */
using System.Numerics;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Environment;
using Tidewing.Menu;

namespace Tidewing.Content.Menu;

/// <summary>The planes' models in front of the menu's camera, above the hangar's details, each turning slowly on a tilted stand.</summary>
public static class MenuPlaneStand
{
    public static void Build(MainMenuUIManager menu, MenuBuild parts)
    {
        // The stand starts at zero scale as well as inactive; it must be activated and scaled up
        // before a plane is visible.
        var stand = new SceneObject("MenuPlanes")
        {
            LocalPosition = new Vector3(0f, 3.6f, 9f),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f),
            LocalScale = Vector3.Zero,
        };
        stand.SetParent(parts.Camera, keepWorldPosition: false);
        for (int i = 0; i < parts.Planes.Count; i++)
        {
            var turntable = new SceneObject("Plane" + i);
            turntable.AddComponent<Rotate>().speed = 35f;
            turntable.SetParent(stand, keepWorldPosition: false);
            // The fixed quarter turn sits on a child, so it stays separate from the turntable's
            // spin.
            var model = new SceneObject("Model")
            {
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f),
                LocalScale = new Vector3(1.25f),
            };
            MeshRenderer renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = PlaneModels.PlayerMesh(i);
            renderer.Material = parts.PlaneMaterial;
            model.SetParent(turntable, keepWorldPosition: false);
            turntable.SetActive(false);
            menu.planeModels.Add(turntable);
        }
        stand.SetActive(false);
        menu.planeMeshParent = stand;
    }
}
