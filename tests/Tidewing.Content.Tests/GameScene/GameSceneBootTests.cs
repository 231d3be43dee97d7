/*
 * Drives the whole game scene without a display, from boot through a run to defeat and the next
 * match. Each test boots its own game, and those that play a run close the tutorial before
 * starting it. Game time moves only when a test asks for frames or seconds, so results of a click
 * or of damage are read after such a step. The runtime's exception count is checked at the end of
 * the longer tests, as caught exceptions would not fail them by themselves.
 */
using Tidewing.Engine.Interface;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The real game scene boots, starts a run on a tap and plays it without a single caught exception.</summary>
public sealed class GameSceneBootTests
{
    [Fact]
    public void The_scene_boots_onto_the_home_screen_without_errors()
    {
        using HeadlessGame game = HeadlessGame.Boot();

        Assert.Equal(1, game.Runtime.Scenes.CurrentIndex);
        Assert.Equal(0, game.Runtime.ExceptionCount);
        Assert.Equal(GameManager.GameState.HomeScreen, game.Find<GameManager>()!.gameState);
        // The start of a line is matched in any letter case, but inside a line only the
        // capitalised word counts: \"error: x\" and \"LoadError\" both fail the test, while \"no
        // errors\" passes.
        Assert.DoesNotContain(game.Log, line => line.StartsWith("ERROR", StringComparison.OrdinalIgnoreCase) || line.Contains("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_run_shows_the_tutorial_and_the_tap_after_it_starts_wave_0()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        UIManager ui = game.Find<UIManager>()!;
        Assert.True(ui.tutorialActivated);
        Assert.True(ui.tutorialPanel!.ActiveSelf);

        ui.DisableTutorial();
        game.StartRun();

        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
        Assert.Equal(0, waves.currentEnemyWave);
    }

    [Fact]
    public void A_lost_run_shows_the_results_then_the_ranking_whose_next_match_reloads_the_game_scene()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        game.Seconds(1f);
        // Taken before the defeat, so that the later checks can tell a panel change within the
        // scene from a reload.
        int loads = game.Runtime.Scenes.LoadCount;

        game.Find<PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        game.Seconds(5f);

        UIManager ui = game.Find<UIManager>()!;
        Assert.Equal(GameManager.GameState.GameOver, game.Find<GameManager>()!.gameState);
        Assert.True(ui.gameOverPanel!.ActiveInHierarchy);
        // Index 4 is the last of the five results parts, and its button leads on to the ranking.
        Button onward = ui.gameOverActivationPanels[4]!.GetComponentInChildren<Button>()!;
        Assert.True(onward.SceneObject.ActiveInHierarchy);

        onward.PerformClick();
        game.Seconds(1f);
        RankUIManager ladder = game.Find<RankUIManager>()!;
        Assert.True(ladder.SceneObject.ActiveInHierarchy);
        Assert.False(ui.gameOverPanel.ActiveInHierarchy);
        Button next = ladder.nextMatchButton[0].GetComponent<Button>()!;
        // The next-match button appears only after some time, so the wait goes on a second at a
        // time and ends early once it shows. After 20 seconds it gives up and the assertion below
        // reports the failure.
        for (int i = 0; i < 20 && !next.SceneObject.ActiveInHierarchy; i++)
        {
            game.Seconds(1f);
        }
        Assert.True(next.SceneObject.ActiveInHierarchy);
        // The ranking must open within the loaded scene; only the click that follows may raise the
        // count, and by exactly one.
        Assert.Equal(loads, game.Runtime.Scenes.LoadCount);

        next.PerformClick();
        game.Seconds(1f);

        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
        Assert.Equal(GameManager.GameState.HomeScreen, game.Find<GameManager>()!.gameState);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void Half_a_minute_of_steering_fights_the_first_wave_without_exceptions()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 7);
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        int spawned = 0;
        for (int second = 0; second < 30; second++)
        {
            // The two waves have different periods, so the plane keeps changing course: second 0
            // gives (0, 0.4) and second 1 about (0.78, 0.33). The vertical part stays within 0.4
            // either way.
            game.Stick(MathF.Sin(second * 0.9f), MathF.Cos(second * 0.6f) * 0.4f);
            game.Seconds(1f);
            // Keeps the highest count seen, because the list can be empty again at the end if the
            // enemies have been shot down.
            spawned = Math.Max(spawned, game.Find<EnemyManager>()!.enemyPlaneHandlers.Count);
        }

        Assert.Equal(0, game.Runtime.ExceptionCount);
        Assert.True(spawned > 0, "no enemy was spawned in the first wave");
        Assert.True(game.Find<PlayerPlaneMovement>()!.GetPlayerPlanePosition().Y > -2f);
    }
}
