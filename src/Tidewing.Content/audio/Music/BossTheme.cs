using Tidewing.Content.Synthesis;

namespace Tidewing.Content.Audio.Music;

/// <summary>
/// The boss music: dark and driving, D minor at 144 beats a minute, 40 bars (about 67 s). A running bass in
/// sixteenths under a four-on-the-floor beat, low chords, and a staccato riff that climbs in the later
/// sections; a half-time stretch in the middle lets the danger breathe before the last push.
/// Its second phase, for the submarine's second phase, is the same piece lifted: a whole tone up (E minor), at
/// 152 beats a minute, with no half-time breath, the riff from the first bar and a layer of high arpeggios over
/// it all, so the lift is heard at once.
/// </summary>
internal static class BossTheme
{
    private static readonly int[] Scale = [2, 4, 5, 7, 9, 10, 1];

    public const string Name = "bossMusic";
    public const string SecondPhaseName = "bossMusicSecondPhase";

    private const int BeatsPerMinute = 144;
    private const int SecondPhaseBeatsPerMinute = 152;
    private const int Bars = 40;

    /// <summary>Semitones the second phase stands above the first.</summary>
    private const int SecondPhaseLift = 2;

    public static int Frames => Score.Frames(BeatsPerMinute, Bars);

    public static int SecondPhaseFrames => Score.Frames(SecondPhaseBeatsPerMinute, Bars);

    public static ReadOnlySpan<float> Make(ScorePaper paper) =>
        Score.Write(paper, BeatsPerMinute, Bars, score => Compose(score, lift: 0, rising: false), new PartLevels(1f, 0.8f, 0.5f, 0.5f), 650f, 1500f, 0.75);

    public static ReadOnlySpan<float> MakeSecondPhase(ScorePaper paper) =>
        Score.Write(paper, SecondPhaseBeatsPerMinute, Bars, score => Compose(score, SecondPhaseLift, rising: true), new PartLevels(1f, 0.8f, 0.5f, 0.6f), 650f, 1500f, 0.75);

    private static void Compose(Score score, int lift, bool rising)
    {
        Chord[] main = [Chord.Minor(62), Chord.Major(58), Chord.Major(60), Chord.Major(57), Chord.Minor(62), Chord.Minor(55), Chord.Major(58), Chord.Major(57)];
        main = Array.ConvertAll(main, chord => chord with { Root = chord.Root + lift });
        var kit = new Kit(46f, 170f);
        var bass = new Tone(Wave.Saw, 0f, 0.55f, new Envelope(0.002f, 0.09f, 0.35f, 0.03f)) { Detune = 0.008f };
        var pad = new Tone(Wave.Saw, 0f, 0.11f, new Envelope(0.15f, 1f, 0.75f, 0.4f)) { Detune = 0.007f };
        var riff = new Tone(Wave.Pulse, 0f, 0.2f, new Envelope(0.003f, 0.1f, 0.4f, 0.03f));
        List<MelodyNote> line = Shift(Melody.Line(Array.ConvertAll(main, chord => chord with { Root = chord.Root - lift }), Scale, 62, 77, 144), lift);
        var arpeggio = new Tone(Wave.Pulse, 0f, 0.09f, new Envelope(0.002f, 0.07f, 0.25f, 0.04f));
        for (int section = 0; section < 5; section++)
        {
            bool halfTime = !rising && section == 2;
            for (int i = 0; i < 8; i++)
            {
                int bar = section * 8 + i;
                double at = bar * 4;
                Chord chord = main[i];
                for (int beat = 0; beat < 4; beat++)
                {
                    if (!halfTime || beat % 2 == 0)
                    {
                        score.Hit(Part.Drums, kit.Kick, at + beat, 1f);
                    }
                    if (halfTime ? beat == 2 : beat % 2 == 1)
                    {
                        score.Hit(Part.Drums, kit.Snare, at + beat, 0.75f);
                    }
                    for (int s = 0; s < 4; s++)
                    {
                        if (!halfTime || s % 2 == 0)
                        {
                            score.Hit(Part.Drums, kit.Hat, at + beat + s * 0.25, s == 2 ? 0.4f : 0.22f);
                        }
                    }
                }
                if (i == 7 && !halfTime)
                {
                    for (int t = 0; t < 4; t++)
                    {
                        score.Hit(Part.Drums, kit.Tom, at + 2 + t * 0.5, 0.6f - 0.08f * t);
                    }
                }
                int root = chord.Root - 24;
                for (int s = 0; s < 16; s++)
                {
                    if (halfTime && s % 4 != 0)
                    {
                        continue;
                    }
                    int note = s % 8 == 6 ? root + 12 : s % 8 == 3 ? root + 7 : root;
                    score.Note(Part.Bass, bass with { Frequency = Pitch.Hz(note) }, at + s * 0.25, halfTime ? 0.9 : 0.2);
                }
                foreach (int note in chord.TonesBetween(50 + lift, 65 + lift))
                {
                    score.Note(Part.Chords, pad with { Frequency = Pitch.Hz(note) }, at, 3.8);
                }
                if (rising)
                {
                    // The intensity layer: the chord's tones climbing in eighths two octaves over the pad, and an
                    // open hat on every off-beat.
                    int[] high = chord.TonesBetween(74 + lift, 93 + lift);
                    for (int e = 0; e < 8; e++)
                    {
                        score.Note(Part.Lead, arpeggio with { Frequency = Pitch.Hz(high[e % high.Length]) }, at + e * 0.5, 0.3);
                        if (e % 2 == 1)
                        {
                            score.Hit(Part.Drums, kit.OpenHat, at + e * 0.5, 0.3f);
                        }
                    }
                }
            }
        }
        // The riff comes in for the second section (in the second phase, from the first bar) and returns an octave
        // up, doubled, for the last two.
        if (rising)
        {
            Melody.Play(score, Part.Lead, line, riff, 0);
        }
        Melody.Play(score, Part.Lead, line, riff, 8);
        Melody.Play(score, Part.Lead, Shift(line, 12), riff with { Amplitude = 0.16f }, 24);
        Melody.Play(score, Part.Lead, line, riff with { Wave = Wave.Saw, Amplitude = 0.12f }, 32);
        Melody.Play(score, Part.Lead, Shift(line, 12), riff with { Amplitude = 0.14f }, 32);
    }

    private static List<MelodyNote> Shift(List<MelodyNote> line, int semitones) =>
        line.ConvertAll(n => n with { Note = n.Note + semitones });
}
