using Tidewing.Engine.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Audio;

/// <summary>Plays the game's sound events and music, following the "sound" and "music" settings.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    public AudioSource? sound;
    public AudioSource? loopSound;
    public AudioSource? extraSound;

    /// <summary>Collected points and gems sound on it, each a one-shot of its own; unaffected by the sound setting's muting, as they play only while it is on.</summary>
    public AudioSource? pointSource;
    public AudioClip? levelCompleteSound;
    public AudioClip? gameoverSound;
    public AudioClip? gameoverSound1;
    public AudioClip? bulletShootSound;
    public AudioClip? enemPlaneExplosionSound;
    public AudioClip? bulletWaterHitSound;
    public AudioClip? buttonClickSound;
    public AudioClip? pointSound;
    public AudioClip? uiOpenSound;
    public AudioClip? weaponMergeSound;
    public AudioClip? wooshSound;
    public AudioClip? levelUpSound;
    public AudioClip? levelUpPanelSound;
    public AudioClip? cardSelectSound;
    public AudioClip? rocketBlastSound;
    public AudioClip? laserAimSound;
    public AudioClip? laserShootSound;
    public AudioClip? bossSurfaceSound;
    public AudioClip? bossDestroyedSound;
    public AudioClip? electricShockSound;
    public List<AudioSource> allAudioSource = [];
    public List<AudioSource> allSoundSources = [];

    /// <summary>0 main menu, 1 in-run, 2 boss wave.</summary>
    public List<AudioClip> allMusicTracks = [];

    public bool isSoundON;
    public AudioSource? musicAudioSource;
    public RoutineHandle fadeRoutine;
    public List<AudioClip> bulletMetalImpactSounds = [];
    public List<AudioClip> bulletShootSounds = [];
    public List<AudioClip> seaWaterSplashSounds = [];

    // Music level behind the level-up and shop screens, and in flight.
    private const float DuckedMusic = 0.05f;
    private const float FlightMusic = 0.2f;

    // A screen that stops the game is up: the music stays ducked, even through a crossfade.
    private bool ducked;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        // The switches' defaults must exist before they are read, or a very first start would play
        // the whole scene muted when this manager happens to run before the main menu.
        SettingDefaults.WriteMissingSwitches(Settings);
        int value = Settings.GetInt(SettingKeys.Sound);
        SetSoundVolume(value);
        isSoundON = value == 1;
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void PlayEnemyPlaneExplosionSound() => sound?.PlayOneShot(enemPlaneExplosionSound, 0.125f);

    public void PlayRocketBlastSound() => extraSound?.PlayOneShot(rocketBlastSound, 0.2f);

    public void PlayLaserAimSound() => extraSound?.PlayOneShot(laserAimSound, 0.2f);

    public void PlayLaserShootSound() => extraSound?.PlayOneShot(laserShootSound, 0.25f);

    public void PlayBossSurfaceSound() => sound?.PlayOneShot(bossSurfaceSound, 0.4f);

    public void PlayBossDestroyedSound() => sound?.PlayOneShot(bossDestroyedSound, 0.5f);

    public void PlayPointSoundSound()
    {
        if (!isSoundON)
        {
            return;
        }
        pointSource?.PlayOneShot(pointSound, 0.125f);
    }

    public void PlaySeaWaterSplashSounds() => sound?.PlayOneShot(RandomClip(seaWaterSplashSounds), 0.2f);

    /// <summary>The crack of a chain lightning link; one shared source instead of an object per link.</summary>
    public void PlayElectricShockSound() => sound?.PlayOneShot(electricShockSound, 0.125f);

    public void PlayLevelUpSound() => sound?.PlayOneShot(levelUpSound, 0.25f);

    public void PlayLevelUpPanelSound() => sound?.PlayOneShot(levelUpPanelSound, 0.25f);

    public void PlayBulletMetalImpactSound() => sound?.PlayOneShot(RandomClip(bulletMetalImpactSounds), 0.0075f);

    public void PlayBulletWaterHitSound() => extraSound?.PlayOneShot(bulletWaterHitSound, 0.05f);

    public void PlayLevelCompleteSound() => sound?.PlayOneShot(levelCompleteSound, 1f);

    public void PlayGameOverSound()
    {
        ToggleLoopSound(false);
        extraSound?.PlayOneShot(gameoverSound1, 2f);
        sound?.PlayOneShot(gameoverSound, 0.2f);
    }

    public void PlayUIOpenSound() => sound?.PlayOneShot(uiOpenSound, 0.25f);

    public void PlayButtonClickSound() => sound?.PlayOneShot(buttonClickSound, 0.5f);

    public void PlayWooshSound() => sound?.PlayOneShot(wooshSound, 0.25f);

    public void PlayCardSelectSound() => sound?.PlayOneShot(cardSelectSound, 0.25f);

    public void PlayMergeSound() => sound?.PlayOneShot(weaponMergeSound, 0.2f);

    public void PlayBulletShootSound() => sound?.PlayOneShot(bulletShootSound, 0.025f);

    /// <summary>The opponent search runs to its own music; it has no sound of its own.</summary>
    public void PlaySearchingSound()
    {
    }

    /// <summary>A coin's arrival has no sound of its own.</summary>
    public void PlayCoinSound()
    {
    }

    public void PlayMusic(AudioClip? newClip, float fadeDuration, float newVolume)
    {
        StopRoutine(fadeRoutine);
        float volume = Settings.GetInt(SettingKeys.Music) == 1 ? newVolume : 0f;
        fadeRoutine = StartRoutine(CrossfadeMusic(newClip, fadeDuration, volume));
    }

    /// <summary>
    /// Fades the music out and the new clip in, on real time: a crossfade started just before a screen stops
    /// the game still ends on time, and behind such a screen the music never rises above its ducked level.
    /// </summary>
    public IEnumerable<Wait> CrossfadeMusic(AudioClip? newClip, float fadeDuration, float newVolume)
    {
        AudioSource? music = musicAudioSource;
        if (music == null || music.IsDestroyed)
        {
            yield break;
        }
        float start = music.Volume;
        float t = 0f;
        while (t < fadeDuration)
        {
            music.Volume = Ducked(start * (1f - MathF.Min(1f, t / fadeDuration)));
            yield return Wait.NextFrame;
            t += Time.UnscaledDeltaTime;
        }
        music.Volume = 0f;
        music.Stop();
        music.Clip = newClip;
        if (music.SceneObject.ActiveInHierarchy)
        {
            music.Play();
        }
        t = 0f;
        while (t < fadeDuration)
        {
            music.Volume = Ducked(MathF.Min(1f, t / fadeDuration) * newVolume);
            yield return Wait.NextFrame;
            t += Time.UnscaledDeltaTime;
        }
        music.Volume = Ducked(newVolume);
    }

    public void PlayMainMenuMusic() => PlayMusic(MusicTrack(0), 0.1f, 1f);

    /// <summary>The run's music, and the engine's hum with it: the flight has begun.</summary>
    public void PlayLevelBGMusic()
    {
        PlayMusic(MusicTrack(1), 0.1f, 0.2f);
        if (loopSound is { IsPlaying: false } && Settings.GetInt(SettingKeys.Sound) == 1)
        {
            loopSound.Play();
        }
    }

    public void PlayBossLevelBGMusic() => PlayMusic(MusicTrack(2), 1f, 0.3f);

    /// <summary>The boss track's second phase, a step higher and fuller, a little louder, over a short crossfade.</summary>
    public void PlayBossSecondPhaseMusic() => PlayMusic(MusicTrack(3), 0.6f, 0.36f);

    /// <summary>
    /// Sets the effect sources to the "sound" setting and keeps <see cref="isSoundON"/> in step with it, so the
    /// guns and pick-ups, which ask that flag before they play, fall silent at once when sound is switched off.
    /// </summary>
    public void SetSoundVolume(int var)
    {
        if (var is 0 or 1)
        {
            isSoundON = var == 1;
            // The guns' shots sound on the pool's sources: the ones already sounding stop being heard too.
            Managers.Find<SoundObjectPoolingManager>()?.SetVolume(var);
        }
        for (int i = 0; i < allSoundSources.Count; i++)
        {
            if (allSoundSources[i] is { IsDestroyed: false } source)
            {
                source.Volume = var;
            }
        }
        if (loopSound == null)
        {
            return;
        }
        if (var == 1)
        {
            loopSound.Volume = 0.3f;
        }
        else if (var == 0)
        {
            loopSound.Volume = 0f;
        }
    }

    public void SetMusicVolume(int var)
    {
        if (musicAudioSource == null)
        {
            return;
        }
        if (var == 1)
        {
            musicAudioSource.Volume = 1f;
        }
        else if (var == 0)
        {
            musicAudioSource.Volume = 0f;
        }
    }

    public void ToggleLoopSound(bool value)
    {
        ducked = !value;
        if (loopSound != null)
        {
            if (value && Settings.GetInt(SettingKeys.Sound) == 1)
            {
                loopSound.Play();
            }
            else
            {
                loopSound.Stop();
            }
        }
        if (musicAudioSource != null)
        {
            musicAudioSource.Volume = Settings.GetInt(SettingKeys.Music) != 1 ? 0f : value ? FlightMusic : DuckedMusic;
        }
    }

    private float Ducked(float volume) => ducked ? MathF.Min(volume, DuckedMusic) : volume;

    private AudioClip? RandomClip(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Random.Range(0, clips.Count)];

    private AudioClip? MusicTrack(int index) => index < allMusicTracks.Count ? allMusicTracks[index] : null;
}
