using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;
using Tidewing.Menu;

namespace Tidewing.Game.Tests.audio;

public sealed class SoundManagerTests
{
    private static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new float[(int)(seconds * AudioClip.SampleRate)]);

    /// <summary>A sound manager whose sources are children of its object; clips only when asked for.</summary>
    private static SoundManager Build(SceneFixture game, bool withClips, bool withSources = true)
    {
        var root = new SceneObject("Sound");
        SoundManager manager = root.AddComponent<SoundManager>();
        if (withSources)
        {
            manager.sound = Source(root, "Effects");
            manager.extraSound = Source(root, "ExtraEffects");
            manager.loopSound = Source(root, "Loop");
            manager.loopSound.Loop = true;
            manager.musicAudioSource = Source(root, "Music");
            manager.musicAudioSource.Loop = true;
            manager.allSoundSources = [manager.sound, manager.extraSound];
        }
        if (withClips)
        {
            manager.enemPlaneExplosionSound = Clip("explosion");
            manager.pointSound = Clip("point");
            manager.levelUpSound = Clip("levelUp");
            manager.levelUpPanelSound = Clip("levelUpPanel");
            manager.bulletWaterHitSound = Clip("waterHit");
            manager.levelCompleteSound = Clip("levelComplete");
            manager.gameoverSound = Clip("gameOver");
            manager.gameoverSound1 = Clip("gameOverStinger");
            manager.uiOpenSound = Clip("uiOpen");
            manager.bulletMetalImpactSounds = [Clip("metal")];
            manager.seaWaterSplashSounds = [Clip("splashA"), Clip("splashB")];
            manager.allMusicTracks = [Clip("menu", 2f), Clip("run", 2f), Clip("boss", 2f)];
            manager.loopSound!.Clip = Clip("engine", 1f);
        }
        game.Runtime.Spawn(root);
        game.Frames(1);
        return manager;
    }

    private static AudioSource Source(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child.AddComponent<AudioSource>();
    }

    private static void PlayEveryEvent(SoundManager manager)
    {
        manager.PlayEnemyPlaneExplosionSound();
        manager.PlayPointSoundSound();
        manager.PlaySeaWaterSplashSounds();
        manager.PlayLevelUpSound();
        manager.PlayLevelUpPanelSound();
        manager.PlayBulletMetalImpactSound();
        manager.PlayBulletWaterHitSound();
        manager.PlayLevelCompleteSound();
        manager.PlayGameOverSound();
        manager.PlayUIOpenSound();
        manager.PlayCoinSound();
        manager.PlayMainMenuMusic();
        manager.PlayLevelBGMusic();
        manager.PlayBossLevelBGMusic();
        manager.SetSoundVolume(1);
        manager.SetMusicVolume(1);
        manager.ToggleLoopSound(true);
        manager.ToggleLoopSound(false);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_scene_without_clips_stays_silent_and_never_fails(bool withSources, bool withClips)
    {
        using var game = new SceneFixture();
        SoundManager manager = Build(game, withClips, withSources);

        PlayEveryEvent(manager);
        game.Seconds(1.5f);

        Assert.Equal(0, game.Runtime.Audio.OneShotCount);
        Assert.Equal(0, game.Runtime.Audio.SourceCount);
        Assert.Equal(0, game.Runtime.ExceptionCount);
        Assert.DoesNotContain(game.Log, line => line.Contains("rror", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_event_plays_its_clip_once_over_the_rest()
    {
        using var game = new SceneFixture();
        SoundManager manager = Build(game, withClips: true);

        manager.PlayEnemyPlaneExplosionSound();
        manager.PlaySeaWaterSplashSounds();
        manager.PlayBulletMetalImpactSound();
        manager.PlayBulletWaterHitSound();
        Assert.Equal(4, game.Runtime.Audio.OneShotCount);

        manager.PlayGameOverSound();
        Assert.Equal(6, game.Runtime.Audio.OneShotCount);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void A_first_start_has_the_effects_on_even_before_the_menu_writes_the_defaults()
    {
        using var game = new SceneFixture();
        SoundManager manager = Build(game, withClips: true);

        Assert.True(manager.isSoundON);
        Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.Sound));
        Assert.Equal(1f, manager.sound!.Volume);
        Assert.Equal(0.3f, manager.loopSound!.Volume);
    }

    [Theory]
    [InlineData(1, true, 1f, 0.3f)]
    [InlineData(0, false, 0f, 0f)]
    public void The_sound_setting_at_scene_start_sets_the_effect_volumes(int stored, bool on, float effects, float loop)
    {
        using var game = new SceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.Sound, stored);
        SoundManager manager = Build(game, withClips: true);

        Assert.Equal(on, manager.isSoundON);
        Assert.All(manager.allSoundSources, s => Assert.Equal(effects, s.Volume));
        Assert.Equal(loop, manager.loopSound!.Volume);

        manager.PlayPointSoundSound();
        Assert.Equal(on, game.Runtime.FindObject("TemporaryAudio") != null);
        game.Seconds(1.05f);
        Assert.Null(game.Runtime.FindObject("TemporaryAudio"));
    }

    [Fact]
    public void Turning_the_sound_off_later_silences_the_sources_but_keeps_the_start_flag()
    {
        using var game = new SceneFixture();
        SoundManager manager = Build(game, withClips: true);

        manager.SetSoundVolume(0);
        Assert.All(manager.allSoundSources, s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, manager.loopSound!.Volume);
        Assert.True(manager.isSoundON);

        manager.SetSoundVolume(7); // not a switch value: the loop keeps its volume
        Assert.Equal(0f, manager.loopSound.Volume);
    }

    [Theory]
    [InlineData(true, 1, 1, true, 0.2f)]
    [InlineData(false, 1, 1, false, 0.05f)]
    [InlineData(true, 0, 1, false, 0.2f)]
    [InlineData(true, 1, 0, true, 0f)]
    [InlineData(false, 0, 0, false, 0f)]
    public void The_loop_plays_in_flight_and_the_music_ducks_behind_screens(bool flying, int sound, int music, bool loopPlays, float musicVolume)
    {
        using var game = new SceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.Sound, sound);
        game.Runtime.Settings.SetInt(SettingKeys.Music, music);
        SoundManager manager = Build(game, withClips: true);

        manager.ToggleLoopSound(flying);

        Assert.Equal(loopPlays, manager.loopSound!.IsPlaying);
        Assert.Equal(musicVolume, manager.musicAudioSource!.Volume);
    }

    [Theory]
    [InlineData(1, 0.2f, 0.01f, 0.99f)]
    [InlineData(0, 0f, 0f, 0f)]
    public void New_music_fades_the_old_track_out_and_the_new_one_in(int music, float end, float fadingLow, float fadingHigh)
    {
        using var game = new SceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.Music, music);
        SoundManager manager = Build(game, withClips: true);
        AudioSource source = manager.musicAudioSource!;
        manager.PlayMainMenuMusic();
        game.Seconds(0.3f);
        Assert.Same(manager.allMusicTracks[0], source.Clip);
        Assert.Equal(music, source.Volume);

        manager.PlayLevelBGMusic();
        game.Seconds(0.05f);
        Assert.Same(manager.allMusicTracks[0], source.Clip);
        Assert.InRange(source.Volume, fadingLow, fadingHigh);
        game.Seconds(0.1f);
        Assert.Same(manager.allMusicTracks[1], source.Clip);
        Assert.True(source.IsPlaying);
        game.Seconds(0.1f);
        Assert.Equal(end, source.Volume);
        Assert.False(manager.fadeRoutine.IsRunning);
    }

    [Fact]
    public void Boss_music_restarts_the_fade_out_from_the_volume_reached()
    {
        using var game = new SceneFixture();
        SoundManager manager = Build(game, withClips: true);
        AudioSource source = manager.musicAudioSource!;
        manager.PlayLevelBGMusic();
        game.Seconds(0.15f); // the run track is fading in
        float reached = source.Volume;
        Assert.InRange(reached, 0.01f, 0.19f);

        manager.PlayBossLevelBGMusic();
        game.Frames(1);
        Assert.InRange(source.Volume, reached * 0.95f, reached);
        game.Seconds(0.5f);
        Assert.InRange(source.Volume, reached * 0.4f, reached * 0.6f);
        Assert.Same(manager.allMusicTracks[1], source.Clip);
        game.Seconds(1.6f);
        Assert.Same(manager.allMusicTracks[2], source.Clip);
        Assert.Equal(0.3f, source.Volume);
    }

    [Fact]
    public void The_music_fade_waits_while_the_game_clock_stands_still()
    {
        using var game = new SceneFixture();
        SoundManager manager = Build(game, withClips: true);
        manager.PlayMainMenuMusic();
        game.Seconds(0.3f);
        game.Runtime.Clock.TimeScale = 0f;

        manager.PlayLevelBGMusic();
        game.Seconds(1f);

        Assert.Same(manager.allMusicTracks[0], manager.musicAudioSource!.Clip);
        Assert.True(manager.fadeRoutine.IsRunning);
    }
}
