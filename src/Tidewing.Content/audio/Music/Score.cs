using NAudio.Dsp;
using Tidewing.Content.Synthesis;

namespace Tidewing.Content.Audio.Music;

/// <summary>The four parts of a piece, in the order they are mixed.</summary>
internal enum Part
{
    Drums,
    Bass,
    Chords,
    Lead,
}

/// <summary>
/// What pieces are written on: the mix, the part at hand and an echo's dry copy, each as long as the longest
/// piece, so pieces written one after another share it and making all the music takes no more passing memory
/// than making its longest piece. The three lie in one array, larger than a region of the large-object heap, so
/// it takes a region of its own and shares none with arrays that stay.
/// </summary>
internal sealed class ScorePaper(int frames)
{
    private readonly float[] sheets = new float[frames * 3];

    public float[] Sheets => sheets;

    public int MixAt => 0;

    public int PartAt => frames;

    public Span<float> Dry => sheets.AsSpan(frames * 2, frames);
}

/// <summary>
/// A looping piece being written: its tempo and length in bars, written one part (drums, bass, chords, lead) at a
/// time into a buffer of the whole loop's length, shaped and added to the mix, which is levelled at the end. The
/// piece's writing runs once per part and sounds only the notes of the part at hand, so a piece never holds more
/// than the mix, one part and one echo's worth of samples. Times are given in beats.
/// </summary>
internal sealed class Score
{
    private static readonly Part[] Parts = [Part.Drums, Part.Bass, Part.Chords, Part.Lead];

    private readonly SampleBuffer sounding;
    private Part writing;

    private Score(ScorePaper paper, int beatsPerMinute, int bars)
    {
        BeatSeconds = 60.0 / beatsPerMinute;
        sounding = new SampleBuffer(paper.Sheets, paper.PartAt, Frames(beatsPerMinute, bars), loops: true);
    }

    public double BeatSeconds { get; }

    /// <summary>The loop's length in samples: four beats a bar.</summary>
    public static int Frames(int beatsPerMinute, int bars) => SampleBuffer.Frames(bars * 4 * 60.0 / beatsPerMinute);

    public double Seconds(double beats) => beats * BeatSeconds;

    public void Hit(Part part, float[] sound, double beat, float gain)
    {
        if (part == writing)
        {
            sounding.AddSamples(sound, Seconds(beat), gain);
        }
    }

    public void Note(Part part, Tone tone, double beat, double beats)
    {
        if (part == writing)
        {
            sounding.AddTone(tone, Seconds(beat), Seconds(beats));
        }
    }

    /// <summary>
    /// Writes the piece <paramref name="compose"/> describes, shapes each part (bass and chords darkened to
    /// <paramref name="bassCutoff"/> and <paramref name="chordCutoff"/>, the lead given an echo of
    /// <paramref name="echoBeats"/>), mixes them at the given levels and brings the loudest moment to just under
    /// full scale. The mixed samples, on <paramref name="paper"/> until the next piece is written there.
    /// </summary>
    public static ReadOnlySpan<float> Write(ScorePaper paper, int beatsPerMinute, int bars, Action<Score> compose, PartLevels levels, float bassCutoff, float chordCutoff, double echoBeats)
    {
        var score = new Score(paper, beatsPerMinute, bars);
        var mix = new SampleBuffer(paper.Sheets, paper.MixAt, score.sounding.Length, loops: true);
        foreach (Part part in Parts)
        {
            score.writing = part;
            score.sounding.Clear();
            compose(score);
            score.Shape(part, bassCutoff, chordCutoff, echoBeats, paper.Dry);
            mix.Mix(score.sounding, levels.Of(part));
        }
        mix.Filter(BiQuadFilter.HighPassFilter(SampleBuffer.Rate, 30f, 0.707f));
        mix.Normalize(1f);
        mix.Saturate(1.3f);
        mix.Normalize(0.89f);
        return mix.Samples;
    }

    private void Shape(Part part, float bassCutoff, float chordCutoff, double echoBeats, Span<float> dry)
    {
        switch (part)
        {
            case Part.Bass:
                sounding.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, bassCutoff, 1.1f));
                break;
            case Part.Chords:
                sounding.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, chordCutoff, 0.707f));
                sounding.Echo(Seconds(1.5), 0.25f, 2, dry);
                break;
            case Part.Lead:
                sounding.Echo(Seconds(echoBeats), 0.35f, 3, dry);
                sounding.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 7500f, 0.707f));
                break;
        }
    }
}

/// <summary>How loud each part sits in the mix.</summary>
internal readonly record struct PartLevels(float Drums, float Bass, float Chords, float Lead)
{
    public float Of(Part part) => part switch
    {
        Part.Drums => Drums,
        Part.Bass => Bass,
        Part.Chords => Chords,
        _ => Lead,
    };
}
