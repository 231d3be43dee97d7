/*
 * Composes the flight track from four eight-bar sections: verse, verse, bridge, verse. Make passes
 * Compose to Score.Write, and Compose lays down drums, bass and pad in each bar, adding an
 * arpeggio from the third section on. One tune, generated from the verse chords, is then played
 * over the second and fourth sections, so its offsets depend on the section order.
 */
using Tidewing.Content.Synthesis;

namespace Tidewing.Content.Audio.Music;

/// <summary>
/// The flight music: bright and quick, C major at 120 beats a minute, 32 bars (64 s). Eight bars of drums,
/// bass and chords, eight with the tune, eight of a bridge on the minor chords with a running arpeggio, and
/// eight with tune and arpeggio together, which lead back into the top.
/// </summary>
internal static class RunTheme
{
    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    public const string Name = "runMusic";

    private const int BeatsPerMinute = 120;
    private const int Bars = 32;

    /// <summary>
    /// 32 bars of 4 beats at 120 a minute make 128 beats, or 64 s. MusicTracks uses this length for
    /// the pending clip and the paper size, so it shares its constants with Make.
    /// </summary>
    public static int Frames => Score.Frames(BeatsPerMinute, Bars);

    public static ReadOnlySpan<float> Make(ScorePaper paper) => Score.Write(paper, BeatsPerMinute, Bars, Compose, new PartLevels(0.9f, 0.7f, 0.55f, 0.6f), 900f, 2600f, 0.75);

    private static void Compose(Score score)
    {
        Chord[] verse = [Chord.Major(60), Chord.Major(67), Chord.Minor(69), Chord.Major(65), Chord.Major(60), Chord.Major(67), Chord.Major(65), Chord.Major(67)];
        Chord[] bridge = [Chord.Minor(69), Chord.Major(65), Chord.Major(60), Chord.Major(67), Chord.Minor(69), Chord.Major(65), Chord.Major(67), Chord.Major(67)];
        Chord[][] sections = [verse, verse, bridge, verse];
        var kit = new Kit(52f, 190f);
        var bass = new Tone(Wave.Saw, 0f, 0.5f, new Envelope(0.004f, 0.12f, 0.6f, 0.04f));
        var pad = new Tone(Wave.Saw, 0f, 0.12f, new Envelope(0.06f, 0.6f, 0.7f, 0.25f)) { Detune = 0.006f };
        var arp = new Tone(Wave.Pulse, 0f, 0.16f, Envelope.Hit(0.12f));
        var lead = new Tone(Wave.Square, 0f, 0.22f, new Envelope(0.008f, 0.2f, 0.6f, 0.06f)) { VibratoDepth = 0.004f, VibratoRate = 5.5f };
        List<MelodyNote> tune = Melody.Line(verse, Scale, 72, 86, 2026);
        for (int section = 0; section < sections.Length; section++)
        {
            for (int i = 0; i < 8; i++)
            {
                int bar = section * 8 + i;
                double at = bar * 4;
                Chord chord = sections[section][i];
                for (int beat = 0; beat < 4; beat++)
                {
                    score.Hit(Part.Drums, kit.Kick, at + beat, beat % 2 == 0 ? 1f : 0.8f);
                    if (beat % 2 == 1)
                    {
                        score.Hit(Part.Drums, kit.Snare, at + beat, 0.7f);
                    }
                    score.Hit(Part.Drums, kit.Hat, at + beat, 0.35f);
                    score.Hit(Part.Drums, kit.OpenHat, at + beat + 0.5, 0.4f);
                }
                int root = chord.Root - 24;
                for (int eighth = 0; eighth < 8; eighth++)
                {
                    // The last eighth of each half bar jumps an octave: a chord root of 60 gives
                    // 36, 36, 36, 48, twice.
                    int note = eighth % 4 == 3 ? root + 12 : root;
                    score.Note(Part.Bass, bass with { Frequency = Pitch.Hz(note) }, at + eighth * 0.5, 0.4);
                }
                // A fixed range keeps the pad in one register by inverting chords: root 60 sounds
                // 60, 64, 67, 72, while root 67 sounds 62, 67, 71.
                foreach (int note in chord.TonesBetween(60, 72))
                {
                    score.Note(Part.Chords, pad with { Frequency = Pitch.Hz(note) }, at, 3.7);
                }
                if (section >= 2)
                {
                    int[] tones = chord.TonesBetween(72, 91);
                    for (int sixteenth = 0; sixteenth < 16; sixteenth++)
                    {
                        // Runs up the tones and back without repeating either end. Six tones give
                        // a cycle of 10, where step 5 is the top and step 6 maps to index 4. At
                        // least two tones are needed, since one would make the divisor zero; the
                        // 72 to 91 range gives these triads five or six.
                        int step = sixteenth % (tones.Length * 2 - 2);
                        int note = tones[step < tones.Length ? step : tones.Length * 2 - 2 - step];
                        score.Note(Part.Lead, arp with { Frequency = Pitch.Hz(note) }, at + sixteenth * 0.25, 0.12);
                    }
                }
            }
        }
        // The tune comes in with the second verse and again, an octave up, in the last.
        Melody.Play(score, Part.Lead, tune, lead, 8);
        // Offset 24 is the fourth section, again on the verse chords, so the same line fits; the
        // quieter pulse voice shares the lead part with the arpeggio there.
        Melody.Play(score, Part.Lead, tune, lead with { Amplitude = 0.16f, Wave = Wave.Pulse }, 24);
    }
}
