/*
 * Checks how damage, death, shield regeneration, raised maxima and wave-end heals move the plane's
 * health and shield. Each test gets its own scene from Running, then sets bars or variables and
 * calls the movement component directly. The bars must be set after Running, because the frame it
 * steps is the one that fills health to its maximum. Results are read back from the bars, the
 * floating texts, the shake and haptic counters, the log and the objects built.
 */
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;
using LevelUpgradeStatus = Tidewing.Upgrades.UpgradeUIManager.LevelUpgradeStatus;

namespace Tidewing.Game.Tests.player;

public sealed class PlayerHealthTests
{
    /// <summary>A booted plane in a running wave, past the frame in which it takes its maximum health.</summary>
    private static PlaneScene Running(Action<PlaneScene>? setUp = null)
    {
        PlaneScene scene = new PlaneScene(setUp).Boot().InState(GameState.Running);
        scene.Game.Frames(1);
        return scene;
    }

    /// <summary>
    /// Armour is a percentage taken off first: 25 turns a hit of 8 into 6, a shield of 5 takes 5 of
    /// that and health 50 loses the last 1, giving 49. Armour 150 turns it into -4, which would
    /// lift a shield of 2 to 6, so it stops at the maximum of 5.
    /// </summary>
    [Theory]
    [InlineData(5f, 50f, 0f, 8f, 0f, 47f)] // the shield absorbs 5, health takes 3
    [InlineData(0f, 50f, 25f, 8f, 0f, 44f)] // armour 25 leaves 6
    [InlineData(5f, 50f, 25f, 8f, 0f, 49f)]
    [InlineData(2f, 50f, 100f, 8f, 2f, 50f)] // armour 100 leaves nothing
    [InlineData(2f, 50f, 150f, 8f, 5f, 50f)] // beyond 100 the hit refills the shield, up to its maximum
    [InlineData(5f, 50f, 0f, 10000f, 0f, 0f)] // the boss time-out kills through the shield
    public void A_hit_goes_through_armour_then_shield_then_health(float shield, float health, float armour, float hit, float shieldAfter, float healthAfter)
    {
        using PlaneScene scene = Running();
        scene.Health.currentHealth = health;
        scene.Shield.currentHealth = shield;
        scene.SetVariable(VariableTypes.Armor, armour);

        // No frame runs between the hit and the checks, so the damage has to be applied within the
        // call itself.
        scene.Movement.Damage(hit, true);

        Assert.Equal(shieldAfter, scene.Shield.currentHealth, 1e-4f);
        Assert.Equal(healthAfter, scene.Health.currentHealth, 1e-4f);
        Assert.Equal(healthAfter == 0f ? HealthStat.Dead : HealthStat.Alive, scene.Movement.GetPlayerHealthStat());
        // The floating number is the raw hit cut to a whole number, not what got through: 8 shows
        // even when armour 100 leaves nothing.
        Assert.Equal([((int)hit).ToString(System.Globalization.CultureInfo.InvariantCulture)], scene.Texts("Text0"));
        Assert.Equal(1, scene.Count("Player Damage _ : "));
    }

    [Fact]
    public void Two_hits_in_one_frame_both_apply_with_their_own_shake_pulse_and_number()
    {
        using PlaneScene scene = Running();
        // With the shield empty the whole 8 + 8 + 4 = 20 reaches health, which makes the 80 below
        // exact.
        scene.Shield.currentHealth = 0f;
        scene.Movement.Damage(8f, true);
        scene.Movement.Damage(8f, false);
        scene.Movement.Damage(4f, true);

        Assert.Equal(80f, scene.Health.currentHealth);
        Assert.Equal(3, scene.Shaker.ActiveShakes);
        Assert.Equal(3, Haptics.Of(scene.Game.Runtime).PulseCount);
        // The second argument decides whether a number appears. The middle hit passes false, so it
        // costs health, shakes and pulses but leaves no text.
        Assert.Equal(["8", "4"], scene.Texts("Text0"));
        Assert.Equal(0.8f, scene.Health.sliderImages[0].FillAmount, 1e-5f);
        // A hit pushes the regeneration time to two seconds after the current clock.
        Assert.Equal(scene.Game.Runtime.Clock.Time + 2f, scene.Movement.timeToRegenShield, 1e-5f);
    }

    /// <summary>
    /// Each row breaks just one of the three conditions: the level-up status, the wave status or
    /// the game state. A failing row therefore points at the guard that was lost.
    /// </summary>
    [Theory]
    [InlineData(GameState.Running, WaveStat.WaveStarted, LevelUpgradeStatus.LevelingUp)]
    [InlineData(GameState.Running, WaveStat.Idle, LevelUpgradeStatus.Idle)]
    [InlineData(GameState.HomeScreen, WaveStat.WaveStarted, LevelUpgradeStatus.Idle)]
    [InlineData(GameState.EnemyIntro, WaveStat.WaveStarted, LevelUpgradeStatus.Idle)]
    [InlineData(GameState.GameOver, WaveStat.WaveStarted, LevelUpgradeStatus.Idle)]
    public void A_hit_outside_a_running_wave_or_during_a_level_up_changes_nothing(GameState state, WaveStat wave, LevelUpgradeStatus levelUp)
    {
        using PlaneScene scene = Running();
        // The state is changed only after Running, so the bars already hold their full 100 and 5.
        // An accepted hit of 30 would show as 75 and 0.
        scene.InState(state, wave);
        scene.LevelUpScreen.levelUpgradeStatus = levelUp;

        scene.Movement.Damage(30f, true);

        Assert.Equal(100f, scene.Health.currentHealth);
        Assert.Equal(5f, scene.Shield.currentHealth);
        Assert.Equal(0, scene.Shaker.ActiveShakes);
        Assert.Equal(0, Haptics.Of(scene.Game.Runtime).PulseCount);
        Assert.Empty(scene.Texts("Text0"));
        Assert.Equal(0, scene.Count("Player Damage _ : "));
    }

    [Fact]
    public void The_plane_dies_once_and_the_run_is_lost_once()
    {
        using PlaneScene scene = Running(s =>
        {
            s.Model.destroyParticle = s.CountedTemplate("Wreck");
            s.Model.partsExplode = s.CountedTemplate("Parts");
        });

        // 150 exceeds the 105 points of shield and health together, so this single hit kills.
        scene.Movement.Damage(150f, false);
        Assert.False(scene.Health.SceneObject.ActiveSelf);
        Assert.Equal(1, scene.Built("Wreck"));
        scene.Game.Seconds(0.1f);
        // This hit lands 0.1 s after death, while the plane is still active. It asks for a number,
        // so the missing text and the single damage line below show that a dead plane ignores
        // hits.
        scene.Movement.Damage(150f, true);
        Assert.True(scene.Movement.SceneObject.ActiveSelf, "the plane goes 0.15 s after the hit");
        scene.Game.Seconds(0.1f);

        Assert.False(scene.Movement.SceneObject.ActiveSelf);
        Assert.Equal(1, scene.Count("Player Damage _ : "));
        Assert.Empty(scene.Texts("Text0"));
        Assert.Equal(1, scene.Built("Wreck"));
        Assert.Equal(1, scene.Built("Parts"));
        SceneObject wreck = Assert.Single(scene.Game.Runtime.Objects, o => o.Name == "Wreck");
        // The wreck has no parent, so switching the plane off does not hide it too.
        Assert.Null(wreck.Parent);
        Assert.Equal(GameState.GameOver, scene.Manager.gameState);
        Assert.Equal(1, scene.Count("Gameover...."));
        // The extra wait shows that the loss is not reported again later and that the exploded
        // parts have been removed by then.
        scene.Game.Seconds(2.5f);
        Assert.Equal(1, scene.Count("Gameover...."));
        Assert.DoesNotContain(scene.Game.Runtime.Objects, o => o.Name == "Parts");
    }

    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(4f, 1f)]
    public void The_shield_regenerates_two_seconds_after_a_hit(float shieldRegen, float perSecond)
    {
        using PlaneScene scene = Running();
        scene.SetVariable(VariableTypes.ShieldRegen, shieldRegen);
        // Exactly the full shield of 5, so the bar empties while health stays untouched at 100.
        scene.Movement.Damage(5f, false);
        Assert.Equal(0f, scene.Shield.currentHealth);

        scene.Game.Seconds(1.9f);
        Assert.Equal(0f, scene.Shield.currentHealth);
        Assert.False(scene.Shield.SceneObject.ActiveSelf, "an empty shield hides its bar");

        // 4 s have now passed since the hit, of which 2 s were regeneration: 0.5 points at 0.25 a
        // second, 2 points at 1 a second. The tolerance absorbs the frame in which regeneration
        // starts.
        scene.Game.Seconds(2.1f);
        Assert.Equal(2f * perSecond, scene.Shield.currentHealth, 0.02f);
        Assert.True(scene.Shield.SceneObject.ActiveSelf);
        Assert.Equal(100f, scene.Health.currentHealth);
    }

    [Theory]
    [InlineData(100f, 120f)] // a full bar stays full
    [InlineData(80f, 100f)] // otherwise only the card's value is added
    public void Raising_the_maximum_health(float current, float expected)
    {
        using PlaneScene scene = Running();
        scene.Health.currentHealth = current;
        // The variable carries the new maximum while the argument below carries the increment. A
        // bar at 80 becomes 80 + 20 = 100, whereas a full one goes to 120.
        scene.SetVariable(VariableTypes.MaxHP, 120f);

        scene.Movement.UpdateMaxHP(20f);

        Assert.Equal(120f, scene.Health.startHealth);
        Assert.Equal(expected, scene.Health.currentHealth);
    }

    [Fact]
    public void Raising_the_maximum_shield_adds_the_increment()
    {
        using PlaneScene scene = Running();
        // Variable and increment disagree on purpose: the maximum comes from the variable (10),
        // the current value from the argument (5 + 3 = 8).
        scene.SetVariable(VariableTypes.MaxShield, 10f);

        scene.Movement.IncreaseMAXShield(3f);

        Assert.Equal(10f, scene.Shield.startHealth);
        Assert.Equal(8f, scene.Shield.currentHealth);
    }

    /// <summary>
    /// The percentage is of the maximum, not of what is left: 10 % of 100 lifts 50 to 60, where 10
    /// % of 50 would give 55.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, new[] { "+10%" })] // no restore: only the 10 % heal shows
    [InlineData(5f, 65f, new[] { "+5", "+10%" })]
    public void The_heals_at_the_end_of_a_wave(float hpRestore, float healthAfter, string[] texts)
    {
        using PlaneScene scene = Running();
        scene.Health.currentHealth = 50f;
        scene.SetVariable(VariableTypes.HpRestore, hpRestore);

        scene.Movement.RestoreHPAtWaveComplete();
        scene.Movement.AddCurrentHealthInPercent(10f);

        Assert.Equal(healthAfter, scene.Health.currentHealth);
        Assert.Equal(texts, scene.Texts("Text2"));
        // The log line is written even when the restore is 0 and no text appears.
        Assert.Equal(1, scene.Count("HPRestroed : " + hpRestore));
    }
}
