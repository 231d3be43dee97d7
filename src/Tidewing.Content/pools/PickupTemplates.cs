/*
 * Makes the templates from which the two kinds of pickup are copied. ExperiencePoint and Gem
 * differ only in the name, type, mesh, material, size and spin they hand to Pickup, which builds
 * the object when a template calls its factory. The root carries what the game acts on (tag,
 * layer, trigger, collectible and drift), and a child carries what is seen.
 */
using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Environment;
using Tidewing.Player;

namespace Tidewing.Content.Pools;

/// <summary>
/// The experience point and the gem that destroyed enemies drop: a trigger tagged "XPPoint" that the
/// plane's pickup zone notices, sinking to the sea and turning as it floats.
/// </summary>
public static class PickupTemplates
{
    public static Template ExperiencePoint(GameMaterials materials) =>
        new("XPPoint", () => Pickup("XPPoint", CollectibleCollection.CollectibleTypes.XPPoint, MeshLibrary.ExperienceOrb, materials.Pickup, 1.6f, 70f)) { ReusesCopies = true };

    public static Template Gem(GameMaterials materials) =>
        new("Gem", () => Pickup("Gem", CollectibleCollection.CollectibleTypes.Gem, MeshLibrary.Gem, materials.Gem, 1.9f, 110f)) { ReusesCopies = true };

    private static SceneObject Pickup(string name, CollectibleCollection.CollectibleTypes type, Mesh mesh, Material material, float scale, float spin)
    {
        var root = new SceneObject(name) { Tag = PlayerRangeCollision.PickupTag, Layer = GameLayers.Pickup };
        SphereCollider trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.55f;
        trigger.IsTrigger = true;
        CollectibleCollection collectible = root.AddComponent<CollectibleCollection>();
        collectible.collectibleType = type;
        SeaDrift drift = root.AddComponent<SeaDrift>();
        drift.collectible = collectible;

        // Scale and spin belong to this child, so they leave the trigger on the root alone: the
        // orb's mesh is drawn at 1.6 and the gem's at 1.9, yet both are picked up through the same
        // sphere of radius 0.55.
        var visual = new SceneObject("Visual") { LocalScale = new Vector3(scale) };
        MeshRenderer renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        visual.AddComponent<Rotate>().speed = spin;
        visual.SetParent(root, keepWorldPosition: false);
        return root;
    }
}
