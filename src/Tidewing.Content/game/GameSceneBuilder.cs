using Tidewing.Content.Audio;
using Tidewing.Content.Environment;
using Tidewing.Content.Menu;
using Tidewing.Content.Meshes;
using Tidewing.Content.Player;
using Tidewing.Content.Pools;
using Tidewing.Content.Shop;
using Tidewing.Content.UI;
using Tidewing.Content.Waves;
using Tidewing.Content.Waves.Boss;
using Tidewing.Content.Weapons;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Menu;
using VantelVariables;

namespace Tidewing.Content.Game;

/// <summary>
/// Builds the game scene (scene 1): the sea and sky, the camera rig, the player's plane, the managers with
/// their designer data, the templates of enemies, pickups, numbers, effects and weapons, and the screens.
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
        var weapons = new WeaponTemplates(materials, effects);

        SceneObject environment = EnvironmentBuilder.Build(materials, runtime.Render.Settings, SceneryLayout);
        roots.Add(environment);

        var planeList = new List<Template>(PlaneModels.PlayerPlaneCount);
        for (int i = 0; i < PlaneModels.PlayerPlaneCount; i++)
        {
            int index = i;
            planeList.Add(new Template("PlayerPlane" + index, () => models.PlayerModel(index, null)));
        }
        PlayerPlaneParts player = PlayerPlaneBuilder.Build(data, models, planeList);
        roots.Add(player.Root);
        roots.Add(player.TargetCarrier);
        SceneObject cameraRig = CameraRigBuilder.Build(PlayerPlaneBuilder.StartPosition, player.Movement.cameraOffset, out Camera camera);
        roots.Add(cameraRig);
        List<SceneObject> borders = SpawnBorderBuilder.Build(roots);

        var managers = new SceneManagers(roots);
        AudioWiring.Wire(managers.Sound, managers.SoundPool, managers.Audio, SoundBank.Get());
        WirePlane(player, managers, effects);
        WireWaves(managers, data, models, materials, effects, weapons, player, borders, roots);
        BossWiring.Wire(managers, data, materials, effects, weapons, environment, cameraRig, roots);
        WireUpgradesAndShop(managers, data, weapons, player);
        WireGame(managers, data, effects);

        int coins = runtime.Settings.GetInt(SettingKeys.CoinCount, runtime.Settings.DefaultInt(SettingKeys.CoinCount));
        SceneObject hud = HudCanvas.Build(managers.Interface, managers.LevelUp, player.Movement, coins, data.Progression.currentEnemyWave);
        roots.Add(hud);
        ScreensCanvas.Build(managers, data, runtime.Scenes.LoadCount, out SceneObject screens, out RandomOpponent search);
        roots.Add(screens);
        OpponentSearchScreen.Badge(hud.FindChild("TopBar")!);
        roots.Add(FrameRateOverlay.Build(managers.Options));
        roots.Add(SaveNoticeBanner.Build());
        roots.Add(TransitionCover.Build(managers.Interface));
        MenuWiring.Wire(managers, data, runtime.Settings, coins, camera.SceneObject, materials, hud, search);
    }

    private static void WirePlane(PlayerPlaneParts player, SceneManagers managers, EffectTemplates effects)
    {
        player.Movement.upgradeManager = managers.Upgrades;
        player.Movement.playerAutoShootWeaponHandler = managers.WeaponBuilder;
        player.Movement.waterSplashParticle = effects.PlaneSplash;
        player.Movement.cloudCollisionParticle = effects.CloudPuff;
    }

    private static void WireWaves(SceneManagers managers, GameDataSet data, PlaneModels models, GameMaterials materials, EffectTemplates effects,
        WeaponTemplates weapons, PlayerPlaneParts player, List<SceneObject> borders, List<SceneObject> roots)
    {
        var waves = managers.Waves;
        waves.enemyManager = managers.Enemies;
        waves.weatherManager = managers.Weather;
        waves.currentEnemyWave = data.Progression.currentEnemyWave;
        waves.waveDatas = data.Waves;
        waves.currentPlayerLevel = data.Progression.currentPlayerLevel;
        waves.pointsByLevel = data.Progression.pointsByLevel;
        waves.xpPossibilityByEnemies = data.Enemies.xpPossibilityByEnemies;

        var enemies = managers.Enemies;
        enemies.enemyPlanes = EnemyTemplates.Build(data, models, materials, effects, player.Root);
        enemies.playerPlaneMovement = player.Movement;
        enemies.waveAndLevelController = waves;
        roots.Add(weapons.EnemyBulletPool(out Tidewing.Pools.ObjectPoolHandler enemyBullets));
        enemies.objectPoolHandler = enemyBullets;
        enemies.screenEdges = borders;
        enemies.positionMask = LayerMask.Of(GameLayers.PlayArea);
        enemies.edgeDetectionLayer = LayerMask.Of(GameLayers.Border);

        var particles = managers.Particles;
        particles.xpPointObj = PickupTemplates.ExperiencePoint(materials);
        particles.gemObj = PickupTemplates.Gem(materials);
        particles.damageTexts = FloatingNumberTemplates.Build();
    }

    private static void WireUpgradesAndShop(SceneManagers managers, GameDataSet data, WeaponTemplates weapons, PlayerPlaneParts player)
    {
        var upgrades = managers.Upgrades;
        upgrades.playerVariables = data.PlayerVariables;
        upgrades.cardDataByLevelAssets = data.UpgradeCards.cardDataByLevelAssets;
        upgrades.cardPriorities = data.UpgradeCards.cardPriorities;
        upgrades.cardSqences = data.UpgradeCards.cardSqences;

        var inventory = managers.Inventory;
        inventory.weaponSlotHandler = managers.WeaponSlots;
        inventory.allWeaponsData = data.WeaponCatalogue;
        ShopData.Wire(inventory, managers.ItemSlots, data);
        managers.WeaponSlots.inventoryManager = inventory;
        managers.ItemSlots.inventoryManager = inventory;

        var builder = managers.WeaponBuilder;
        builder.playerPlaneMovement = player.Movement;
        builder.weaponList = weapons.ByType(managers.WeaponsHome, player.Movement, builder, data);
        builder.slotTransfoms = player.WeaponSlots;
        builder.weaponSlot = player.WeaponMount;
    }

    private static void WireGame(SceneManagers managers, GameDataSet data, EffectTemplates effects)
    {
        var game = managers.Game;
        game.currencyCounts = [.. data.Progression.currencyCounts];
        game.soundObjectManager = managers.SoundPool;
        game.mainMenuUIManager = managers.MainMenu;
        game.confettiParticle = [effects.ConfettiLeft, effects.ConfettiRight];

    }
}
