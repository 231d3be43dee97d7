using Tidewing.Shop;
using Tidewing.Upgrades;
using Tidewing.Waves;

namespace Tidewing.Game.Tests.ui;

/// <summary>Runs of the real game for the pause and options tests.</summary>
internal static class PauseScene
{
    /// <summary>A run whose first wave has started, the tutorial dismissed.</summary>
    public static HeadlessGame StartRun(string? dataFolder = null) => HeadlessGame.BootRunning(seed: 5, dataFolder);

    public static EnemyPlaneHandler AnyEnemy(HeadlessGame game)
    {
        var enemies = new List<EnemyPlaneHandler>();
        game.Runtime.FindComponents(enemies);
        return enemies.First(e => e.IsActiveAndEnabled);
    }

    /// <summary>Puts another screen up and returns the time scale it holds.</summary>
    public static float Hold(HeadlessGame game, PauseMenuTests.Holder holder)
    {
        switch (holder)
        {
            case PauseMenuTests.Holder.LevelUpCards:
                WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
                waves.AddXPPoint(waves.GetPointsNeeded(waves.currentPlayerLevel));
                game.Seconds(1.6f);
                Assert.Equal(UpgradeUIManager.LevelUpgradeStatus.LevelingUp, game.Find<UpgradeUIManager>()!.levelUpgradeStatus);
                return 0f;
            case PauseMenuTests.Holder.Shop:
                game.Find<InventoryManager>()!.ToggleInventoryShop(true);
                game.Frames(1);
                return 0f;
            case PauseMenuTests.Holder.GameOver:
                game.Find<GameManager>()!.GameOver();
                game.Seconds(1.5f);
                return 1f;
            default:
                return 1f;
        }
    }
}
