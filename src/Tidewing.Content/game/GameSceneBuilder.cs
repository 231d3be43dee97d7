/*
 * Assembles the game scene in one pass through Build, which returns nothing and delivers its
 * result by appending top-level objects to the caller's list. Shared data and materials come
 * first, then the sea, plane, camera rig and borders, and these go into one SceneParts record. The
 * Wire classes read that record to fill the managers' fields. The screens are built between two
 * rounds of wiring, because the last round needs objects the screens produce.
 */
using Tidewing.Content.Audio;
using Tidewing.Content.Environment;
using Tidewing.Content.Menu;
using Tidewing.Content.Meshes;
using Tidewing.Content.Player;
using Tidewing.Content.Pools;
using Tidewing.Content.Shop;
using Tidewing.Content.Storms;
using Tidewing.Content.UI;
using Tidewing.Content.Upgrades;
using Tidewing.Content.Waves;
using Tidewing.Content.Weapons;
using Tidewing.Content.Workshop;
using Tidewing.Engine;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Menu;

namespace Tidewing.Content.Game;

/// <summary>
/// Builds the game scene (scene 1): the sea and sky, the player's plane, the camera rig and the managers, then
/// wires each subsystem in turn (its managers' designer data, templates and references), then the screens, and
/// last the managers that reach into the screens.
/// </summary>
public static class GameSceneBuilder
{
    // The clouds are laid out the same way in every run.
    private const int SceneryLayout = 20261229;

    public static void Build(GameRuntime runtime, List<SceneObject> roots)
    {
        GameDataSet data = GameDataSet.Load();
        GameLayers.ConfigureCollisions(runtime.Physics);
        var materials = new GameMaterials();
        var effects = new EffectTemplates();
        var models = new PlaneModels(materials, effects);

        SceneObject environment = EnvironmentBuilder.Build(materials, runtime.Render.Settings, SceneryLayout);
        roots.Add(environment);
        PlayerPlaneParts player = PlayerPlaneBuilder.Build(data, models);
        roots.Add(player.Root);
        roots.Add(player.TargetCarrier);
        // The rig is placed from the plane's start position and the offset on its movement
        // component, so the plane has to be built before it.
        SceneObject cameraRig = CameraRigBuilder.Build(PlayerPlaneBuilder.StartPosition, player.Movement.cameraOffset, out Camera camera);
        roots.Add(cameraRig);
        List<SceneObject> borders = SpawnBorderBuilder.Build(roots);

        // SceneManagers adds its own top-level objects to roots while this record is being filled.
        // Roots keeps the same list, so objects that wiring adds later reach the caller too.
        var scene = new SceneParts
        {
            Data = data,
            Settings = runtime.Settings,
            Managers = new SceneManagers(roots),
            Materials = materials,
            Effects = effects,
            Models = models,
            Weapons = new WeaponTemplates(materials, effects),
            Player = player,
            Environment = environment,
            CameraRig = cameraRig,
            Camera = camera,
            Borders = borders,
            Roots = roots,
        };
        AudioWiring.Wire(scene);
        PlayerWiring.Wire(scene);
        WavesWiring.Wire(scene);
        PoolsWiring.Wire(scene);
        UpgradesWiring.Wire(scene);
        ShopWiring.Wire(scene);
        WeaponsWiring.Wire(scene);
        StormsWiring.Wire(scene);
        WorkshopWiring.Wire(scene);

        SceneManagers managers = scene.Managers;
        // StoredCoins reads the settings store at each use, so the HUD gets the number held at
        // this moment.
        SceneObject hud = HudCanvas.Build(managers.Interface, managers.LevelUp, player.Movement, scene.StoredCoins, data.Progression.currentEnemyWave);
        roots.Add(hud);
        // The search made here is passed to GameWiring and MenuWiring below, so those two have to
        // run after the screens.
        ScreensCanvas.Build(managers, data, out SceneObject screens, out RandomOpponent search);
        roots.Add(screens);
        OpponentSearchScreen.Badge(hud.FindChild("TopBar")!);
        roots.Add(FrameRateOverlay.Build(managers.Options));
        roots.Add(SaveNoticeBanner.Build());
        roots.Add(TransitionCover.Build(managers.Interface));

        UIWiring.Wire(scene);
        GameWiring.Wire(scene, search);
        MenuWiring.Wire(scene, hud, search);
    }
}
