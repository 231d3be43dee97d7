/*
 * Plays whole runs in a headless game to check flying on after a win and retrying from the results
 * or the pause menu. WonRun starts at wave 14, completes the level and waits for the results. One
 * test then flies on through the shop into wave 15 and destroys the plane, while the other starts
 * a new run and expects wave 0. The waits between steps give panels, shop and waves time to
 * appear, so a shorter one can make the next check come too early.
 */
using Tidewing.Engine.Input;
using Tidewing.Menu;
using Tidewing.Shop;
using Tidewing.Storms;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.storms;

/// <summary>A won run flown on past the submarine: the shop before the next wave, harder waves, and the run's end when the plane goes down.</summary>
public sealed class EndlessFlightTests
{
    private static HeadlessGame WonRun()
    {
        HeadlessGame game = HeadlessGame.BootRunning(3, start: new RunStart { Wave = 14 });
        game.Seconds(12f);
        // The win is declared directly, so the submarine need not be beaten. The caller owns the
        // returned game and has to dispose it.
        game.Find<GameManager>()!.LevelComplete();
        game.Seconds(8f);
        return game;
    }

    [Fact]
    public void Flying_on_plays_harder_waves_until_the_plane_goes_down_and_keeps_the_win_and_the_best_wave()
    {
        using HeadlessGame game = WonRun();
        GameManager manager = game.Find<GameManager>()!;
        UIManager ui = game.Find<UIManager>()!;
        StormManager storms = game.Find<StormManager>()!;
        RunOutcomeView outcome = game.Find<RunOutcomeView>()!;
        // Both are taken after the win, so the checks at the end show that the later crash does
        // not undo it: the rank must be equal, the coins may only have grown.
        int climb = manager.updatePlayerRank;
        int coinsAtWin = manager.coinCount;
        Assert.True(ui.gameOverPanel!.ActiveSelf);
        Assert.True(outcome.flyOn!.SceneObject.ActiveSelf);

        RunOutcomeView.FlyOn();
        game.Seconds(4f);
        InventoryManager shop = game.Find<InventoryManager>()!;
        Assert.True(shop.inventoryShop!.ActiveInHierarchy);
        // The next wave is expected only after the shop is closed.
        shop.ToggleInventoryShop(false);
        game.Seconds(8f);

        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        Assert.Equal(15, waves.currentEnemyWave);
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
        // The win came at wave 14, so wave 15 is the first one beyond it and counts as depth 1.
        Assert.Equal(1, storms.EndlessDepth);
        Assert.True(storms.EnemyHealthScale > 1f);
        Assert.NotEmpty(game.Find<EnemyManager>()!.enemyPlaneHandlers);

        game.Find<Player.PlayerPlaneMovement>()!.DestroyOnTimeOut();
        game.Seconds(4f);
        Assert.Equal(GameManager.GameState.GameOver, manager.gameState);
        Assert.Equal(climb, manager.updatePlayerRank);
        Assert.True(manager.coinCount >= coinsAtWin && storms.earned.Win > 0, "the flight's end keeps the win's coins");
        Assert.Equal(15, storms.BestEndlessWave(0));
        Assert.False(outcome.flyOn.SceneObject.ActiveSelf);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retry_from_the_results_or_the_pause_menu_starts_a_run_at_once_without_the_search(bool fromResults)
    {
        using HeadlessGame game = fromResults ? WonRun() : HeadlessGame.BootRunning(3);
        if (fromResults)
        {
            game.Seconds(2f);
            game.PressKey(Key.Enter);
        }
        else
        {
            game.Seconds(3f);
            game.PressKey(Key.Escape);
            game.Seconds(0.5f);
            UIManager ui = game.Find<UIManager>()!;
            Assert.True(ui.IsPauseOpen);
            // The button is looked up by its object's name, so renaming Retry in the scene makes
            // First throw here.
            ui.pauseMenuFocus!.SceneObject.GetComponentsInChildren<Engine.Interface.Button>().First(b => b.SceneObject.Name == "Retry").Click.Invoke();
        }
        game.Seconds(3f);

        Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        Assert.Equal(WaveStat.WaveStarted, game.Find<WaveAndLevelController>()!.waveStat);
        // After a won run this also shows that wave 14 has not been carried over into the new run.
        Assert.Equal(0, game.Find<WaveAndLevelController>()!.currentEnemyWave);
        Assert.False(game.Find<MainMenuUIManager>()!.IsShown);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
