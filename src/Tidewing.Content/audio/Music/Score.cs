using NAudio.Dsp;
using Tidewing.Content.Synthesis;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio.Music;

/// <summary>
/// A looping piece being written: its tempo and length in bars, and one buffer per part (drums, bass, chords,
/// lead), each of the whole loop's length, mixed and levelled at the end. Times are given in beats.
/// </summary>
internal sealed class Score
{
    public Score(int beatsPerMinute, int bars)
    {
        BeatSeconds = 60.0 / beatsPerMinute;
        Bars = bars;
        int length = Frames(beatsPerMinute, bars);
        Drums = new SampleBuffer(length, loops: true);
        Bass = new SampleBuffer(length, loops: true);
        Chords = new SampleBuffer(length, loops: true);
        Lead = new SampleBuffer(length, loops: true);
    }

    public double BeatSeconds { get; }

    /// <summary>The loop's length in samples: four beats a bar.</summary>
    public static int Frames(int beatsPerMinute, int bars) => SampleBuffer.Frames(bars * 4 * 60.0 / beatsPerMinute);

    public int Bars { get; }

    public SampleBuffer Drums { get; }

    public SampleBuffer Bass { get; }

    public SampleBuffer Chords { get; }

    public SampleBuffer Lead { get; }

    public double Seconds(double beats) => beats * BeatSeconds;

    public void Hit(SampleBuffer part, float[] sound, double beat, float gain) => part.AddSamples(sound, Seconds(beat), gain);

    public void Note(SampleBuffer part, Tone tone, double beat, double beats) => part.AddTone(tone, Seconds(beat), Seconds(beats));

    /// <summary>
    /// Shapes each part (bass and chords darkened to <paramref name="bassCutoff"/> and <paramref name="chordCutoff"/>,
    /// the lead given an echo of <paramref name="echoBeats"/>), mixes them at the given levels and brings the loudest
    /// moment to just under full scale.
    /// </summary>
    public AudioClip Mix(string name, in PartLevels levels, float bassCutoff, float chordCutoff, double echoBeats)
    {
        Bass.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, bassCutoff, 1.1f));
        Chords.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, chordCutoff, 0.707f));
        Chords.Echo(Seconds(1.5), 0.25f, 2);
        Lead.Echo(Seconds(echoBeats), 0.35f, 3);
        Lead.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 7500f, 0.707f));
        var mix = new SampleBuffer(Drums.Length, loops: true);
        mix.Mix(Drums, levels.Drums);
        mix.Mix(Bass, levels.Bass);
        mix.Mix(Chords, levels.Chords);
        mix.Mix(Lead, levels.Lead);
        mix.Filter(BiQuadFilter.HighPassFilter(SampleBuffer.Rate, 30f, 0.707f));
        mix.Normalize(1f);
        mix.Saturate(1.3f);
        mix.Normalize(0.89f);
        return mix.ToClip(name);
    }
}

/// <summary>How loud each part sits in the mix.</summary>
internal readonly record struct PartLevels(float Drums, float Bass, float Chords, float Lead);
