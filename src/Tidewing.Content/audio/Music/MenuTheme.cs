/*
 * Composes the menu track from three eight-bar sections, the first two on the same chords. Make
 * hands Compose to Score.Write, and Compose places drums, bass, pad and pluck bar by bar, with
 * times in beats from the start of the piece. A tune generated from the third section's chords is
 * laid over that section at the end.
 */
using Tidewing.Content.Synthesis;

namespace Tidewing.Content.Audio.Music;

/// <summary>
/// The home-screen music: easy and airy, F major at 96 beats a minute, 24 bars (60 s) of seventh chords, a
/// plucked arpeggio and a soft tune over a light beat.
/// </summary>
internal static class MenuTheme
{
    private static readonly int[] Scale = [5, 7, 9, 10, 0, 2, 4];

    public const string Name = "menuMusic";

    private const int BeatsPerMinute = 96;
    private const int Bars = 24;

    /// <summary>
    /// Tempo and bar count must match those in Frames, because MusicTracks declares the clip's
    /// length from Frames and sizes the shared paper by it.
    /// </summary>
    public static int Frames => Score.Frames(BeatsPerMinute, Bars);

    public static ReadOnlySpan<float> Make(ScorePaper paper) => Score.Write(paper, BeatsPerMinute, Bars, Compose, new PartLevels(0.6f, 0.7f, 0.7f, 0.55f), 700f, 2000f, 0.75);

    private static void Compose(Score score)
    {
        Chord[] first = [Chord.Major7(65), Chord.Minor7(69), Chord.Major7(70), Chord.Major(72), Chord.Major7(65), Chord.Minor7(69), Chord.Major7(70), Chord.Major(72)];
        Chord[] second = [Chord.Minor7(62), Chord.Major7(70), Chord.Minor7(67), Chord.Major(72), Chord.Minor7(62), Chord.Major7(70), Chord.Minor7(67), Chord.Major(72)];
        Chord[][] sections = [first, first, second];
        var kit = new Kit(50f, 230f);
        // The voices carry frequency 0 as a placeholder; each note copies one and sets its own
        // frequency.
        var bass = new Tone(Wave.Triangle, 0f, 0.6f, new Envelope(0.01f, 0.5f, 0.5f, 0.15f));
        var pad = new Tone(Wave.Saw, 0f, 0.1f, new Envelope(0.3f, 1f, 0.8f, 0.6f)) { Detune = 0.005f, VibratoDepth = 0.002f, VibratoRate = 4f };
        var pluck = new Tone(Wave.Triangle, 0f, 0.22f, Envelope.Hit(0.3f));
        var lead = new Tone(Wave.Sine, 0f, 0.3f, new Envelope(0.02f, 0.3f, 0.7f, 0.15f)) { VibratoDepth = 0.005f, VibratoRate = 5f };
        // The fixed seed 96 makes the tune repeatable, but editing the chords, scale or range
        // changes its notes.
        List<MelodyNote> tune = Melody.Line(second, Scale, 69, 84, 96);
        for (int section = 0; section < sections.Length; section++)
        {
            for (int i = 0; i < 8; i++)
            {
                int bar = section * 8 + i;
                double at = bar * 4;
                Chord chord = sections[section][i];
                score.Hit(Part.Drums, kit.Kick, at, 0.7f);
                score.Hit(Part.Drums, kit.Kick, at + 2.5, 0.5f);
                score.Hit(Part.Drums, kit.Snare, at + 1, 0.3f);
                score.Hit(Part.Drums, kit.Snare, at + 3, 0.3f);
                for (int eighth = 0; eighth < 8; eighth++)
                {
                    score.Hit(Part.Drums, kit.Hat, at + eighth * 0.5, eighth % 2 == 0 ? 0.2f : 0.3f);
                }
                score.Note(Part.Bass, bass with { Frequency = Pitch.Hz(chord.Root - 24) }, at, 1.8);
                score.Note(Part.Bass, bass with { Frequency = Pitch.Hz(chord.Root - 24 + 7) }, at + 2, 0.9);
                score.Note(Part.Bass, bass with { Frequency = Pitch.Hz(chord.Root - 24) }, at + 3, 0.9);
                foreach (int note in chord.TonesBetween(57, 72))
                {
                    score.Note(Part.Chords, pad with { Frequency = Pitch.Hz(note) }, at, 3.6);
                }
                int[] tones = chord.TonesBetween(69, 88);
                for (int eighth = 0; eighth < 8; eighth++)
                {
                    // Steps through the tones by twos and starts one further on each bar. Seven
                    // tones in bar 0 give indices 0, 2, 4, 6, 1, 3, 5, 0; with an even count such
                    // as six, a bar stays on indices of one parity.
                    int note = tones[(eighth * 2 + bar) % tones.Length];
                    score.Note(Part.Lead, pluck with { Frequency = Pitch.Hz(note) }, at + eighth * 0.5, 0.3);
                }
            }
        }
        // Offset 16 is the first bar of the third section, whose chords the tune was written on;
        // another offset would set it against different harmony.
        Melody.Play(score, Part.Lead, tune, lead, 16);
    }
}
