/*
 * Follows the submarine's wave from surfacing to victory and checks the state at each stage.
 * BossGame moves the clock in frames of 1/120 s while pinning the plane, so the waits in each test
 * add up along one timeline and their order matters. Turrets are hurt through their
 * EnemyDamageReceiver, whose effects on phase, bar and game state are often asserted before
 * another frame runs. Later waits cover what takes time, such as turrets growing in, the hull
 * sinking and the results panel.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Waves;
using VantelVariables;
using static Tidewing.Waves.EnemySubmarineHandler;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Content.Tests.GameScene.Boss;

/// <summary>The submarine's wave on the real scene: the introduction, the wait for the player, the two phases and the win.</summary>
public sealed class SubmarineFightTests
{
    [Fact]
    public void The_submarine_surfaces_under_the_camera_then_waits_passive_until_the_player_comes_within_15()
    {
        using BossGame boss = BossGame.Start();
        Assert.True(boss.Submarine.SceneObject.ActiveSelf);
        Assert.True(boss.Submarine.SceneObject.Position.Y < -3f);

        // Just past the 2 s wait, so the introduction has begun. The 5.1 s below bring the total
        // to 7.2 s, the same span PassIntroduction uses.
        boss.Seconds(2.1f);
        Assert.Equal(GameState.EnemyIntro, boss.Manager.gameState);
        Assert.True(boss.Plane.cameraFocusOnOtherObject);

        boss.Seconds(5.1f);
        Assert.Equal(GameState.Running, boss.Manager.gameState);
        Assert.Equal(0f, boss.Submarine.SceneObject.Position.Y, 3);
        Assert.True(boss.Submarine.indicatorOnScreen!.ActiveSelf);

        // 16 units away the boss stays passive: no turret, no escort, no countdown.
        boss.HoldPlaneAt(boss.Submarine.SceneObject.Position + new Vector3(0f, 16f, 0f));
        float countdown = boss.Waves.currntWaveTimer;
        boss.Seconds(8f);
        Assert.False(boss.Submarine.isPlayerInRange);
        Assert.All(boss.Turrets(AttackPhase.Phase1), turret => Assert.False(turret.SceneObject.ActiveSelf));
        Assert.Empty(boss.Game.Find<EnemyManager>()!.enemyPlaneHandlers);
        // Compared without tolerance, because the countdown must not have moved at all during the
        // eight seconds out of range.
        Assert.Equal(countdown, boss.Waves.currntWaveTimer);

        // 14 units is just inside the limit of 15, as 16 was just outside, and twelve frames are
        // enough for the submarine to notice.
        boss.HoldPlaneAt(boss.Submarine.SceneObject.Position + new Vector3(0f, 14f, 0f));
        boss.Seconds(0.1f);
        Assert.True(boss.Submarine.isPlayerInRange);
        Assert.True(boss.Submarine.playerLimitObj!.ActiveSelf);
        Assert.True(boss.Waves.waveTimerRoutine.IsRunning);

        // Turrets and bar arrive at different times: about 1.1 s after contact the turrets are up
        // and the bar is still hidden, and by 4.1 s it shows. EngageAndArm waits 4.2 s to cover
        // both.
        boss.Seconds(1f);
        Assert.All(boss.Turrets(AttackPhase.Phase1), turret => Assert.True(turret.SceneObject.ActiveSelf));
        Assert.All(boss.Turrets(AttackPhase.Phase2), turret => Assert.False(turret.SceneObject.ActiveSelf));
        Assert.False(boss.Ui.bossHealthSliderParent!.ActiveSelf);
        boss.Seconds(3f);
        Assert.True(boss.Ui.bossHealthSliderParent.ActiveSelf);
        Assert.Equal(1f, boss.Ui.bossHealthSlider!.FillAmount, 4);
        Assert.Equal(0, boss.Game.Runtime.ExceptionCount);
    }

    [Fact]
    public void The_bar_shows_each_phase_in_its_half_and_the_second_phase_grows_in_when_the_first_is_cleared()
    {
        using BossGame boss = BossGame.Start();
        boss.PassIntroduction();
        boss.EngageAndArm();
        List<SubmarineWeaponShoot> first = boss.Turrets(AttackPhase.Phase1);
        var healths = first.Select(t => t.GetComponent<EnemyDamageReceiver>()!.weaponHealthBar!).ToList();
        float total = healths.Sum(h => h.startHealth);

        first[0].GetComponent<EnemyDamageReceiver>()!.Damage(healths[0].startHealth * 0.5f, "");
        // The first phase maps its remaining share of health onto the range 0.5 to 1. With three
        // turrets of 100, for example, halving one leaves 250 of 300, so the bar reads 0.5 + 0.5 *
        // 0.833, about 0.917.
        Assert.Equal(0.5f + 0.5f * (total - healths[0].startHealth * 0.5f) / total, boss.Ui.bossHealthSlider!.FillAmount, 4);

        foreach (SubmarineWeaponShoot turret in first)
        {
            BossGame.Destroy(turret);
        }
        // No frame has run since the last kill, so the phase change and the bar must follow from
        // the damage call itself.
        Assert.Equal(AttackPhase.Phase2, boss.Submarine.attackPhase);
        Assert.Equal(0.5f, boss.Ui.bossHealthSlider.FillAmount, 4);
        List<SubmarineWeaponShoot> second = boss.Turrets(AttackPhase.Phase2);
        // The new turrets start at zero size, are still at zero 0.4 s later and have reached full
        // size by 1.6 s, the time ClearFirstPhase waits.
        Assert.All(second, turret => Assert.Equal(Vector3.Zero, turret.SceneObject.LocalScale));
        boss.Seconds(0.4f);
        Assert.All(second, turret => Assert.Equal(Vector3.Zero, turret.SceneObject.LocalScale));
        boss.Seconds(1.2f);
        Assert.All(second, turret => Assert.Equal(1f, turret.SceneObject.LocalScale.X, 3));

        BossGame.Destroy(second[0]);
        float left = second.Skip(1).Sum(t => t.GetComponent<EnemyDamageReceiver>()!.weaponHealthBar!.startHealth);
        float all = second.Sum(t => t.GetComponent<EnemyDamageReceiver>()!.weaponHealthBar!.startHealth);
        // The second phase maps its share onto 0 to 0.5. If four equal turrets lost one, the bar
        // would read 0.5 * 0.75, or 0.375.
        Assert.Equal(0.5f * left / all, boss.Ui.bossHealthSlider.FillAmount, 4);
    }

    [Fact]
    public void The_second_phase_announces_itself_with_its_banner_a_breached_smoking_hull_with_warning_lights_and_the_lifted_music()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.EngageAndArm();
        SoundManager sound = boss.Game.Find<SoundManager>()!;
        SceneObject look = boss.Submarine.secondPhaseLook!;
        // Track 2 plays during the first phase. This check and the two after it fix the state
        // beforehand, so the later ones prove a change.
        Assert.Same(sound.allMusicTracks[2], sound.musicAudioSource!.Clip);
        Assert.False(look.ActiveInHierarchy);
        Assert.False(boss.Submarine.secondPhaseUIAnimation!.IsPlaying);

        foreach (SubmarineWeaponShoot turret in boss.Turrets(AttackPhase.Phase1))
        {
            BossGame.Destroy(turret);
        }
        boss.Seconds(1.5f);

        Assert.True(boss.Submarine.secondPhaseUIAnimation.IsPlaying);
        Assert.True(look.ActiveInHierarchy);
        // The damage look has to hang under the hull's model, so that it moves with the submarine.
        Assert.Same(look.Parent, boss.Submarine.SceneObject.FindChild("Model"));
        Assert.All(look.GetComponentsInChildren<ParticleSystem>(), smoke => Assert.True(smoke.IsActiveAndEnabled));
        Assert.Same(sound.allMusicTracks[3], sound.musicAudioSource.Clip);
        Assert.True(sound.musicAudioSource.IsPlaying);
        // The warning lights take turns: over a blink's loop each is lit at some moment and dark at another.
        var lit = new bool[3];
        var dark = new bool[3];
        // 110 frames cover about 0.92 s. The state is read before each step, and a light passes
        // only if it was seen both on and off.
        for (int frame = 0; frame < 110; frame++)
        {
            for (int i = 0; i < 3; i++)
            {
                bool on = look.FindChild("Light" + i)!.ActiveSelf;
                lit[i] |= on;
                dark[i] |= !on;
            }
            // Seconds takes a small margin off before rounding up, so 1/120 s gives exactly one
            // frame and no light state is skipped.
            boss.Seconds(1f / 120f);
        }
        Assert.All(lit, Assert.True);
        Assert.All(dark, Assert.True);
    }

    [Fact]
    public void Sinking_the_last_turret_wins_once_and_the_victory_runs_to_the_results()
    {
        using BossGame boss = BossGame.Start();
        boss.PassIntroduction();
        boss.EngageAndArm();
        foreach (SubmarineWeaponShoot turret in boss.Turrets(AttackPhase.Phase1))
        {
            BossGame.Destroy(turret);
        }
        List<SubmarineWeaponShoot> second = boss.Turrets(AttackPhase.Phase2);
        // Stops one short so that the last turret can be given its own sequence of hits.
        for (int i = 0; i < second.Count - 1; i++)
        {
            BossGame.Destroy(second[i]);
        }
        // Two hits in one frame on the last turret, as an explosion may deal: the win is asked for once.
        EnemyDamageReceiver last = second[^1].GetComponent<EnemyDamageReceiver>()!;
        last.Damage(last.weaponHealthBar!.currentHealth + 1f, "Explosion");
        last.Damage(50f, "Explosion");
        // Asks for the health check once more on a submarine already dead. The single log lines
        // below show that neither the extra hit nor this call declares the win again.
        boss.Submarine.CheckMarineWeaponHealth();

        Assert.Equal(HealthStat.Dead, boss.Submarine.submarineHealthStat);
        Assert.Equal(GameState.LevelComplete, boss.Manager.gameState);
        Assert.Single(boss.Game.Log, line => line == "Submarine Destroyed...");
        Assert.Single(boss.Game.Log, line => line == "WorlsComplete....");
        Assert.False(boss.Submarine.playerLimitObj!.ActiveSelf);
        Assert.False(boss.Submarine.indicatorOnScreen!.ActiveSelf);

        // The hull takes about three seconds to sink to -3, and only after three more is the
        // results panel expected.
        boss.Seconds(3.2f);
        Assert.Equal(-3f, boss.Submarine.SceneObject.Position.Y, 2);
        boss.Seconds(3f);
        Assert.True(boss.Ui.gameOverPanel!.ActiveInHierarchy);
        Assert.Equal("VICTORY !", boss.Ui.gameOverText!.Text);
        Assert.Equal(0, boss.Game.Runtime.ExceptionCount);
    }
}
