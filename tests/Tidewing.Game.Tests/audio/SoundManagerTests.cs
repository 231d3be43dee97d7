/*
 * Tests SoundManager on a small hand-built scene: which clip each event plays and how loud, what
 * the sound and music settings do, and how music fades and ducks. Build wires the sources and
 * clips, spawns the object and plays one frame, so settings that should count at scene start must
 * be stored before it is called. Most tests then read volumes, clips and play counters. The last
 * theory gives the clips constant levels and reads the mixed samples.
 */
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Game.Tests.audio;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The samples are all zero, so these clips suit checks of counters, volumes and clip identity,
    /// but not of the mixed output.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new float[(int)(seconds * AudioClip.SampleRate)]);

    /// <summary>A sound manager whose sources are children of its object; clips only when asked for.</summary>
    private static SoundManager Build(SceneFixture game, bool withClips, bool withSources = true)
    {
        // The object stays out of the scene until sources and clips are assigned, because the
        // manager's start-up must find them in place.
        var root = new SceneObject("Sound");
        SoundManager manager = root.AddComponent<SoundManager>();
        if (withSources)
        {
            manager.sound = Source(root, "Effects");
            manager.extraSound = Source(root, "ExtraEffects");
            manager.pointSource = Source(root, "Points");
            manager.loopSound = Source(root, "Loop");
            manager.loopSound.Loop = true;
            manager.musicAudioSource = Source(root, "Music");
            manager.musicAudioSource.Loop = true;
            // Only these two are in the list. The loop, point and music sources are reached
            // through their own fields.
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
            // Needs the loop source, so clips may be asked for only together with sources.
            manager.loopSound!.Clip = Clip("engine", 1f);
        }
        game.Runtime.Spawn(root);
        // One frame lets the manager's start-up run before a test looks at it.
        game.Frames(1);
        return manager;
    }

    private static AudioSource Source(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Calls follow each other with no frame between, so each music request arrives before the fade
    /// of the one before it could move on.
    /// </summary>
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

    /// <summary>
    /// The first row has neither sources nor clips, the second has sources with nothing to play.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_scene_without_clips_stays_silent_and_never_fails(bool withSources, bool withClips)
    {
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips, withSources);

        PlayEveryEvent(manager);
        // Long enough for fades or delayed work begun by the calls to run, so a late failure is
        // counted too.
        game.Seconds(1.5f);

        Assert.Equal(0, game.Runtime.Audio.OneShotCount);
        // The second row has five AudioSource components and still counts 0, so sources that
        // merely exist are not counted.
        Assert.Equal(0, game.Runtime.Audio.SourceCount);
        Assert.Equal(0, game.Runtime.ExceptionCount);
        // The missing first letter makes the ordinal search find both "Error" and "error".
        Assert.DoesNotContain(game.Log, line => line.Contains("rror", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_event_plays_its_clip_once_over_the_rest()
    {
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips: true);

        manager.PlayEnemyPlaneExplosionSound();
        manager.PlaySeaWaterSplashSounds();
        manager.PlayBulletMetalImpactSound();
        manager.PlayBulletWaterHitSound();
        Assert.Equal(4, game.Runtime.Audio.OneShotCount);

        manager.PlayGameOverSound();
        // Game over adds two one-shots, the stinger and the main clip, which takes the count from
        // 4 to 6.
        Assert.Equal(6, game.Runtime.Audio.OneShotCount);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void A_first_start_has_the_effects_on_even_before_the_menu_writes_the_defaults()
    {
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips: true);

        // The test has stored no setting, so the expected 1 is what a fresh profile gives.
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
        using var game = new GameSceneFixture();
        // Stored before Build, since the manager takes the setting over as its scene starts.
        game.Runtime.Settings.SetInt(SettingKeys.Sound, stored);
        SoundManager manager = Build(game, withClips: true);

        Assert.Equal(on, manager.isSoundON);
        Assert.All(manager.allSoundSources, s => Assert.Equal(effects, s.Volume));
        Assert.Equal(loop, manager.loopSound!.Volume);

        int before = game.Runtime.Audio.OneShotCount;
        manager.PlayPointSoundSound();
        // With sound off the counter does not move: the one-shot is skipped, not played at volume
        // 0.
        Assert.Equal(on ? before + 1 : before, game.Runtime.Audio.OneShotCount);
    }

    [Fact]
    public void Turning_the_sound_off_later_silences_the_sources_and_the_guns_at_once()
    {
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips: true);

        manager.SetSoundVolume(0);
        // No frame is played after the call, so the volumes must change within it.
        Assert.All(manager.allSoundSources, s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, manager.loopSound!.Volume);
        Assert.False(manager.isSoundON);
        int before = game.Runtime.Audio.OneShotCount;
        manager.PlayPointSoundSound();
        Assert.Equal(before, game.Runtime.Audio.OneShotCount);

        manager.SetSoundVolume(7); // not a switch value: the loop and the flag keep theirs
        Assert.Equal(0f, manager.loopSound.Volume);
        Assert.False(manager.isSoundON);

        // Switching on again must bring back the loop's own level of 0.3 and not full volume.
        manager.SetSoundVolume(1);
        Assert.True(manager.isSoundON);
        Assert.Equal(0.3f, manager.loopSound.Volume);
    }

    /// <summary>
    /// The two settings act apart from each other: with sound off the loop stays still in flight
    /// while the music keeps 0.2, and with music off the loop plays over a music volume of 0.
    /// Outside flight the music drops to 0.05, unless it is off.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, true, 0.2f)]
    [InlineData(false, 1, 1, false, 0.05f)]
    [InlineData(true, 0, 1, false, 0.2f)]
    [InlineData(true, 1, 0, true, 0f)]
    [InlineData(false, 0, 0, false, 0f)]
    public void The_loop_plays_in_flight_and_the_music_ducks_behind_screens(bool flying, int sound, int music, bool loopPlays, float musicVolume)
    {
        using var game = new GameSceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.Sound, sound);
        game.Runtime.Settings.SetInt(SettingKeys.Music, music);
        SoundManager manager = Build(game, withClips: true);

        // Nothing is advanced before the checks, so both loop and music must react within the
        // call.
        manager.ToggleLoopSound(flying);

        Assert.Equal(loopPlays, manager.loopSound!.IsPlaying);
        Assert.Equal(musicVolume, manager.musicAudioSource!.Volume);
    }

    /// <summary>
    /// The second row shows that tracks still change and play with music off, only at volume 0
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 0.01f, 0.99f)]
    [InlineData(0, 0f, 0f, 0f)]
    public void New_music_fades_the_old_track_out_and_the_new_one_in(int music, float end, float fadingLow, float fadingHigh)
    {
        using var game = new GameSceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.Music, music);
        SoundManager manager = Build(game, withClips: true);
        AudioSource source = manager.musicAudioSource!;
        manager.PlayMainMenuMusic();
        game.Seconds(0.3f);
        Assert.Same(manager.allMusicTracks[0], source.Clip);
        // The menu track plays at full volume, so the setting's own 1 or 0 is also the expected
        // volume.
        Assert.Equal(music, source.Volume);

        manager.PlayLevelBGMusic();
        // The checks bracket the fade: after 0.05 s the old track is still fading out, after 0.15
        // s the new one is in place, and after 0.25 s its volume has settled.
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
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips: true);
        AudioSource source = manager.musicAudioSource!;
        manager.PlayLevelBGMusic();
        game.Seconds(0.15f); // the run track is fading in
        // Remembered because the next fade has to start here. A start from the track's full level
        // would be heard as a jump.
        float reached = source.Volume;
        Assert.InRange(reached, 0.01f, 0.19f);

        manager.PlayBossLevelBGMusic();
        game.Frames(1);
        // One frame of a 1 s fade takes away less than a hundredth, so the volume must still be
        // within 5 % of where it was.
        Assert.InRange(source.Volume, reached * 0.95f, reached);
        game.Seconds(0.5f);
        // Half of the fade-out leaves about half of the volume: 0.1 would be down to about 0.05,
        // with the run track still playing.
        Assert.InRange(source.Volume, reached * 0.4f, reached * 0.6f);
        Assert.Same(manager.allMusicTracks[1], source.Clip);
        // Makes 2.1 s in all, just past the second out and the second in.
        game.Seconds(1.6f);
        Assert.Same(manager.allMusicTracks[2], source.Clip);
        Assert.Equal(0.3f, source.Volume);
    }

    [Fact]
    public void The_music_fade_runs_on_real_time_while_the_game_clock_stands_still()
    {
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips: true);
        manager.PlayMainMenuMusic();
        game.Seconds(0.3f);
        game.Runtime.Clock.TimeScale = 0f;
        AudioSource music = manager.musicAudioSource!;

        manager.PlayBossLevelBGMusic(); // a fade of 1 s each way
        game.Seconds(0.5f);
        Assert.Same(manager.allMusicTracks[0], music.Clip);
        // The menu track began at 1, so half a second of the fade leaves about 0.5 even though the
        // game clock stands still.
        Assert.InRange(music.Volume, 0.45f, 0.55f);
        // Brings the total to 1.05 s, just after the change of track. The further second completes
        // the fade-in.
        game.Seconds(0.55f);
        Assert.Same(manager.allMusicTracks[2], music.Clip);
        game.Seconds(1f);
        Assert.Equal(0.3f, music.Volume);
        Assert.False(manager.fadeRoutine.IsRunning);
    }

    [Fact]
    public void Behind_a_screen_the_music_stays_ducked_through_a_crossfade_and_comes_back_in_flight()
    {
        using var game = new GameSceneFixture();
        SoundManager manager = Build(game, withClips: true);
        AudioSource music = manager.musicAudioSource!;
        manager.PlayLevelBGMusic();
        game.Seconds(0.3f);
        Assert.Equal(0.2f, music.Volume);

        manager.PlayBossLevelBGMusic();
        game.Seconds(0.5f);
        manager.ToggleLoopSound(false); // the level-up screen opens mid-fade and stops the clock
        game.Runtime.Clock.TimeScale = 0f;
        // The fade had reached about 0.1 on its way down from 0.2. Ducking overrides it at once.
        Assert.Equal(0.05f, music.Volume);
        // Longer than the 1.5 s left of the crossfade, so the track changes and the fade ends
        // while the volume is held down.
        game.Seconds(2.5f);
        Assert.Same(manager.allMusicTracks[2], music.Clip);
        Assert.Equal(0.05f, music.Volume);
        Assert.False(manager.loopSound!.IsPlaying);

        game.Runtime.Clock.TimeScale = 1f;
        manager.ToggleLoopSound(true);
        // Flight sets 0.2 for the boss track as well, where its undisturbed fade-in ends at 0.3.
        Assert.Equal(0.2f, music.Volume);
        Assert.True(manager.loopSound.IsPlaying);
    }

    /// <summary>
    /// Each row names a method and its expected level, clip level times volume scale times source
    /// volume. The water hit goes through the extra source: 0.68 * 0.05 * 0.5 = 0.017. Game over
    /// sums two clips, 0.30 + 0.124 = 0.424. A level of 0 means that the call must add no sound
    /// here.
    /// </summary>
    public static TheoryData<string, float> EventLevels => new()
    {
        // Each clip is a steady level of its own, so the mixed level names the clip, the source (the extra
        // source plays at half volume here) and the volume scale together.
        { nameof(SoundManager.PlayEnemyPlaneExplosionSound), 0.80f * 0.125f },
        { nameof(SoundManager.PlayPointSoundSound), 0.78f * 0.125f },
        { nameof(SoundManager.PlaySeaWaterSplashSounds), 0.76f * 0.2f },
        { nameof(SoundManager.PlayLevelUpSound), 0.74f * 0.25f },
        { nameof(SoundManager.PlayLevelUpPanelSound), 0.72f * 0.25f },
        { nameof(SoundManager.PlayBulletMetalImpactSound), 0.70f * 0.0075f },
        { nameof(SoundManager.PlayBulletWaterHitSound), 0.68f * 0.05f * 0.5f },
        { nameof(SoundManager.PlayLevelCompleteSound), 0.66f * 1f },
        { nameof(SoundManager.PlayGameOverSound), 0.30f * 2f * 0.5f + 0.62f * 0.2f },
        { nameof(SoundManager.PlayCardSelectSound), 0.60f * 0.25f },
        { nameof(SoundManager.PlayUIOpenSound), 0.58f * 0.25f },
        { nameof(SoundManager.PlayMergeSound), 0.56f * 0.2f },
        { nameof(SoundManager.PlayBulletShootSound), 0.54f * 0.025f },
        { nameof(SoundManager.PlayCoinSound), 0f },
        { nameof(SoundManager.PlaySearchingSound), 0f },
    };

    [Theory]
    [MemberData(nameof(EventLevels))]
    public void Each_event_plays_its_clip_on_its_source_at_its_volume_scale(string operation, float level)
    {
        using var game = new GameSceneFixture();
        // Built without clips, so neither engine loop nor music has anything to add to the mix.
        SoundManager manager = Build(game, withClips: false);
        // Set after Build, whose start-up writes the effect volumes and would replace it.
        manager.extraSound!.Volume = 0.5f;
        manager.enemPlaneExplosionSound = Steady(0.80f);
        manager.pointSound = Steady(0.78f);
        // With a single entry, whichever index is picked gives this clip.
        manager.seaWaterSplashSounds = [Steady(0.76f)];
        manager.levelUpSound = Steady(0.74f);
        manager.levelUpPanelSound = Steady(0.72f);
        manager.bulletMetalImpactSounds = [Steady(0.70f)];
        manager.bulletWaterHitSound = Steady(0.68f);
        manager.levelCompleteSound = Steady(0.66f);
        manager.gameoverSound1 = Steady(0.30f);
        manager.gameoverSound = Steady(0.62f);
        manager.cardSelectSound = Steady(0.60f);
        manager.uiOpenSound = Steady(0.58f);
        manager.weaponMergeSound = Steady(0.56f);
        manager.bulletShootSound = Steady(0.54f);

        // Looks the method up by name, so each operation in the table must be public, without
        // overloads and without parameters.
        typeof(SoundManager).GetMethod(operation)!.Invoke(manager, null);
        // Far shorter than the 4800 samples of a clip, so no clip runs out within the block.
        var mixed = new float[256];
        game.Runtime.Audio.Mix(mixed);

        // The tolerance lies well below the smallest sounding level, 0.70 * 0.0075 = 0.00525, and
        // below the gap between any two rows that sound.
        Assert.All(mixed, s => Assert.Equal(level, s, 0.0001f));
    }

    private static AudioClip Steady(float level) => new("steady", Enumerable.Repeat(level, 4800).ToArray());
}
