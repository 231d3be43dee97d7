namespace Tidewing.Engine.Audio;

/// <summary>
/// Mixes every playing source and one-shot into one interleaved stereo stream at 48 kHz, which the host
/// pulls with <see cref="Mix"/>. Mixing allocates nothing; at most <see cref="MaxOneShots"/> one-shots
/// sound at once (a new one replaces the one closest to its end). A limiter on the sum keeps every sample
/// within <see cref="Ceiling"/> (-1 dBFS), however many sounds pile up: it turns the whole mix down at once
/// when a peak would pass the ceiling and lets it back up over a tenth of a second.
/// </summary>
public sealed class AudioMixer
{
    public const int MaxOneShots = 64;

    /// <summary>The loudest sample the mix ever holds: -1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    // How much of the limiter's hold on a peak is kept each sample: it lets go over about 0.1 s.
    private static readonly float Letting = MathF.Exp(-1f / (0.1f * AudioClip.SampleRate));

    private float peakHeld;

    private readonly List<AudioSource> sources = new(64);
    private readonly OneShot[] oneShots = new OneShot[MaxOneShots];
    private int oneShotCount;
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    /// <summary>0..1, applied to everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0..1, applied to the sources on the music bus.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0..1, applied to the sources on the effects bus.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Sources whose main clip plays or is paused.</summary>
    public int SourceCount => sources.Count;

    public int OneShotCount => oneShotCount;

    /// <summary>Fills <paramref name="interleaved"/> (left, right, left, right …) with the next stretch of sound.</summary>
    public void Mix(Span<float> interleaved)
    {
        interleaved.Clear();
        int frames = interleaved.Length / 2;
        if (frames == 0)
        {
            return;
        }
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            AudioSource source = sources[i];
            if (source.State == AudioSource.PlayState.Paused)
            {
                continue;
            }
            if (source.State != AudioSource.PlayState.Playing || source.Clip == null)
            {
                Untrack(i);
                continue;
            }
            int position = source.FramePosition;
            bool playing = MixClip(interleaved, frames, source.Clip, ref position, source.Loop, Gain(source, 1f));
            source.FramePosition = position;
            if (!playing)
            {
                source.State = AudioSource.PlayState.Stopped;
                source.FramePosition = 0;
                Untrack(i);
            }
        }
        for (int i = oneShotCount - 1; i >= 0; i--)
        {
            ref OneShot shot = ref oneShots[i];
            if (shot.Source.State == AudioSource.PlayState.Paused)
            {
                continue;
            }
            if (!MixClip(interleaved, frames, shot.Clip, ref shot.Position, loop: false, Gain(shot.Source, shot.Scale)))
            {
                RemoveOneShot(i);
            }
        }
        Limit(interleaved, frames);
    }

    private void Limit(Span<float> interleaved, int frames)
    {
        float held = peakHeld;
        for (int f = 0; f < frames; f++)
        {
            float left = interleaved[f * 2];
            float right = interleaved[f * 2 + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            held = MathF.Max(peak, held * Letting);
            if (held > Ceiling)
            {
                float gain = Ceiling / held;
                interleaved[f * 2] = left * gain;
                interleaved[f * 2 + 1] = right * gain;
            }
        }
        peakHeld = float.IsFinite(held) ? held : 0f;
    }

    /// <summary>Stops every sound (scene change).</summary>
    internal void Clear()
    {
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            sources[i].State = AudioSource.PlayState.Stopped;
            Untrack(i);
        }
        Array.Clear(oneShots, 0, oneShotCount);
        oneShotCount = 0;
        peakHeld = 0f;
    }

    internal void Track(AudioSource source)
    {
        if (!source.Tracked)
        {
            source.Tracked = true;
            sources.Add(source);
        }
    }

    internal void StartOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (clip.FrameCount == 0)
        {
            return;
        }
        int slot = oneShotCount;
        if (slot == MaxOneShots)
        {
            slot = ClosestToEnd();
        }
        else
        {
            oneShotCount++;
        }
        oneShots[slot] = new OneShot
        {
            Source = source,
            Clip = clip,
            Scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f,
        };
    }

    internal void StopOneShots(AudioSource source)
    {
        for (int i = oneShotCount - 1; i >= 0; i--)
        {
            if (oneShots[i].Source == source)
            {
                RemoveOneShot(i);
            }
        }
    }

    private float Gain(AudioSource source, float scale) =>
        source.Mute ? 0f : masterVolume * (source.Bus == AudioBus.Music ? musicVolume : effectsVolume) * source.Volume * scale;

    /// <summary>Adds a clip from <paramref name="position"/> on; false once a clip that does not loop has ended.</summary>
    private static bool MixClip(Span<float> output, int frames, AudioClip clip, ref int position, bool loop, float gain)
    {
        int clipFrames = clip.FrameCount;
        if (clipFrames == 0)
        {
            return false;
        }
        if (!clip.IsReady)
        {
            // Still to be made: it waits silent at its start.
            clip.Want();
            return true;
        }
        int written = 0;
        while (written < frames)
        {
            if (position >= clipFrames)
            {
                if (!loop)
                {
                    return false;
                }
                position = 0;
            }
            int run = Math.Min(frames - written, clipFrames - position);
            if (gain > 0f)
            {
                Span<float> target = output.Slice(written * 2, run * 2);
                if (clip.Pcm.Length > 0)
                {
                    AddPcm(target, clip.Pcm.AsSpan(position, run), gain / AudioClip.PcmScale);
                }
                else if (clip.Channels == 1)
                {
                    AddMono(target, clip.Floats.AsSpan(position, run), gain);
                }
                else
                {
                    ReadOnlySpan<float> source = clip.Floats.AsSpan(position * 2, run * 2);
                    for (int k = 0; k < run * 2; k++)
                    {
                        target[k] += source[k] * gain;
                    }
                }
            }
            position += run;
            written += run;
        }
        return loop || position < clipFrames;
    }

    private static void AddMono(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        for (int f = 0; f < source.Length; f++)
        {
            float s = source[f] * gain;
            target[f * 2] += s;
            target[f * 2 + 1] += s;
        }
    }

    private static void AddPcm(Span<float> target, ReadOnlySpan<short> source, float gain)
    {
        for (int f = 0; f < source.Length; f++)
        {
            float s = source[f] * gain;
            target[f * 2] += s;
            target[f * 2 + 1] += s;
        }
    }

    private int ClosestToEnd()
    {
        int best = 0;
        int bestLeft = int.MaxValue;
        for (int i = 0; i < oneShotCount; i++)
        {
            int left = oneShots[i].Clip.FrameCount - oneShots[i].Position;
            if (left < bestLeft)
            {
                bestLeft = left;
                best = i;
            }
        }
        return best;
    }

    private void RemoveOneShot(int index)
    {
        oneShots[index] = oneShots[--oneShotCount];
        oneShots[oneShotCount] = default;
    }

    private void Untrack(int index)
    {
        sources[index].Tracked = false;
        int last = sources.Count - 1;
        sources[index] = sources[last];
        sources.RemoveAt(last);
    }

    private struct OneShot
    {
        public AudioSource Source;
        public AudioClip Clip;
        public float Scale;
        public int Position;
    }
}
