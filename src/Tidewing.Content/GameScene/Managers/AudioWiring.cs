/*
 * Creates the sound manager's four audio sources as children of one object and assigns them by
 * role, then gives the shot pool a template and a size. Wire does the assigning, and Source makes
 * each holder with its loop setting.
 */
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.GameScene.Managers;

/// <summary>
/// The sound manager's sources (one-shots, the engine loop, extra effects and music) and the pool of
/// sources the guns play their shots on.
/// </summary>
public static class AudioWiring
{
    private const int ShotSources = 8;

    public static void Wire(SoundManager sound, SoundObjectPoolingManager shots, SceneObject audio)
    {
        sound.sound = Source(audio, "Effects", loop: false);
        sound.loopSound = Source(audio, "EngineLoop", loop: true);
        sound.extraSound = Source(audio, "ExtraEffects", loop: false);
        sound.musicAudioSource = Source(audio, "Music", loop: true);
        sound.musicAudioSource.Bus = AudioBus.Music;
        // Holds the one-shot sources only; the list below adds the engine loop and the music, so a
        // new source must be entered by its kind.
        sound.allSoundSources = [sound.sound, sound.extraSound];
        sound.allAudioSource = [sound.sound, sound.loopSound, sound.extraSound, sound.musicAudioSource];
        // The template holds a function, so each call builds a new holder with its own source.
        shots.objectToPool = new Template("ShotSound", () =>
        {
            var holder = new SceneObject("ShotSound");
            holder.AddComponent<AudioSource>();
            return holder;
        });
        shots.poolSize = ShotSources;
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
