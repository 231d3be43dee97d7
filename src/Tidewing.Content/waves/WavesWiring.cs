/*
 * Connects the wave controller, the enemy manager and the weather manager of a scene and fills
 * them with the loaded game data. Wire reads the managers, player, borders, environment and camera
 * rig from SceneParts, so these must be in place before it is called. It links the managers to
 * each other, then adds the boss and passes the weather settings to Weather, which parses the
 * colours and looks up the renderers to recolour.
 */
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Waves.Boss;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Pools;
using Tidewing.Waves;

namespace Tidewing.Content.Waves;

/// <summary>
/// The waves: the wave controller's waves and progression, the enemy manager's planes, bullets and spawn border,
/// the submarine of the boss wave and the weather that turns rainy for it.
/// </summary>
public static class WavesWiring
{
    public static void Wire(SceneParts scene)
    {
        GameDataSet data = scene.Data;
        WaveAndLevelController waves = scene.Managers.Waves;
        waves.enemyManager = scene.Managers.Enemies;
        waves.weatherManager = scene.Managers.Weather;
        waves.currentEnemyWave = data.Progression.currentEnemyWave;
        waves.waveDatas = data.Waves;
        waves.currentPlayerLevel = data.Progression.currentPlayerLevel;
        waves.pointsByLevel = data.Progression.pointsByLevel;
        waves.xpPossibilityByEnemies = data.Enemies.xpPossibilityByEnemies;

        EnemyManager enemies = scene.Managers.Enemies;
        enemies.enemyPlanes = EnemyTemplates.Build(data, scene.Models, scene.Materials, scene.Effects, scene.Player.Root);
        enemies.playerPlaneMovement = scene.Player.Movement;
        enemies.waveAndLevelController = waves;
        // The call yields two things: the pool's scene object, which must join the roots to be
        // part of the scene, and its handler, which the enemy manager needs.
        scene.Roots.Add(scene.Weapons.EnemyBulletPool(out ObjectPoolHandler enemyBullets));
        enemies.objectPoolHandler = enemyBullets;
        enemies.screenEdges = scene.Borders;
        enemies.positionMask = LayerMask.Of(GameLayers.PlayArea);
        // This is the layer SpawnBorderBuilder gives its markers and bars, so the two must change
        // together or the edge rays would miss the bars.
        enemies.edgeDetectionLayer = LayerMask.Of(GameLayers.Border);

        waves.bosses = [BossWave.Submarine(scene)];
        Weather(scene.Managers.Weather, data.Boss.weather, scene);
    }

    private static void Weather(WeatherManager weather, BossWeatherData data, SceneParts scene)
    {
        weather.transitionTime = data.transitionTime;
        weather.bossRainyFogColor = Hex(data.fog, nameof(data.fog));
        weather.bossRainyCameraColor = Hex(data.camera, nameof(data.camera));
        weather.bossRainySeaColorA = Hex(data.seaA, nameof(data.seaA));
        weather.bossRainySeaColorB = Hex(data.seaB, nameof(data.seaB));
        weather.bossRainySeaFresnelColor = Hex(data.fresnel, nameof(data.fresnel));
        weather.bossRainyCloudColor = Hex(data.cloud, nameof(data.cloud));
        // Every cloud shares one material and every sea piece another, so one renderer of each recolours them all.
        if (FirstUsing(scene.Environment, scene.Materials.Cloud) is { } cloud)
        {
            // When no object uses the material, the weather manager's list is left as it was.
            weather.cloudMeshRenderers = [cloud];
        }
        if (FirstUsing(scene.Environment, scene.Materials.Sea) is { } sea)
        {
            weather.seaMeshRenderers = [sea];
        }
        weather.rainObject = BossWave.Rain(scene.CameraRig);
    }

    /// <summary>
    /// The field name is passed along only for the message, so a bad value can be traced to its key
    /// in the JSON, such as seaA.
    /// </summary>
    private static Color Hex(string text, string field) =>
        Color.TryParseHex(text, out Color color) ? color : throw new InvalidDataException($"data/boss.json: weather {field} '{text}' is not a #RRGGBB colour.");

    /// <summary>
    /// Searches depth first, testing an object before its children, and returns null when nothing
    /// matches. Materials are compared by reference, so a separate material with the same settings
    /// does not count.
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
