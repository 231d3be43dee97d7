/*
 * Fills in a scene's sound manager and shot pool from code, so both have their sources and clips
 * before play needs them. Wire takes the managers from the scene parts and the clips from the
 * shared SoundBank, makes five named sources through Source, then assigns the clips field by
 * field. The pool gets a template and two sizes instead of finished sources. Nothing is played
 * here.
 */
using Tidewing.Audio;
using Tidewing.Content.Game;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Audio;

/// <summary>
/// The sound manager's sources (one-shots, the engine loop, extra effects and music), its clips, and the
/// pool of sources the guns play their shots on.
/// </summary>
public static class AudioWiring
{
    private const int ShotSources = 8;

    /// <summary>At most this many shots sound at once; a further shot takes over the oldest.</summary>
    private const int MostShotSources = 24;

    /// <summary>
    /// The managers must already exist in the scene parts. A second call on the same scene would
    /// hang five more sources under the audio object and point the manager at those.
    /// </summary>
    public static void Wire(SceneParts scene)
    {
        SoundManager sound = scene.Managers.Sound;
        SoundObjectPoolingManager shots = scene.Managers.SoundPool;
        SceneObject audio = scene.Managers.Audio;
        SoundBank clips = SoundBank.Get();
        sound.sound = Source(audio, "Effects", loop: false);
        sound.loopSound = Source(audio, "EngineLoop", loop: true);
        sound.extraSound = Source(audio, "ExtraEffects", loop: false);
        sound.pointSource = Source(audio, "Points", loop: false);
        sound.musicAudioSource = Source(audio, "Music", loop: true);
        sound.musicAudioSource.Bus = AudioBus.Music;
        // The first list holds two one-shot sources; the second adds the looping engine and music.
        // The points source is in neither, so code walking these lists does not reach it.
        sound.allSoundSources = [sound.sound, sound.extraSound];
        sound.allAudioSource = [sound.sound, sound.loopSound, sound.extraSound, sound.musicAudioSource];
        sound.loopSound.Clip = clips.EngineLoop;
        sound.levelCompleteSound = clips.LevelComplete;
        sound.gameoverSound = clips.GameOver;
        sound.gameoverSound1 = clips.GameOverStinger;
        // Needs at least one shot in the bank; the same clip also leads bulletShootSounds below.
        sound.bulletShootSound = clips.Shots[0];
        sound.enemPlaneExplosionSound = clips.EnemyExplosion;
        sound.bulletWaterHitSound = clips.BulletWaterHit;
        sound.buttonClickSound = clips.ButtonClick;
        sound.pointSound = clips.Point;
        sound.uiOpenSound = clips.UIOpen;
        sound.weaponMergeSound = clips.WeaponMerge;
        sound.wooshSound = clips.Woosh;
        sound.levelUpSound = clips.LevelUp;
        sound.levelUpPanelSound = clips.LevelUpPanel;
        sound.cardSelectSound = clips.CardSelect;
        sound.electricShockSound = clips.ElectricShock;
        sound.rocketBlastSound = clips.RocketBlast;
        sound.laserAimSound = clips.LaserAim;
        sound.laserShootSound = clips.LaserShoot;
        sound.bossSurfaceSound = clips.BossSurface;
        sound.bossDestroyedSound = clips.BossDestroyed;
        sound.allMusicTracks = [.. clips.MusicTracks];
        sound.bulletMetalImpactSounds = [.. clips.MetalImpacts];
        sound.bulletShootSounds = [.. clips.Shots];
        sound.seaWaterSplashSounds = [.. clips.SeaSplashes];
        // The lambda builds a fresh object on each call, with no clip or parent set here.
        shots.objectToPool = new Template("ShotSound", () =>
        {
            var holder = new SceneObject("ShotSound");
            holder.AddComponent<AudioSource>();
            return holder;
        });
        shots.poolSize = ShotSources;
        shots.maxPoolSize = MostShotSources;
    }

    private static AudioSource Source(SceneObject audio, string name, bool loop)
    {
        var holder = new SceneObject(name);
        holder.SetParent(audio, keepWorldPosition: false);
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }
}
