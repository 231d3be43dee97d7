/*
 * Drives the submarine's wave into its awkward corners and checks that the fight still ends or
 * moves on properly. Each test starts a BossGame without escorts, so nothing but the submarine and
 * the test itself acts on the plane. Most then pass the introduction and bring the plane into
 * range, which has to happen in that order before turrets arm. Turrets are silenced by setting
 * roundCount to 0 and killed through BossGame.Destroy, which goes through their damage receiver.
 */
using System.Numerics;
using Tidewing.Player;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;
using static Tidewing.Waves.EnemySubmarineHandler;
using static Tidewing.Waves.SubmarineWeaponShoot;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Content.Tests.GameScene.Boss;

/// <summary>The boss wave's faults, mended: a time-out that always ends the run, uneven phase lists, and dead turrets that keep fighting.</summary>
public sealed class BossFaultTests
{
    /// <summary>
    /// The names select a branch of the switch in the test below. "nothing" matches no case and so
    /// serves as the plain run with no protection.
    /// </summary>
    public static TheoryData<string> Savers() => ["nothing", "shield", "armour", "level-up"];

    [Theory]
    [MemberData(nameof(Savers))]
    public void The_time_out_ends_the_run_as_lost_whatever_would_have_saved_the_plane(string saver)
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.EngageAndArm();
        foreach (SubmarineWeaponShoot turret in boss.Turrets(AttackPhase.Phase1))
        {
            // With no rounds to fire, the turrets cannot kill the plane first, so the loss can be
            // put down to the countdown.
            turret.roundCount = 0;
        }
        PlayerPlaneMovement plane = boss.Plane;
        switch (saver)
        {
            case "shield":
                plane.healthHandler!.shieldHealthbar!.startHealth = plane.healthHandler.shieldHealthbar.currentHealth = 50000f;
                break;
            case "armour":
                int slot = VantelMethods.GetPlayerVariableIndex(VariableTypes.Armor);
                VariableData armour = plane.upgradeManager!.playerVariables[slot];
                // Damage elsewhere in these tests is scaled by 1 - armour / 100, so 500 lies far
                // beyond the 100 points that would cancel a hit.
                armour.currentValue = 500f;
                plane.upgradeManager.playerVariables[slot] = armour;
                break;
            case "level-up":
                boss.Game.Find<UpgradeUIManager>()!.levelUpgradeStatus = UpgradeUIManager.LevelUpgradeStatus.LevelingUp;
                break;
        }
        // One second is left on the countdown, and the 1.1 s run below takes it just past zero.
        boss.Waves.currntWaveTimer = 1f;

        boss.Seconds(1.1f);
        Assert.Equal("TIME'S UP !", boss.Ui.waveCompletedText!.Text);
        Assert.Equal(HealthStat.Dead, plane.healthHandler!.healthStat);
        Assert.Equal(GameState.GameOver, boss.Manager.gameState);
        boss.Game.Seconds(3f);
        Assert.True(boss.Ui.gameOverPanel!.ActiveInHierarchy);
        // Exactly one such line shows that the game over was not triggered again during the three
        // further seconds.
        Assert.Single(boss.Game.Log, line => line == "Gameover....");
    }

    [Fact]
    public void A_phase_with_fewer_health_bars_than_weapons_is_bound_by_the_shorter_list_and_says_so_once()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        WeaponDataByPhase first = boss.Submarine.weaponDataByPhases[0];
        // Despite its name, the helper hands back one object: the phase's last weapon, which is
        // left without a health bar by the next line.
        SceneObjectList(first, out var spare);
        first.weaponHealthBars.RemoveAt(first.weaponHealthBars.Count - 1);
        boss.PassIntroduction();
        boss.EngageAndArm();

        // The weapon without a bar stays switched off, and the full bar shows that it does not
        // count towards the phase's health.
        Assert.False(spare.ActiveSelf);
        Assert.Equal(1f, boss.Ui.bossHealthSlider!.FillAmount, 4);
        // The loop stops at the shorter list, so the spare weapon is never destroyed, and the
        // phase must still give way to the second.
        for (int k = 0; k < first.weaponHealthBars.Count; k++)
        {
            BossGame.Destroy(first.weaponObject[k].GetComponent<SubmarineWeaponShoot>()!);
        }
        Assert.Equal(AttackPhase.Phase2, boss.Submarine.attackPhase);
        Assert.Single(boss.Game.Log, line => line.Contains("health bars", StringComparison.Ordinal));
    }

    [Fact]
    public void A_phase_whose_weapons_have_no_health_at_all_fills_its_share_with_nothing()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        WeaponDataByPhase first = boss.Submarine.weaponDataByPhases[0];
        first.weaponHealthBars.Clear();

        // The first phase fills the upper half of the bar, from 0.5 to 1. With no health to share
        // out its part is 0, which leaves 0.5; an unguarded 0 / 0 would yield NaN and fail here.
        Assert.Equal(0.5f, boss.Submarine.GetHealthFill());
    }

    [Theory]
    [InlineData(WeaponType.SpreadeBullet)]
    [InlineData(WeaponType.MachineBullet)]
    [InlineData(WeaponType.Rocket)]
    public void A_turret_destroyed_mid_volley_fires_no_more_and_is_nobodys_target(WeaponType kind)
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.HoldPlaneAt(boss.Submarine.SceneObject.Position + new Vector3(0f, 14f, 0f));
        SubmarineWeaponShoot turret = boss.Turret(kind);
        foreach (SubmarineWeaponShoot other in boss.Turrets(AttackPhase.Phase1))
        {
            // Twenty rounds keep the chosen turret's volley going well past the moment it is
            // destroyed, and the silent others cannot add projectiles.
            other.roundCount = other == turret ? 20 : 0;
        }
        EnemyDamageReceiver receiver = turret.GetComponent<EnemyDamageReceiver>()!;
        Assert.True(boss.RunUntil(() => boss.ProjectilesInFlight() > 0, 6f));
        // Puts the turret on the plane's target list by hand, so that the last assertion really
        // tests its removal.
        boss.Plane.AddEnemyToRangetList(receiver);

        BossGame.Destroy(turret);
        // Taken after the kill, so shots already in the air are allowed. Except then leaves only
        // projectiles launched later, and ones that vanish meanwhile do no harm.
        HashSet<Tidewing.Engine.Scene.SceneObject> flying = InFlight(boss);
        boss.Seconds(1.5f);

        Assert.Empty(InFlight(boss).Except(flying));
        Assert.False(receiver.CheckEnemyIsAlive());
        Assert.False(boss.Plane.CheckEnemyIsInRange(receiver));
    }

    [Fact]
    public void A_laser_destroyed_while_it_fires_puts_out_its_beam_at_once()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.EngageAndArm();
        boss.ClearFirstPhase();
        SubmarineWeaponShoot laser = boss.Turret(WeaponType.Laser);
        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Attacking, 8f));
        boss.Seconds(0.5f);
        // A live beam is expected to hit about four times a second, so one more second of it would
        // raise this count.
        int hits = boss.Game.Log.Count(line => line == "Did Hit");

        BossGame.Destroy(laser);
        boss.Seconds(1f);

        Assert.All(laser.attackLasers, beam => Assert.False(beam.IsActiveAndEnabled));
        Assert.Equal(hits, boss.Game.Log.Count(line => line == "Did Hit"));
    }

    private static void SceneObjectList(WeaponDataByPhase phase, out Tidewing.Engine.Scene.SceneObject last) => last = phase.weaponObject[^1];

    /// <summary>The enemy bullets and rockets flying now.</summary>
    private static HashSet<Tidewing.Engine.Scene.SceneObject> InFlight(BossGame boss)
    {
        // Uses the same filter as BossGame.ProjectilesInFlight but keeps the objects themselves,
        // because comparing bare counts would miss a new shot that replaces an expired one.
        var bullets = new List<Tidewing.Weapons.BulletMovement>();
        boss.Game.Runtime.FindComponents(bullets);
        var rockets = new List<EnemyRocketMovement>();
        boss.Game.Runtime.FindComponents(rockets);
        return bullets.Where(b => b.damageFrom == DamageFrom.Enemy && b.SceneObject.ActiveInHierarchy).Select(b => b.SceneObject)
            .Concat(rockets.Where(r => r.IsActiveAndEnabled).Select(r => r.SceneObject)).ToHashSet();
    }
}
