/*
 * Follows the wave controller from the first tap through countdown, wave end, level-up and shop to
 * the next wave, and checks the boss waves, spawn limits, experience and drops on the way. Tests
 * fill the wave list in setUp, set the game state to Running, call StartTheWave and move time on
 * with scene.Fixture. Spawning and countdown advance only in running play, so a forgotten game
 * state leaves a wave standing still. Many checks come in pairs, just before and just after a
 * moment, so the amounts of time passed in between belong together.
 */
using System.Numerics;
using Tidewing.Engine.Services;
using Tidewing.Shop;
using Tidewing.Upgrades;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Game.Tests.waves;

public sealed class WaveAndLevelControllerTests
{
    [Theory]
    [InlineData(15, 14, true)]
    [InlineData(30, 29, true)]
    [InlineData(45, 44, true)]
    [InlineData(15, 13, false)]
    [InlineData(16, 15, false)]
    [InlineData(14, 14, false)] // the list never reaches position 15: the last wave repeats
    [InlineData(14, 40, false)]
    public void Only_every_fifteenth_position_of_the_list_brings_the_boss(int waveCount, int counter, bool boss)
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            // The counter starts at 0, so counter 14 is the fifteenth wave. The boss needs counter
            // + 1 to be a multiple of 15 and the list to be long enough: with 14 waves, counter 14
            // falls back to index 13.
            s.Waves.waveDatas = Enumerable.Range(0, waveCount).Select(_ => LevelScene.Wave(30f, LevelScene.Stream(2, 1f))).ToList();
            s.Waves.currentEnemyWave = counter;
            s.Waves.bosses = [s.Fixture.Spawn("Boss", o => o.SetActive(false))];
        });
        scene.Game.gameState = GameState.Running;

        scene.Waves.StartTheWave();

        Assert.Equal(Math.Min(counter, waveCount - 1), scene.Waves.GetCurrentWaveIndex());
        Assert.Equal(boss, scene.Waves.isThisBossLevel);
        Assert.Equal(WaveStat.WaveStarted, scene.Waves.waveStat);
        Assert.Equal(boss, scene.Waves.bosses[0].ActiveSelf);
        // A boss wave starts with no streams and so has no counts; an ordinary wave has one count
        // per stream, here one.
        Assert.Equal(boss ? 0 : 1, scene.Waves.enemiesCountByType.Count);
        Assert.Equal(!boss, scene.Waves.waveTimerRoutine.IsRunning);
        Assert.Equal(!boss, scene.Ui.timerText!.Enabled);
        Assert.Equal(!boss, scene.WaveNumberParent.ActiveSelf);
        // The label uses the counter itself, not the index limited by the list: 14 waves with
        // counter 40 replay index 13 but show WAVE 41.
        Assert.Equal("WAVE " + (counter + 1), scene.Ui.waveNumberText!.Text);
    }

    [Fact]
    public void The_boss_wave_waits_for_the_boss_and_its_time_out_kills_the_plane()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            s.Waves.waveDatas = Enumerable.Range(0, 15).Select(_ => LevelScene.Wave(3f, LevelScene.Stream(2, 1f))).ToList();
            s.Waves.currentEnemyWave = 14;
            s.Waves.bosses = [s.Fixture.Spawn("Boss", o =>
            {
                // The boss and the player differ in both coordinates, which shows below that the
                // boss takes the player's x of 8 and keeps its own height of −5.
                o.Position = new Vector3(3f, -5f, 0f);
                o.SetActive(false);
            })];
            s.Enemies.enemyPlanes = [s.EnemyTemplate()];
            s.PlayerBody.Position = new Vector3(8f, 20f, 0f);
        });
        scene.Game.gameState = GameState.Running;

        scene.Waves.StartTheWave();
        // This is longer than the wave's 3 s. A countdown that had started with the wave would be
        // over by now, but the timer still reads 3 and no plane has come.
        scene.Fixture.Seconds(5f);

        Assert.Equal(new Vector3(8f, -5f, 0f), scene.Waves.bosses[0].Position);
        Assert.Equal(3f, scene.Waves.currntWaveTimer);
        Assert.Empty(scene.Enemies.enemyPlaneHandlers);

        scene.Waves.GenerateWaveEnemy(); // what the submarine does once the player is close
        // Three ticks use up the 3 s; the extra 0.05 s makes sure that the last one has happened.
        scene.Fixture.Seconds(3.05f);

        Assert.Equal("TIME'S UP !", scene.Ui.waveCompletedText!.Text);
        Assert.Equal(HealthStat.Dead, scene.PlayerHealth.healthStat);
        Assert.Equal(14, scene.Waves.currentEnemyWave); // no wave end on the boss wave
        Assert.Equal(WaveStat.WaveStarted, scene.Waves.waveStat);
    }

    [Fact]
    public void A_stream_keeps_at_most_its_maximum_alive_and_spawns_only_while_running()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            // 100 s keeps the wave from ending during the test, and 20 attempts a second reach the
            // limit of 3 quickly.
            s.Waves.waveDatas = [LevelScene.Wave(100f, LevelScene.Stream(3, 20f))];
            s.Enemies.enemyPlanes = [s.EnemyTemplate()];
            s.PlayerBody.Position = new Vector3(0f, 25f, 0f);
        });
        scene.Waves.StartTheWave();

        scene.Fixture.Seconds(1f);
        Assert.Equal(0, scene.Waves.enemiesCountByType[0]); // the menu: attempts are skipped, not queued

        scene.Game.gameState = GameState.Running;
        scene.Fixture.Seconds(1f);
        Assert.Equal(3, scene.Waves.enemiesCountByType[0]);
        Assert.Equal(3, scene.Enemies.enemyPlaneHandlers.Count);
        Assert.Equal(3, scene.CopiesOf(scene.Enemies.enemyPlanes[0]));

        // The forced damage frees one of the three places at once, before any time passes, so the
        // count can be read in between.
        scene.Enemies.enemyPlaneHandlers[0].Damage(1000f, "");
        Assert.Equal(2, scene.Waves.enemiesCountByType[0]);
        // At 20 attempts a second this leaves time for about four, yet a single plane is added.
        // The total of 4 copies against 3 alive shows that the limit concerns living planes.
        scene.Fixture.Seconds(0.2f);
        Assert.Equal(3, scene.Waves.enemiesCountByType[0]);
        Assert.Equal(4, scene.CopiesOf(scene.Enemies.enemyPlanes[0]));
    }

    [Theory]
    [InlineData(30f, 30)]
    [InlineData(30.5f, 31)] // 0.5 left after 30 ticks, −0.5 after the 31st
    [InlineData(1f, 1)]
    public void The_countdown_ends_the_wave_after_whole_seconds_of_running_play(float surviveTime, int ticks)
    {
        using LevelScene scene = LevelScene.Start(s => s.Waves.waveDatas = [LevelScene.Wave(surviveTime), LevelScene.Wave(10f)]);
        scene.Game.gameState = GameState.Running;
        scene.Waves.StartTheWave();

        // The countdown runs on scaled time, so 5 s at scale 0 bring no tick at all.
        scene.Game.ChangeTimescale(0f); // a pause: the countdown stands still
        scene.Fixture.Seconds(5f);
        scene.Game.ChangeTimescale(1f);
        scene.Game.gameState = GameState.EnemyIntro; // held play: two ticks pass, nothing is counted
        // The half second puts the checks below midway between two ticks. Without it they would
        // fall on a tick, where one frame more or less changes the result.
        scene.Fixture.Seconds(2.5f);
        Assert.Equal(surviveTime, scene.Waves.currntWaveTimer);
        scene.Game.gameState = GameState.Running;

        // One tick short of the end the wave must still run. For 30.5 s that is after 30 ticks
        // with 0.5 left; for 1 s no time passes here and the timer is untouched.
        scene.Fixture.Seconds(ticks - 1f);
        Assert.Equal(WaveStat.WaveStarted, scene.Waves.waveStat);
        Assert.Equal(surviveTime - (ticks - 1), scene.Waves.currntWaveTimer);

        scene.Fixture.Seconds(1f);
        Assert.Equal(WaveStat.Idle, scene.Waves.waveStat);
        Assert.Equal(surviveTime - ticks, scene.Waves.currntWaveTimer);
        Assert.Equal(1, scene.Waves.currentEnemyWave);
    }

    [Fact]
    public void The_wave_end_clears_the_field_waits_for_the_level_up_heals_and_opens_the_shop_then_starts_the_next_wave()
    {
        // Both are created inside setUp but used after it, so they are declared outside; Start has
        // run setUp by the time they are read.
        UpgradeUIManager? levelUp = null;
        InventoryManager? shop = null;
        using LevelScene scene = LevelScene.Start(s =>
        {
            // At 4 attempts a second the first wave has its 2 planes well before its 2 s are over.
            // The second wave has no streams, so later spawns could come only from the first.
            s.Waves.waveDatas = [LevelScene.Wave(2f, LevelScene.Stream(2, 4f)), LevelScene.Wave(20f)];
            s.Enemies.enemyPlanes = [s.EnemyTemplate()];
            s.PlayerBody.Position = new Vector3(0f, 25f, 0f);
            s.Fixture.Spawn("LevelUp", o => levelUp = o.AddComponent<UpgradeUIManager>());
            s.Fixture.Spawn("Shop", o =>
            {
                shop = o.AddComponent<InventoryManager>();
                shop.inventoryShop = s.Fixture.Spawn("ShopPanel", panel => panel.SetActive(false));
            });
        });
        scene.Game.gameState = GameState.Running;
        scene.Waves.StartTheWave();
        scene.Fixture.Seconds(1.9f);
        int spawned = scene.CopiesOf(scene.Enemies.enemyPlanes[0]);
        Assert.Equal(2, scene.Enemies.enemyPlaneHandlers.Count);
        scene.Particles.InstantiateXpPoints(new Vector3(30f, 25f, 0f), 1); // far from the plane: not gathered
        scene.PlayerHealth.currentHealth = 50f;
        // This has to be set before the wave ends, because the steps after the end wait while a
        // level-up is being chosen.
        levelUp!.levelUpgradeStatus = UpgradeUIManager.LevelUpgradeStatus.LevelingUp;

        // Together with the 1.9 s before, this goes just past the 2 s of the wave.
        scene.Fixture.Seconds(0.15f);
        Assert.Equal(WaveStat.Idle, scene.Waves.waveStat);
        Assert.Equal(1, scene.Waves.currentEnemyWave);
        Assert.Empty(scene.Enemies.enemyPlaneHandlers);
        Assert.Contains(AnalyticsLines(scene, "complete"), line => line.Contains("\"name\":\"Wave_0\"", StringComparison.Ordinal));

        // At 4 attempts a second a stream still running would have refilled the empty field many
        // times over, so an unchanged copy count proves that it stopped.
        scene.Fixture.Seconds(5f);
        Assert.Equal(spawned, scene.CopiesOf(scene.Enemies.enemyPlanes[0])); // the streams stopped
        Assert.False(shop!.inventoryShop!.ActiveSelf); // still waiting for the level-up choice

        levelUp.levelUpgradeStatus = UpgradeUIManager.LevelUpgradeStatus.Idle;
        // The shop does not open at once: it is still closed 0.15 s after the choice and open by
        // 0.25 s.
        scene.Fixture.Seconds(0.15f);
        Assert.False(shop.inventoryShop.ActiveSelf);
        scene.Fixture.Seconds(0.1f);
        Assert.True(shop.inventoryShop.ActiveSelf);
        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
        // The player had 50 and gains 10 % of 100, which makes 60.
        Assert.Equal(60f, scene.PlayerHealth.currentHealth); // no HpRestore, then 10 % of 100
        // The point 30 units away could not be gathered by touch, so the wave end itself has
        // cleared it.
        Assert.Empty(scene.Particles.xpPoints);

        scene.Fixture.Seconds(3f); // the shop is open: the next wave waits
        Assert.Equal(WaveStat.Idle, scene.Waves.waveStat);
        shop.ToggleInventoryShop(false);
        // The next wave follows the closing of the shop after about half a second: not yet at 0.45
        // s, but by 0.55 s.
        scene.Fixture.Seconds(0.45f);
        Assert.Equal(WaveStat.Idle, scene.Waves.waveStat);
        scene.Fixture.Seconds(0.1f);
        Assert.Equal(WaveStat.WaveStarted, scene.Waves.waveStat);
        Assert.Equal("WAVE 2", scene.Ui.waveNumberText!.Text);
        Assert.Equal(20f, scene.Waves.currntWaveTimer);
    }

    /// <summary>
    /// The list below has two entries, so level 0 needs 5 and level 1 needs 10. Levels 2 and 9 have
    /// no entry and take the last one instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(9, 10)]
    public void Levels_beyond_the_points_list_need_its_last_entry(int level, int needed)
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            s.Waves.pointsByLevel = [5, 10];
            s.Waves.currentPlayerLevel = level;
        });

        Assert.Equal(needed, scene.Waves.GetPointsNeeded(scene.Waves.currentPlayerLevel));
    }

    [Fact]
    public void A_new_player_level_starts_again_from_no_experience()
    {
        using LevelScene scene = LevelScene.Start(s => s.Waves.pointsByLevel = [5, 10]);

        // The sum of 7 passes the 5 needed for level 0, yet the points stay as they are: adding
        // experience does not raise the level by itself.
        scene.Waves.AddXPPoint(3.5f);
        scene.Waves.AddXPPoint(3.5f);
        Assert.Equal(7f, scene.Waves.currentPlayerKillPoints);
        scene.Waves.IncreasePlayerLevel();

        Assert.Equal(1, scene.Waves.currentPlayerLevel);
        // The 2 points above the need are dropped, not carried into the new level.
        Assert.Equal(0f, scene.Waves.currentPlayerKillPoints);
    }

    [Fact]
    public void Drop_chances_of_one_and_zero_always_and_never_drop_a_point_and_gems_stay_rare()
    {
        using LevelScene scene = LevelScene.Start(s => s.Waves.xpPossibilityByEnemies = [1f, 0f]);
        var at = new Vector3(4f, 20f, 0f);

        for (int i = 0; i < 400; i++)
        {
            scene.Waves.GenerateXpPoint((int)EnemyLevels.Level_1, at);
        }
        Assert.Equal(400, scene.CopiesOf(scene.XpPoint));
        // Taken between the two batches, this records how many gems fell together with a point,
        // which splits the later list in two.
        List<float> offsets = GemOffsets(scene, at);

        for (int i = 0; i < 400; i++)
        {
            scene.Waves.GenerateXpPoint((int)EnemyLevels.Level_2, at);
        }
        // The count has not moved since the first batch, so a chance of 0 gave no point in 400
        // tries.
        Assert.Equal(400, scene.CopiesOf(scene.XpPoint));
        List<float> allOffsets = GemOffsets(scene, at);

        Assert.InRange(allOffsets.Count, 6, 40); // 2.5 % of 800 is 20
        Assert.All(offsets, d => Assert.Equal(0.7f, d, 3)); // beside the point that dropped with it
        // Skipping the first batch works because gems are appended in order and no frame runs in
        // this test, so none can be gathered in between.
        Assert.All(allOffsets.Skip(offsets.Count), d => Assert.Equal(0f, d)); // alone: exactly where the enemy died
    }

    [Fact]
    public void The_first_tap_after_the_tutorial_starts_the_first_wave_and_the_survival_clock_once()
    {
        using LevelScene scene = LevelScene.Start(s => s.Waves.waveDatas = [LevelScene.Wave(30f)], tutorial: true);
        Assert.True(scene.Ui.tutorialActivated);

        // While the tutorial is showing, a tap must start neither the game nor a wave.
        Tap(scene);
        Assert.False(scene.Waves.gameStarted);
        Assert.Equal(WaveStat.Idle, scene.Waves.waveStat);

        scene.Ui.DisableTutorial();
        // The plane's steering is switched off in LevelScene, so the test makes this call in its
        // place before the tap.
        scene.Game.StartTheGame(); // what the plane's own tick does with the same tap
        Tap(scene);
        Assert.True(scene.Waves.gameStarted);
        Assert.Equal(WaveStat.WaveStarted, scene.Waves.waveStat);

        scene.Fixture.Seconds(2.5f);
        // A tap in mid-wave must not start the wave again: that would set the timer back to 30 and
        // write a second start line.
        Tap(scene);
        scene.Fixture.Seconds(0.5f);
        // A little over 3 s have passed since the start, so three ticks have taken 30 down to 27.
        Assert.Equal(27f, scene.Waves.currntWaveTimer);
        Assert.Single(AnalyticsLines(scene, "start"));
        // Survival time grows by the frame and not by whole seconds, so the few frames spent on
        // taps need some room above 3.
        Assert.InRange(scene.Waves.survivalTime, 3f, 3.05f);

        scene.Game.gameState = GameState.GameOver;
        // One more second after the game is over leaves the range unchanged, so the clock has
        // stopped.
        scene.Fixture.Seconds(1f);
        Assert.InRange(scene.Waves.survivalTime, 3f, 3.05f);
    }

    /// <summary>
    /// Press and release get a frame each, so the game sees both, and the next call begins again
    /// with the pointer up.
    /// </summary>
    private static void Tap(LevelScene scene)
    {
        scene.Runtime.Input.SetPointer(new Vector2(540f, 900f), true);
        scene.Fixture.Frames(1);
        scene.Runtime.Input.SetPointer(new Vector2(540f, 900f), false);
        scene.Fixture.Frames(1);
    }

    /// <summary>
    /// Points and gems share the xpPoints list and are told apart by object name, so this depends
    /// on the name "Gem" given in LevelScene. The result keeps the list's order, which the caller
    /// relies on.
    /// </summary>
    private static List<float> GemOffsets(LevelScene scene, Vector3 at) =>
        scene.Particles.xpPoints.Where(p => p.SceneObject.Name == "Gem").Select(p => Vector3.Distance(p.SceneObject.Position, at)).ToList();

    /// <summary>
    /// Reads the lines that the analytics client has written to the fixture's data folder. The
    /// status is matched as plain text, so a space after the colon in the JSON would hide a line.
    /// Before anything is written there is no file, and the result is empty.
    /// </summary>
    internal static List<string> AnalyticsLines(LevelScene scene, string status)
    {
        string path = Path.Combine(scene.Fixture.DataFolder, AnalyticsClient.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Contains("\"status\":\"" + status + "\"")).ToList() : [];
    }
}
