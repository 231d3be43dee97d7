using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the objects below it. Asking for the clip that is already
/// playing leaves it running; asking for another starts that one from its beginning. Runs on scaled
/// time unless <see cref="UnscaledTime"/> is set (panels shown while the game is paused need it).
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<AnimationClip> clips = new(2);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    // Kept by a reused copy with the clip bindings it has made; it forgets the clip it played.
    [KeptOnReuse]
    private ClipPlayback? playback;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The clip <see cref="Play()"/> plays: the first one added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Plays the default clip each time the object becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    public bool UnscaledTime { get; set; }

    public bool IsPlaying => playback?.IsPlaying ?? false;

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? CurrentClip => playback?.Clip;

    public float CurrentTime => playback?.Time ?? 0f;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add(clip);
        DefaultClip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            if (string.Equals(clips[i].Name, name, StringComparison.Ordinal))
            {
                return clips[i];
            }
        }
        return null;
    }

    public bool IsPlayingClip(string name) => IsPlaying && string.Equals(CurrentClip?.Name, name, StringComparison.Ordinal);

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => DefaultClip != null && Play(DefaultClip);

    /// <summary>Plays the clip named <paramref name="name"/>; false (and one log line per name) when there is none.</summary>
    public bool Play(string name)
    {
        AnimationClip? clip = GetClip(name);
        if (clip == null)
        {
            if (reportedMissing.Add(name))
            {
                SceneObject.Runtime?.Log.Error($"Clip player on '{SceneObject.Name}' has no clip '{name}'.");
            }
            return false;
        }
        return Play(clip);
    }

    public bool Play(AnimationClip clip)
    {
        playback ??= new ClipPlayback(this);
        if (playback.IsPlaying && playback.Clip == clip)
        {
            return true;
        }
        playback.Start(clip);
        return true;
    }

    public void Stop() => playback?.Stop();

    protected internal override void WhenActivated()
    {
        if (PlayOnActivate)
        {
            Play();
        }
    }

    internal override void ForgetKeptState() => playback?.Forget();

    protected internal override void WhenDeactivated() => playback?.Stop();

    protected internal override void Tick()
    {
        if (playback is { IsPlaying: true })
        {
            playback.Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }
}
