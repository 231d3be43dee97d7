using Tidewing.Audio;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;

namespace Tidewing.Game.Tests.game;

/// <summary>The game manager a bare scene needs when the components under test are wired to one, as in the game scene.</summary>
internal static class GameManagerFixture
{
    /// <summary>A game manager at the home screen that does not run: it is there to be found.</summary>
    public static GameManager AddGameManager(this SceneFixture game) =>
        game.Spawn("GameManager", o => o.AddComponent<GameManager>().Enabled = false).GetComponent<GameManager>()!;

    /// <summary>
    /// Hands a game manager that does not run the managers the scene under test has built, as its first frame
    /// would; the references to those it lacks stay as they were.
    /// </summary>
    public static void HandOverManagers(this SceneFixture game)
    {
        ManagerRegistry managers = game.Runtime.Managers;
        GameManager manager = managers.Get<GameManager>();
        manager.uiManager = managers.Find<UIManager>() ?? manager.uiManager;
        manager.soundManager = managers.Find<SoundManager>() ?? manager.soundManager;
        manager.particleManager = managers.Find<ParticleManager>() ?? manager.particleManager;
        manager.upgradeUIManager = managers.Find<UpgradeUIManager>() ?? manager.upgradeUIManager;
        manager.upgradeManager = managers.Find<UpgradeManager>() ?? manager.upgradeManager;
        manager.waveAndLevelController = managers.Find<WaveAndLevelController>() ?? manager.waveAndLevelController;
        manager.playerPlaneMovement = managers.Find<PlayerPlaneMovement>() ?? manager.playerPlaneMovement;
        manager.inventoryManager = managers.Find<InventoryManager>() ?? manager.inventoryManager;
        manager.playerAutoShootWeaponHandler = managers.Find<PlayerAutoShootWeaponHandler>() ?? manager.playerAutoShootWeaponHandler;
        manager.cameraManager = managers.Find<CameraManager>() ?? manager.cameraManager;
        manager.enemyManager = managers.Find<EnemyManager>() ?? manager.enemyManager;
    }

    /// <summary>
    /// The managers the game scene always has and a running game manager takes on its first frame, for those the
    /// bare scene under test did not build: each is there to be found and does not run.
    /// </summary>
    public static void AddMissingManagers(this SceneFixture game)
    {
        SceneObject standIns = game.Spawn("StandInManagers", o =>
        {
            StandIn<UIManager>(game, o);
            StandIn<SoundManager>(game, o);
            StandIn<ParticleManager>(game, o);
            StandIn<UpgradeUIManager>(game, o);
            StandIn<UpgradeManager>(game, o);
            StandIn<WaveAndLevelController>(game, o);
            StandIn<PlayerPlaneMovement>(game, o);
            StandIn<InventoryManager>(game, o);
            StandIn<PlayerAutoShootWeaponHandler>(game, o);
            StandIn<CameraManager>(game, o);
            StandIn<EnemyManager>(game, o);
        });
        // A stand-in interface shows no tutorial, which would hold the home screen.
        if (standIns.GetComponent<UIManager>() is { } ui)
        {
            ui.tutorialActivated = false;
        }
    }

    private static void StandIn<T>(SceneFixture game, SceneObject host) where T : Component, new()
    {
        if (game.Runtime.Managers.Find<T>() == null)
        {
            host.AddComponent<T>().Enabled = false;
        }
    }
}
