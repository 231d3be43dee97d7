/*
 * Builds the submarine on its canvas, adds both to the caller's list of top-level objects and
 * gives the wave manager the submarine as its boss. It then fills the weather manager from the
 * boss data: colours parsed from hex text, renderers found by searching the environment for the
 * cloud and sea materials, and a hidden rain object under the camera rig. The environment must
 * therefore already hold its clouds and sea when Wire is called.
 */
using System.Numerics;
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Pools;
using Tidewing.Content.Weapons;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Environment;
using Tidewing.Waves;

namespace Tidewing.Content.Waves.Boss;

/// <summary>Puts the boss wave into the game scene: the submarine with its interface, and the weather with its rain.</summary>
public static class BossWiring
{
    private const int RainStreakCount = 140;

    public static void Wire(SceneManagers managers, GameDataSet data, GameMaterials materials, EffectTemplates effects, WeaponTemplates weapons,
        SceneObject environment, SceneObject cameraRig, List<SceneObject> roots)
    {
        var canvas = new BossCanvas();
        roots.Add(canvas.Root);
        SubmarineBuilder.Build(data.Boss, materials, effects, weapons.EnemyBullet, canvas, out SceneObject submarine);
        roots.Add(submarine);
        // Replaces the manager's list instead of adding to it, so this submarine is its sole
        // entry.
        managers.Waves.bosses = [submarine];
        Weather(managers.Weather, data.Boss.weather, materials, environment, cameraRig);
    }

    private static void Weather(WeatherManager weather, BossWeatherData data, GameMaterials materials, SceneObject environment, SceneObject cameraRig)
    {
        weather.transitionTime = data.transitionTime;
        // A colour that fails to parse throws here, after the canvas and submarine have already
        // joined the roots.
        weather.bossRainyFogColor = Hex(data.fog, nameof(data.fog));
        weather.bossRainyCameraColor = Hex(data.camera, nameof(data.camera));
        weather.bossRainySeaColorA = Hex(data.seaA, nameof(data.seaA));
        weather.bossRainySeaColorB = Hex(data.seaB, nameof(data.seaB));
        weather.bossRainySeaFresnelColor = Hex(data.fresnel, nameof(data.fresnel));
        weather.bossRainyCloudColor = Hex(data.cloud, nameof(data.cloud));
        // Every cloud shares one material and every sea piece another, so one renderer of each recolours them all.
        if (FirstUsing(environment, materials.Cloud) is { } cloud)
        {
            // Set only on a match; without one the manager keeps the list it already had.
            weather.cloudMeshRenderers = [cloud];
        }
        if (FirstUsing(environment, materials.Sea) is { } sea)
        {
            weather.seaMeshRenderers = [sea];
        }
        weather.rainObject = Rain(cameraRig);
    }

    /// <summary>Streaks falling through the view in front of the camera; inactive until the weather turns.</summary>
    private static SceneObject Rain(SceneObject cameraRig)
    {
        var holder = new SceneObject("Rain") { LocalPosition = new Vector3(0f, 0f, 9f) };
        // Keeps the local offset, so the streaks stay 9 units along the rig's own Z axis as it
        // moves.
        holder.SetParent(cameraRig, keepWorldPosition: false);
        holder.AddComponent<RainStreaks>().Build(RainStreakCount, 0.035f, new Color(0.8f, 0.87f, 1f, 0.55f));
        holder.SetActive(false);
        return holder;
    }

    private static Color Hex(string text, string field) =>
        Color.TryParseHex(text, out Color color) ? color : throw new InvalidDataException($"data/boss.json: weather {field} '{text}' is not a #RRGGBB colour.");

    /// <summary>
    /// Searches depth first, testing the object itself before its children in index order, and
    /// returns null when nothing matches. Materials are compared by reference, so a separate
    /// material with identical settings does not count.
    /// </summary>
    private static MeshRenderer? FirstUsing(SceneObject root, Material material)
    {
        if (root.GetComponent<MeshRenderer>() is { } renderer && ReferenceEquals(renderer.Material, material))
        {
            return renderer;
        }
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (FirstUsing(root.GetChild(i), material) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
