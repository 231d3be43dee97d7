using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Meshes;

/// <summary>Scatters the decorative cloud puffs of a scene; scenery draws from its own random source so the game's stays untouched.</summary>
public static class CloudPuffs
{
    /// <summary>One puff of a random cloud mesh under <paramref name="parent"/>, turned by up to <paramref name="yawSpread"/> degrees either way.</summary>
    public static void Add(SceneObject parent, Material cloud, Random random, Vector3 position, Vector3 scale, float yawSpread)
    {
        var puff = new SceneObject("Cloud")
        {
            LocalPosition = position,
            LocalScale = scale,
            LocalRotation = Mathx.Euler(0f, Range(random, -yawSpread, yawSpread), 0f),
        };
        MeshRenderer renderer = puff.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshLibrary.Cloud(random.Next(MeshLibrary.CloudVariants));
        renderer.Material = cloud;
        puff.SetParent(parent, keepWorldPosition: false);
    }

    public static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
