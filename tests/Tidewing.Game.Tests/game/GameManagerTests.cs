/*
 * Drives the game manager inside a small level scene and checks its states, time scale,
 * currencies, coins, end-of-run sequences, progression events and scene loading. Most tests start
 * a LevelScene, set gameState by hand to the case in question, call one method and then read the
 * outcome from the runtime's settings, clock and log or from the interface. Delayed effects are
 * checked by stepping the fixture to just before and just after the moment they are due. The scene
 * load test builds its own fixture, because it needs a transition clip. The two helpers at the end
 * attach the elements that the defeat and victory sequences write to or hide.
 */
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Services;
using Tidewing.Game.Tests.waves;
using Tidewing.UI;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Game.Tests.game;

public sealed class GameManagerTests
{
    /// <summary>
    /// A null in a row leaves that key out of the store, so the first row checks the created
    /// defaults, volume 1 and 0 coins. The second row stores volume 0, which must stay 0 and not be
    /// taken for a missing value.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 0)]
    [InlineData(0, 42, 0, 42)]
    public void The_first_run_keeps_stored_coins_and_volume_and_creates_what_is_missing(int? volume, int? coins, int expectedVolume, int expectedCoins)
    {
        var stored = new Dictionary<string, int>();
        if (volume is int v)
        {
            stored[SettingKeys.Volume] = v;
        }
        if (coins is int c)
        {
            stored[SettingKeys.CoinCount] = c;
        }
        using LevelScene scene = LevelScene.Start(settings: stored);

        // The fallback of -1 is no expected value, so a key that was not written fails here
        // instead of passing through its default.
        Assert.Equal(expectedVolume, scene.Runtime.Settings.GetInt(SettingKeys.Volume, -1));
        Assert.Equal(expectedCoins, scene.Runtime.Settings.GetInt(SettingKeys.CoinCount, -1));
        Assert.Equal(expectedCoins, scene.Game.coinCount);
        Assert.Equal(120, scene.Runtime.Clock.TargetFrameRate);
        Assert.Equal(GameState.HomeScreen, scene.Game.gameState);
        Assert.Same(scene.Waves, scene.Game.waveAndLevelController);
        Assert.Same(scene.Player, scene.Game.playerPlaneMovement);
        Assert.True(AnalyticsClient.Of(scene.Runtime).IsInitialized);
    }

    [Theory]
    [InlineData(GameState.HomeScreen, true, GameState.HomeScreen)] // a tap during the tutorial starts nothing
    [InlineData(GameState.HomeScreen, false, GameState.Running)]
    [InlineData(GameState.LevelComplete, false, GameState.LevelComplete)]
    [InlineData(GameState.GameOver, false, GameState.GameOver)]
    [InlineData(GameState.EnemyIntro, false, GameState.EnemyIntro)]
    public void Only_the_home_screen_without_the_tutorial_starts_the_game(GameState from, bool tutorial, GameState expected)
    {
        using LevelScene scene = LevelScene.Start(tutorial: tutorial);
        // The state is set directly, so a row does not depend on how play would reach it.
        scene.Game.gameState = from;

        scene.Game.StartTheGame();

        Assert.Equal(expected, scene.Game.gameState);
    }

    /// <summary>
    /// The same call is made twice with only the tutorial closed between them, so a refused tap
    /// must leave nothing behind that blocks the next one.
    /// </summary>
    [Fact]
    public void The_first_tap_after_the_tutorial_closes_starts_the_level()
    {
        using LevelScene scene = LevelScene.Start(tutorial: true);
        scene.Game.StartTheGame();
        Assert.Equal(GameState.HomeScreen, scene.Game.gameState);

        scene.Ui.DisableTutorial();
        scene.Game.StartTheGame();

        Assert.Equal(GameState.Running, scene.Game.gameState);
    }

    /// <summary>
    /// Outside Running the requested value is dropped and the scale becomes 1: a request of 0.5 in
    /// GameOver gives 1, and a request of 0 on the completed level gives 1 too, so a late pause
    /// cannot freeze those screens.
    /// </summary>
    [Theory]
    [InlineData(GameState.Running, 0f, 0f)]
    [InlineData(GameState.Running, 0.5f, 0.5f)]
    [InlineData(GameState.LevelComplete, 0f, 1f)]
    [InlineData(GameState.HomeScreen, 0f, 1f)]
    [InlineData(GameState.GameOver, 0.5f, 1f)]
    public void The_time_scale_follows_the_request_only_while_running(GameState state, float requested, float expected)
    {
        using LevelScene scene = LevelScene.Start();
        scene.Game.gameState = state;

        scene.Game.ChangeTimescale(requested);

        Assert.Equal(expected, scene.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_paused_running_game_stops_scaled_time()
    {
        using LevelScene scene = LevelScene.Start();
        scene.Game.gameState = GameState.Running;
        float before = scene.Runtime.Clock.Time;

        scene.Game.ChangeTimescale(0f);
        // A whole second of frames is stepped at scale 0. Each adds nothing to the scaled time,
        // which is why the comparison can be exact.
        scene.Fixture.Seconds(1f);

        Assert.Equal(before, scene.Runtime.Clock.Time);
    }

    /// <summary>
    /// The sum is cut off at zero: 30 - 50 would be -20 and gives 0, while 12 - 12 reaches 0
    /// without the cut.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(30, 5, 35)]
    [InlineData(0, -1, 0)]
    [InlineData(12, -12, 0)]
    public void A_currency_never_goes_below_zero(int held, int added, int expected)
    {
        using LevelScene scene = LevelScene.Start();
        // The 7 in the second slot is a witness: it must come through unchanged when slot 0 is
        // altered.
        scene.Game.currencyCounts = [held, 7];

        scene.Game.AddCurrency(0, added);

        Assert.Equal(new[] { expected, 7 }, scene.Game.currencyCounts);
    }

    [Fact]
    public void A_currency_slot_that_does_not_exist_is_reported_and_changes_nothing()
    {
        using LevelScene scene = LevelScene.Start();
        // With two slots the valid indexes are 0 and 1, so the index 2 used below is the first one
        // past the end.
        scene.Game.currencyCounts = [3, 4];

        scene.Game.AddCurrency(2, 5);

        Assert.Equal(new[] { 3, 4 }, scene.Game.currencyCounts);
        Assert.Contains(scene.Fixture.Log, line => line.Contains("currency slot 2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_coin_is_stored_and_shown_at_once()
    {
        // Created before the scene so that the test keeps a reference to the element the setup
        // callback attaches and the manager writes to.
        TextElement coins = new();
        using LevelScene scene = LevelScene.Start(
            s =>
            {
                s.Fixture.Spawn("CoinText", o => o.AddComponent(coins));
                s.Ui.coinText = coins;
            },
            settings: new Dictionary<string, int> { [SettingKeys.CoinCount] = 10 });

        // No frame is stepped after this call, so 10 + 5 = 15 must reach the field, the settings
        // and the text within the call itself.
        scene.Game.AddCoin(5);

        Assert.Equal(15, scene.Game.coinCount);
        Assert.Equal(15, scene.Runtime.Settings.GetInt(SettingKeys.CoinCount));
        Assert.Equal("15", coins.Text);
    }

    [Fact]
    public void A_defeat_runs_once_on_real_time_and_a_victory_after_it_is_ignored()
    {
        TextElement waveText = new();
        using LevelScene scene = LevelScene.Start(s =>
        {
            AddResultsTexts(s, waveText, new TextElement());
            AddJoystick(s);
        });
        scene.Game.gameState = GameState.Running;
        // The wave index counts from 0, so 3 goes into the event as Wave_3 while the screen shows
        // 4.
        scene.Waves.currentEnemyWave = 3;
        scene.SpawnEnemy(new Vector3(0f, 5f, 0f));
        // The game is paused first, so the time scale of 1 found afterwards can only come from the
        // defeat.
        scene.Game.ChangeTimescale(0f);

        // The first call takes the state out of Running. The repeated defeat and the late victory
        // must then do nothing, which the single log line and the missing victory line show.
        scene.Game.GameOver();
        scene.Game.GameOver();
        scene.Game.LevelComplete();

        Assert.Equal(GameState.GameOver, scene.Game.gameState);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.Single(scene.Fixture.Log, line => line == "Gameover....");
        Assert.DoesNotContain("WorlsComplete....", scene.Fixture.Log);
        // A defeat lowers the rank by an amount between 100 and 160, so only the range is checked;
        // a victory raises it within the same bounds.
        Assert.InRange(scene.Game.updatePlayerRank, -160, -100);
        Assert.False(scene.Ui.floatingJoystick!.SceneObject.ActiveSelf);
        Assert.Single(WaveAndLevelControllerTests.AnalyticsLines(scene, "fail"), line => line.Contains("\"name\":\"Wave_3\"", StringComparison.Ordinal));

        scene.Runtime.Clock.TimeScale = 0f; // the sequence waits on real time
        // The two steps end at 0.95 s and 1.05 s, on either side of the one-second wait: before it
        // the enemy is still listed and the wave text is unset, after it both have changed.
        scene.Fixture.Seconds(0.95f);
        Assert.Single(scene.Enemies.enemyPlaneHandlers);
        Assert.NotEqual("4", waveText.Text);

        scene.Fixture.Seconds(0.1f);
        Assert.Empty(scene.Enemies.enemyPlaneHandlers);
        Assert.Equal("4", waveText.Text); // the game-over screen shows the wave reached, counted from 1
    }

    [Fact]
    public void A_victory_runs_once_with_eight_confetti_at_2_3_4_and_5_s_and_the_results_after_5_s()
    {
        TextElement title = new();
        using LevelScene scene = LevelScene.Start(s =>
        {
            AddResultsTexts(s, new TextElement(), title);
            AddJoystick(s);
            s.Game.confettiParticle = [s.Counted("ConfettiLeft"), s.Counted("ConfettiRight")];
            // The confetti positions checked at the end derive from this one: 2 to the left and
            // right of x = 3 and 4 above y = 20, which gives (1, 24) and (5, 24).
            s.PlayerBody.Position = new Vector3(3f, 20f, 0f);
        });
        scene.Game.gameState = GameState.Running;
        scene.SpawnEnemy(new Vector3(0f, 5f, 0f));
        // Launch times are compared with this start on the unscaled clock, so they count from the
        // victory and not from the start of the scene.
        float start = scene.Runtime.Clock.UnscaledTime;

        scene.Game.LevelComplete();
        scene.Game.LevelComplete();
        scene.Game.GameOver();

        Assert.Equal(GameState.LevelComplete, scene.Game.gameState);
        Assert.Single(scene.Fixture.Log, line => line == "WorlsComplete....");
        Assert.DoesNotContain("Gameover....", scene.Fixture.Log);
        Assert.InRange(scene.Game.updatePlayerRank, 100, 160);
        Assert.False(scene.Ui.floatingJoystick!.SceneObject.ActiveSelf);
        // A victory clears the enemies within the call, unlike a defeat, which leaves them for
        // about a second.
        Assert.Empty(scene.Enemies.enemyPlaneHandlers);

        // The steps end at 4.95 s and 5.05 s, so the title must appear between them and not with
        // the last confetti's wait cut short.
        scene.Fixture.Seconds(4.95f);
        Assert.NotEqual("VICTORY !", title.Text);
        scene.Fixture.Seconds(0.1f);
        Assert.Equal("VICTORY !", title.Text);
        // Two more seconds are played so that an unwanted fifth burst after the one at 5 s would
        // be recorded and break the count of four below.
        scene.Fixture.Seconds(2f);

        foreach (string side in new[] { "ConfettiLeft", "ConfettiRight" })
        {
            List<float> times = scene.Copies[side];
            Assert.Equal(4, times.Count);
            // With k from 0 to 3 the expected launches are at 2, 3, 4 and 5 s, each at most 0.01 s
            // late and never early.
            for (int k = 0; k < 4; k++)
            {
                Assert.InRange(times[k] - start, 2f + k, 2f + k + 0.01f);
            }
        }
        Assert.All(scene.Runtime.Objects.Where(o => o.Name == "ConfettiLeft"), o => Assert.Equal(new Vector3(1f, 24f, 0f), o.Position));
        Assert.All(scene.Runtime.Objects.Where(o => o.Name == "ConfettiRight"), o => Assert.Equal(new Vector3(5f, 24f, 0f), o.Position));
    }

    /// <summary>
    /// The number is written without leading zeros or a fixed width: 7 gives Wave_7 and 140 gives
    /// Wave_140.
    /// </summary>
    [Theory]
    [InlineData(0, "Wave_0")]
    [InlineData(7, "Wave_7")]
    [InlineData(12, "Wave_12")]
    [InlineData(140, "Wave_140")]
    public void The_progression_name_is_the_prefix_and_the_plain_wave_number(int wave, string name)
    {
        Assert.Equal(name, GameManager.ProgressionName(wave));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("complete")]
    [InlineData("fail")]
    public void Each_progression_event_is_sent_with_its_status_and_name(string status)
    {
        using LevelScene scene = LevelScene.Start();

        switch (status)
        {
            case "start":
                scene.Game.LevelStartEvent(12);
                break;
            case "complete":
                scene.Game.LevelCompleteEvent(12);
                break;
            default:
                scene.Game.LevelFailEvent(12);
                break;
        }

        // Single fails on none as well as on two, so each call must send exactly one event with
        // its status.
        string line = Assert.Single(WaveAndLevelControllerTests.AnalyticsLines(scene, status));
        Assert.Contains("\"name\":\"Wave_12\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_load_plays_the_transition_waits_half_a_scaled_second_and_cleans_memory_first()
    {
        // Both references are filled in by the spawn callbacks below, hence the null start and the
        // null-forgiving marks at their uses.
        ClipPlayer? transition = null;
        GameManager? game = null;
        using var fixture = new GameSceneFixture();
        fixture.Spawn("Transition", o =>
        {
            transition = o.AddComponent<ClipPlayer>();
            transition.AddClip(new AnimationClip("Out", 0.5f));
        });
        fixture.Spawn("Managers", o =>
        {
            UIManager ui = o.AddComponent<UIManager>();
            ui.TransitionAnim = transition;
            game = o.AddComponent<GameManager>();
        });
        fixture.AddMissingManagers();
        fixture.Frames(1);
        // Read after the first frame, so that loads made up to then are not counted as the work of
        // LoadScene.
        int loads = fixture.Runtime.Scenes.LoadCount;

        game!.LoadScene(0);

        Assert.True(transition!.IsPlayingClip("Out"));
        // The clip lasts 0.5 s. At 0.45 s neither the load nor the memory clean-up may have
        // happened; at 0.55 s both must have.
        fixture.Seconds(0.45f);
        Assert.Equal(loads, fixture.Runtime.Scenes.LoadCount);
        Assert.DoesNotContain("Memory Cleared", fixture.Log);
        fixture.Seconds(0.1f);
        Assert.Equal(loads + 1, fixture.Runtime.Scenes.LoadCount);
        Assert.Contains("Memory Cleared", fixture.Log);
        Assert.Null(GameManager.instance); // the old scene and its game manager are gone
    }

    /// <summary>
    /// The caller passes the elements in and so can read their text after the run. Each gets an
    /// object of its own before it is linked to the interface manager.
    /// </summary>
    private static void AddResultsTexts(LevelScene scene, TextElement waveNumber, TextElement title)
    {
        scene.Fixture.Spawn("ResultsWave", o => o.AddComponent(waveNumber));
        scene.Fixture.Spawn("ResultsTitle", o => o.AddComponent(title));
        scene.Ui.waveNumberInGameOver = waveNumber;
        scene.Ui.gameOverText = title;
    }

    /// <summary>
    /// The joystick is linked to the interface manager as it is created; the end-of-run tests then
    /// check that its object has been switched off.
    /// </summary>
    private static void AddJoystick(LevelScene scene) =>
        scene.Fixture.Spawn("Joystick", o => scene.Ui.floatingJoystick = o.AddComponent<FloatingJoystick>());
}
