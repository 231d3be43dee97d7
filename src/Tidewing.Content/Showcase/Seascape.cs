/*
 * Provides the shared surroundings that scenes are put together from. ApplySunnyLook changes the
 * given render settings in place, the material methods return a new instance per call, and
 * SeaTile, Clouds and CameraRig return an unattached root that the caller must add to its scene. A
 * caller makes a material once and passes it in, so all pieces of a tile or all clouds share it.
 */
using System.Numerics;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Showcase;

/// <summary>The sunny world every scene is set in: sky, fog, light, sea tiles, clouds and the camera.</summary>
public static class Seascape
{
    public const string MainCameraName = "Main Camera";
    public const float CloudCeiling = 50f;
    public const float SeaTileWidth = 1000f;

    public static readonly Color SkyColor = Color.FromRgb(0x3C86D6);
    public static readonly Color HazeColor = Color.FromRgb(0xB9DDF2);

    /// <summary>Fog, light and sky of a sunny day.</summary>
    public static void ApplySunnyLook(RenderSettings settings)
    {
        settings.FogEnabled = true;
        // Fog and sky horizon use the same colour, so distant sea fades into the sky without a
        // visible edge. Change both together.
        settings.FogColor = HazeColor;
        settings.FogStart = 45f;
        settings.FogEnd = 360f;
        settings.SkyHorizonColor = HazeColor;
        settings.AmbientColor = new Color(0.46f, 0.5f, 0.58f);
        settings.SunColor = new Color(0.74f, 0.68f, 0.58f);
        // Points downward and has a length of about 0.998, so keep it close to unit length when
        // changing the angle.
        settings.SunDirection = new Vector3(0.45f, -0.62f, 0.64f);
    }

    public static Material SeaMaterial()
    {
        var sea = new Material("Sea", Shading.Sea);
        sea.SetColor(MaterialProperties.SeaColorA, Color.FromRgb(0x0B5587));
        sea.SetColor(MaterialProperties.SeaColorB, Color.FromRgb(0x27B0C8));
        sea.SetColor(MaterialProperties.FresnelColor, Color.FromRgb(0xA9DCF0, 0.75f));
        return sea;
    }

    public static Material CloudMaterial()
    {
        var cloud = new Material("Cloud");
        cloud.SetColor(MaterialProperties.TextureColor, Color.White);
        cloud.SetColor(MaterialProperties.EmissionColor, new Color(0.16f, 0.17f, 0.2f));
        return cloud;
    }

    /// <summary>The material of plane models: their colours are in the vertices.</summary>
    public static Material PlaneMaterial() => new("Plane");

    /// <summary>Hot projectiles that glow.</summary>
    public static Material BulletMaterial()
    {
        var bullet = new Material("Bullet", Shading.Unlit);
        bullet.SetColor(MaterialProperties.EmissionColor, new Color(0.35f, 0.2f, 0.05f));
        return bullet;
    }

    /// <summary>A 1000-wide sea tile centred at x, made of pieces side by side.</summary>
    public static SceneObject SeaTile(string name, float x, Material sea)
    {
        var tile = new SceneObject(name) { Tag = "Water", LocalPosition = new Vector3(x, 0f, 0f) };
        // The cast drops any fraction, so the piece width should divide 1000 evenly; otherwise the
        // tile ends short on its +x side.
        int pieces = (int)(SeaTileWidth / SceneryMeshes.SeaPieceWidth);
        for (int i = 0; i < pieces; i++)
        {
            // Piece i is centred half a width in from its left edge. If a piece were 100 wide, ten
            // pieces would have centres from -450 to 450 and cover -500 to 500 exactly.
            var piece = new SceneObject("SeaPiece" + i)
            {
                Tag = "Water",
                LocalPosition = new Vector3(-SeaTileWidth * 0.5f + (i + 0.5f) * SceneryMeshes.SeaPieceWidth, 0f, 0f),
            };
            MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshLibrary.SeaPiece;
            renderer.Material = sea;
            piece.SetParent(tile, keepWorldPosition: false);
        }
        return tile;
    }

    /// <summary>The cloud ceiling overhead and a bank of clouds along the horizon.</summary>
    public static SceneObject Clouds(Material cloud, int seed)
    {
        var root = new SceneObject("Clouds");
        var random = new Random(seed);
        for (int i = 0; i < 46; i++)
        {
            float scale = 1.1f + (float)random.NextDouble() * 1.2f;
            var position = new Vector3(Range(random, -160f, 160f), CloudCeiling + Range(random, 0f, 8f), Range(random, -20f, 220f));
            CloudPuffs.Add(root, cloud, random, position, new Vector3(scale, scale * 0.8f, scale), 25f);
        }
        for (int i = 0; i < 18; i++)
        {
            float scale = 2.6f + (float)random.NextDouble() * 2.4f;
            // The bank sits low and far, at heights 6 to 34 and depths 190 to 330, beyond most of
            // the ceiling. Its clouds are larger, and stretched to twice as wide as they are tall
            // (1.4 against 0.7).
            var position = new Vector3(Range(random, -260f, 260f), Range(random, 6f, 34f), Range(random, 190f, 330f));
            CloudPuffs.Add(root, cloud, random, position, new Vector3(scale * 1.4f, scale * 0.7f, scale), 25f);
        }
        return root;
    }

    /// <summary>A camera rig at <paramref name="position"/> holding the main camera, tilted down by <paramref name="pitch"/> degrees.</summary>
    public static SceneObject CameraRig(Vector3 position, float pitch, out Camera camera)
    {
        var rig = new SceneObject("CameraRig") { LocalPosition = position };
        // The tilt is on the child and the position on the rig, so moving the rig along its own
        // axes is not skewed by the pitch.
        var holder = new SceneObject(MainCameraName) { Tag = RenderWorld.MainCameraTag, LocalRotation = Mathx.Euler(pitch, 0f, 0f) };
        camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 95f;
        camera.NearClip = 0.5f;
        // Lies beyond the fog's end at 360, so geometry is fully fogged before it is clipped.
        camera.FarClip = 600f;
        camera.BackgroundColor = SkyColor;
        holder.SetParent(rig, keepWorldPosition: false);
        return rig;
    }

    private static float Range(Random random, float min, float max) => CloudPuffs.Range(random, min, max);
}
