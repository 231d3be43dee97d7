/*
 * Changes options through the OptionsManager in a headless game and reads the effect where it
 * lands: camera, screen flash, mixer, clock, display and haptics. One test boots two games in turn
 * on the same data folder, to check that the second finds what the first stored. Numbers supports
 * the hit test by counting the damage numbers in the scene.
 */
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Engine.Time;
using Tidewing.Player;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.ui;

/// <summary>Each option of the options panel, in the real game scene: what it changes, that it is stored, and that a new game finds it.</summary>
public sealed class OptionsTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_hit_shakes_the_camera_flashes_the_screen_red_and_shows_its_number_only_with_those_options_on(int option, bool shown)
    {
        using HeadlessGame game = PauseScene.StartRun();
        OptionsManager options = game.Find<OptionsManager>()!;
        options.Set(SettingKeys.ScreenShake, option);
        options.Set(SettingKeys.HitFlash, option);
        options.Set(SettingKeys.DamageNumbers, option);
        PlayerPlaneMovement plane = game.Find<PlayerPlaneMovement>()!;
        game.Seconds(0.5f);
        // Counted before the hit, so numbers that are already in the scene do not affect the
        // result.
        int numbersBefore = Numbers(game);

        plane.Damage(5f, generateDamageText: true);
        // Read only three frames after the hit, while the shake and the flash are still going; a
        // longer wait could find them finished.
        game.Frames(3);

        Assert.Equal(shown, plane.cameraShaker!.PositionOffset != System.Numerics.Vector3.Zero);
        Assert.Equal(shown, game.Find<UIManager>()!.damageRedScreenFlashAnim!.IsPlaying);
        Assert.Equal(shown ? numbersBefore + 1 : numbersBefore, Numbers(game));
    }

    /// <summary>
    /// Percent becomes a factor from 0 to 1, so 35 gives 0.35. The other two volumes must stay at
    /// 1, which shows that each key moves its own volume alone and that the default is full.
    /// </summary>
    [Theory]
    [InlineData(SettingKeys.MasterVolume, 35, 0.35f, 1f, 1f)]
    [InlineData(SettingKeys.MusicVolume, 50, 1f, 0.5f, 1f)]
    [InlineData(SettingKeys.EffectsVolume, 0, 1f, 1f, 0f)]
    public void Each_volume_reaches_the_mixer_at_once(string key, int percent, float master, float music, float effects)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5);
        game.Find<OptionsManager>()!.Set(key, percent);

        Assert.Equal(master, game.Runtime.Audio.MasterVolume, 0.001f);
        Assert.Equal(music, game.Runtime.Audio.MusicVolume, 0.001f);
        Assert.Equal(effects, game.Runtime.Audio.EffectsVolume, 0.001f);
    }

    [Fact]
    public void A_fresh_game_starts_from_the_defaults_and_a_later_one_finds_every_change()
    {
        // A new name per run keeps settings from an earlier run from passing as defaults.
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-options-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block closes the first game before the second one opens the same folder.
            using (HeadlessGame first = HeadlessGame.Boot(seed: 5, folder))
            {
                Assert.Equal(120, first.Runtime.Clock.TargetFrameRate);
                Assert.False(first.Runtime.Display.Fullscreen);
                Assert.False(first.Find<FPSDisplay>()!.SceneObject.ActiveSelf);

                OptionsManager options = first.Find<OptionsManager>()!;
                options.Set(SettingKeys.MusicVolume, 40);
                options.Set(SettingKeys.Vibration, 0);
                options.Set(SettingKeys.ShowFrameRate, 1);
                // From the default of 120 the next step is unlimited, which the second game must
                // then start with.
                options.CycleFrameRateCap();
                // Set on the display itself and not through the options. The two frames after it
                // let the game notice the change and store it.
                first.Runtime.Display.Fullscreen = true;
                first.Frames(2);
            }

            using HeadlessGame second = HeadlessGame.Boot(seed: 5, folder);
            Assert.Equal(0.4f, second.Runtime.Audio.MusicVolume, 0.001f);
            Assert.False(Haptics.Of(second.Runtime).Enabled);
            Assert.True(second.Find<FPSDisplay>()!.SceneObject.ActiveSelf);
            Assert.Equal(Clock.Unlimited, second.Runtime.Clock.TargetFrameRate);
            Assert.True(second.Runtime.Display.Fullscreen);
            Assert.Equal(1, second.Runtime.Settings.GetInt(SettingKeys.Fullscreen));
        }
        finally
        {
            // The second game is disposed as the try block ends, before this runs, so the folder
            // is deleted with both games closed.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// 75 is not one of the steps, and such a value must lead back to 60, just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(60, 120)]
    [InlineData(120, Clock.Unlimited)]
    [InlineData(0, 60)]
    [InlineData(75, 60)]
    public void The_frame_rate_cap_goes_round_sixty_one_hundred_twenty_and_unlimited(int stored, int next)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5);
        OptionsManager options = game.Find<OptionsManager>()!;
        // Written straight to the settings, so the clock has not taken it over; the cycle has to
        // go on from the stored value.
        game.Runtime.Settings.SetInt(SettingKeys.FrameRateCap, stored);

        options.CycleFrameRateCap();

        Assert.Equal(next, game.Runtime.Clock.TargetFrameRate);
    }

    private static int Numbers(HeadlessGame game)
    {
        int count = 0;
        foreach (SceneObject o in game.Runtime.Objects)
        {
            // Damage numbers are recognised by the start of their object's name, so renaming them
            // would make the count 0. Destroyed objects may still be listed and are left out.
            if (o.Name.StartsWith("PlayerDamageNumber", StringComparison.Ordinal) && !o.IsDestroyed)
            {
                count++;
            }
        }
        return count;
    }
}
