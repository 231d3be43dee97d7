using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Audio;

/// <summary>The mixer's two groups of sources, each with a volume of its own under the master volume.</summary>
public enum AudioBus
{
    Effects,
    Music,
}

/// <summary>
/// Plays a clip (looping or once) and any number of one-shot clips through the runtime's mixer.
/// Playback advances as the host mixes; everything stops when the object deactivates.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; multiplies the clip and every one-shot of this source.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Loop { get; set; }

    /// <summary>Which of the mixer's group volumes applies to this source.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>The main clip is playing (not paused, not finished).</summary>
    public bool IsPlaying => State == PlayState.Playing;

    public bool IsPaused => State == PlayState.Paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => FramePosition / (float)AudioClip.SampleRate;

    internal PlayState State { get; set; }

    internal int FramePosition { get; set; }

    /// <summary>The mixer holds this source in its list of sources to mix.</summary>
    internal bool Tracked { get; set; }

    /// <summary>Plays <see cref="Clip"/> from its start (nothing without a clip or outside a running scene).</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled || SceneObject.Runtime == null)
        {
            return;
        }
        FramePosition = 0;
        State = PlayState.Playing;
        SceneObject.Runtime.Audio.Track(this);
    }

    /// <summary>Stops the main clip and this source's one-shots.</summary>
    public void Stop()
    {
        State = PlayState.Stopped;
        FramePosition = 0;
        SceneObject.Runtime?.Audio.StopOneShots(this);
    }

    public void Pause()
    {
        if (State == PlayState.Playing)
        {
            State = PlayState.Paused;
        }
    }

    public void UnPause()
    {
        if (State == PlayState.Paused)
        {
            State = PlayState.Playing;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at <paramref name="volumeScale"/> × <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled || SceneObject.Runtime == null)
        {
            return;
        }
        SceneObject.Runtime.Audio.StartOneShot(this, clip, volumeScale);
    }

    protected internal override void WhenDeactivated() => Stop();

    internal enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }
}
