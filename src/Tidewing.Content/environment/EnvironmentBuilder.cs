using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Showcase;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Environment;
using Tidewing.Weapons;

namespace Tidewing.Content.Environment;

/// <summary>
/// The sea and the sky: two 1000-wide sea tiles side by side that leapfrog beside the plane, each with the
/// solid "Water" surface at height 0, two loop triggers and its share of the cloud ceiling and the
/// horizon clouds; and the sunny light, fog and sky of the scene.
/// </summary>
public static class EnvironmentBuilder
{
    public const float TileWidth = EnvironmentLoop.TilePitch;

    /// <summary>Loop triggers stand a quarter tile in from the tile's middle, one on each side.</summary>
    private const float TriggerOffset = TileWidth * 0.25f;

    private const int CeilingClouds = 150;
    private const int HorizonClouds = 36;

    public static SceneObject Build(GameMaterials materials, RenderSettings look, int seed)
    {
        Seascape.ApplySunnyLook(look);
        var environment = new SceneObject("Environment");
        EnvironmentLoop loop = environment.AddComponent<EnvironmentLoop>();
        var random = new Random(seed);
        for (int index = 0; index < 2; index++)
        {
            SceneObject tile = Tile(index, materials, random);
            tile.SetParent(environment, keepWorldPosition: false);
            loop.loopObjs.Add(tile);
        }
        return environment;
    }

    private static SceneObject Tile(int index, GameMaterials materials, Random random)
    {
        SceneObject tile = Seascape.SeaTile("SeaTile" + index, index * TileWidth, materials.Sea);

        var surface = new SceneObject("WaterSurface") { Tag = BulletMovement.WaterTag, Layer = GameLayers.Water };
        BoxCollider water = surface.AddComponent<BoxCollider>();
        water.Center = new Vector3(0f, -5f, 0f);
        water.Size = new Vector3(TileWidth, 10f, 8f);
        surface.SetParent(tile, keepWorldPosition: false);

        LoopTrigger(tile, index, +1);
        LoopTrigger(tile, index, -1);
        Clouds(tile, materials.Cloud, random);
        return tile;
    }

    private static void LoopTrigger(SceneObject tile, int index, int side)
    {
        var trigger = new SceneObject(side > 0 ? "LoopRight" : "LoopLeft")
        {
            Layer = GameLayers.LoopTrigger,
            LocalPosition = new Vector3(side * TriggerOffset, 25f, 0f),
        };
        BoxCollider box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 120f, 8f);
        box.IsTrigger = true;
        LoopTriggers loop = trigger.AddComponent<LoopTriggers>();
        loop.objIndex = index;
        loop.sideIndex = side;
        trigger.SetParent(tile, keepWorldPosition: false);
    }

    /// <summary>The ceiling the plane bounces off, drawn as a deck of clouds from 50 up, and a bank of clouds on the horizon.</summary>
    private static void Clouds(SceneObject tile, Material cloud, Random random)
    {
        var deck = new SceneObject("Clouds");
        deck.SetParent(tile, keepWorldPosition: false);
        for (int i = 0; i < CeilingClouds; i++)
        {
            float scale = 1.3f + (float)random.NextDouble() * 1.5f;
            var position = new Vector3(Range(random, -TileWidth * 0.5f, TileWidth * 0.5f), 51f + Range(random, 0f, 9f), Range(random, -4f, 140f));
            CloudPuffs.Add(deck, cloud, random, position, new Vector3(scale * 1.3f, scale * 0.75f, scale), 30f);
        }
        for (int i = 0; i < HorizonClouds; i++)
        {
            float scale = 3f + (float)random.NextDouble() * 3f;
            var position = new Vector3(Range(random, -TileWidth * 0.5f, TileWidth * 0.5f), Range(random, 8f, 30f), Range(random, 230f, 360f));
            CloudPuffs.Add(deck, cloud, random, position, new Vector3(scale * 1.6f, scale * 0.65f, scale), 30f);
        }
    }

    private static float Range(Random random, float min, float max) => CloudPuffs.Range(random, min, max);
}
