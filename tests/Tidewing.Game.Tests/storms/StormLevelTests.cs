/*
 * Compares games with and without a stored storm, and checks which storms can be chosen and what a
 * win unlocks. The compared games share a seed, so their planes should differ only by the storm's
 * modifiers. Settings are written to a folder before the boot, because the storm is taken from
 * them at the start. xUnit creates the class anew for each case, so each has its own folder, and
 * Dispose removes it after the test's games are closed.
 */
using Tidewing.Storms;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.storms;

/// <summary>Storm levels in the real game: their choice and unlock as stored, and what they make of the enemy planes.</summary>
public sealed class StormLevelTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-storms-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before writing its settings leaves no folder, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private HeadlessGame BootAt(int storm, int unlocked)
    {
        Directory.CreateDirectory(folder);
        // Doubled braces give single ones in the text, so storm 5 with 2 unlocked becomes an
        // object with the two setting keys and the values 5 and 2.
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{\"{SettingKeys.Storm}\":{storm},\"{SettingKeys.StormUnlocked}\":{unlocked}}}");
        return HeadlessGame.BootRunning(seed: 5, dataFolder: folder);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Each_storm_lays_the_modifiers_of_every_level_up_to_it_on_the_planes_of_a_wave(int storm)
    {
        // Declared outside the block so that the numbers outlive the calm game, which is closed
        // before the stormy one boots.
        float plainHealth, plainSpeed;
        using (HeadlessGame calm = HeadlessGame.BootRunning(seed: 5))
        {
            calm.Seconds(6f);
            EnemyPlaneHandler plain = calm.Find<EnemyManager>()!.enemyPlaneHandlers[0];
            (plainHealth, plainSpeed) = (plain.healthHandler!.startHealth, plain.speed);
        }
        using HeadlessGame stormy = BootAt(storm, storm);
        stormy.Seconds(6f);
        StormManager storms = stormy.Find<StormManager>()!;
        // Amounts for the same effect are added before multiplying, so 0.1 and 0.2 would make 1.3
        // and not 1.32. The loop leaves out level 0, and at storm 0 it does not run, so the planes
        // must match the calm ones.
        float health = 1f, speed = 1f;
        for (int i = 1; i <= storm; i++)
        {
            StormLevel level = storms.stormLevels[i];
            health += level.effect == StormEffect.EnemyHealth ? level.amount : 0f;
            speed += level.effect == StormEffect.EnemySpeed ? level.amount : 0f;
        }

        EnemyPlaneHandler hard = stormy.Find<EnemyManager>()!.enemyPlaneHandlers[0];
        Assert.Equal(plainHealth * health, hard.healthHandler!.startHealth, 3);
        Assert.Equal(plainSpeed * speed, hard.speed, 3);
        Assert.Equal(storm, storms.chosenStorm);
    }

    [Fact]
    public void The_submarine_at_the_top_storm_has_tougher_turrets_and_a_shorter_countdown()
    {
        float plainHealth, plainTimer;
        using (HeadlessGame calm = HeadlessGame.BootRunning(seed: 5, start: new RunStart { Wave = 14 }))
        {
            calm.Seconds(1f);
            plainHealth = calm.Find<EnemySubmarineHandler>()!.weaponDataByPhases[0].weaponHealthBars[0].startHealth;
            plainTimer = calm.Find<WaveAndLevelController>()!.currntWaveTimer;
        }
        // Written here and not through BootAt, because this game also needs a start wave to meet
        // the submarine.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{\"{SettingKeys.Storm}\":8,\"{SettingKeys.StormUnlocked}\":8}}");
        using HeadlessGame stormy = HeadlessGame.BootRunning(seed: 5, dataFolder: folder, start: new RunStart { Wave = 14 });
        stormy.Seconds(1f);
        StormManager storms = stormy.Find<StormManager>()!;

        Assert.Equal(plainHealth * storms.Multiplier(StormEffect.BossHealth), stormy.Find<EnemySubmarineHandler>()!.weaponDataByPhases[0].weaponHealthBars[0].startHealth, 3);
        // The game keeps the shortened countdown as a whole number, so the product is rounded in
        // the same way before the exact comparison.
        Assert.Equal(MathF.Round(plainTimer * storms.Multiplier(StormEffect.BossCountdown)), stormy.Find<WaveAndLevelController>()!.currntWaveTimer);
    }

    [Fact]
    public void A_locked_storm_cannot_be_chosen_and_a_win_at_the_highest_unlocks_the_next()
    {
        using (HeadlessGame game = BootAt(storm: 5, unlocked: 2))
        {
            StormManager storms = game.Find<StormManager>()!;
            // The stored 5 is above the unlocked 2, so the choice drops to 2, and the same limit
            // refuses 3 below.
            Assert.Equal(2, storms.chosenStorm);
            Assert.Contains(game.Log, line => line.Contains("The stored storm 5 is not unlocked", StringComparison.Ordinal));
            Assert.False(storms.Choose(3));
            Assert.True(storms.Choose(1));
            // Goes back to 2 before the win, since it is a win at the highest unlocked storm that
            // must open storm 3.
            Assert.True(storms.Choose(2));

            game.Find<GameManager>()!.LevelComplete();
            game.Seconds(1f);
            Assert.Equal(3, storms.unlockedStorm);
            Assert.True(game.Find<GameManager>()!.coinCount > 0, "a win earns coins");
        }

        using HeadlessGame again = HeadlessGame.Boot(dataFolder: folder);
        // The settings file is not rewritten between the two games, so the 3 must come from what
        // the first one stored.
        Assert.Equal(3, again.Find<StormManager>()!.unlockedStorm);
        Assert.True(again.Find<StormManager>()!.Choose(3));
    }
}
