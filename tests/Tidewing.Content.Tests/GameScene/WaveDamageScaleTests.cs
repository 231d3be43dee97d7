using Tidewing.Content.data;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>A wave's planes hurt by the wave's share of their kind's damage, however often their copies come back.</summary>
public sealed class WaveDamageScaleTests
{
    [Theory]
    [InlineData(2)] // no share given: the kind's own damage
    [InlineData(10)]
    [InlineData(13)]
    public void Every_plane_of_the_wave_rams_and_shoots_for_its_share_of_its_kinds_damage_and_reused_copies_do_not_compound_it(int wave)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5);
        game.Find<UIManager>()!.DisableTutorial();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        waves.currentEnemyWave = wave;
        float share = waves.waveDatas[wave].enemyDamageScale;
        EnemiesFile kinds = DataAssets.Enemies.Load();
        EnemyManager enemies = game.Find<EnemyManager>()!;
        game.StartRun();
        var seen = new HashSet<EnemyLevels>();
        for (int round = 0; round < 3; round++)
        {
            game.Seconds(2f);
            Assert.NotEmpty(enemies.enemyPlaneHandlers);
            foreach (EnemyPlaneHandler plane in enemies.enemyPlaneHandlers)
            {
                EnemyKindData kind = kinds.enemyPlanes[(int)plane.enemyLevels];
                Assert.Equal(kind.enemyDamageAmount * share, plane.enemyDamageAmount, 4);
                if (plane.GetComponent<EnemyShootingHandler>() is { } gun)
                {
                    Assert.Equal(kind.gun!.damageAmount * share, gun.damageAmount, 4);
                }
                seen.Add(plane.enemyLevels);
            }
            // The planes go; the next ones are their copies handed out again.
            enemies.OnResetWave();
        }
        Assert.True(seen.Count >= waves.waveDatas[wave].enemiesInWaves.Count - 1, $"only {string.Join(", ", seen)} were seen");
    }
}
