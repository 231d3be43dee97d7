using Tidewing.Content.Synthesis;


namespace Tidewing.Content.Audio.Music;

/// <summary>One note of a line: when it starts and how long it is held, in beats, and its note number.</summary>
internal readonly record struct MelodyNote(double Beat, double Beats, int Note);

/// <summary>
/// Writes tunes over a chord progression: a rhythm per bar from a small set, chord tones on the beats and scale
/// tones between them, each step near the last so the line sings rather than jumps. Seeded, so a tune is the
/// same every time the game starts.
/// </summary>
internal static class Melody
{
    /// <summary>Onsets in eighths of a bar, and how many eighths each note holds.</summary>
    private static readonly (int At, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 1), (3, 1), (4, 3), (7, 1)],
        [(0, 1), (1, 1), (2, 2), (4, 2), (6, 2)],
        [(0, 3), (3, 1), (4, 4)],
        [(0, 2), (2, 2), (4, 1), (5, 1), (6, 2)],
        [(1, 1), (2, 1), (3, 1), (4, 2), (6, 1), (7, 1)],
    ];

    public static List<MelodyNote> Line(Chord[] bars, int[] scale, int low, int high, uint seed)
    {
        var random = new NoiseSource(seed);
        var notes = new List<MelodyNote>();
        int previous = (low + high) / 2;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            (int At, int Length)[] rhythm = Rhythms[random.Below(Rhythms.Length)];
            int[] chordTones = bars[bar].TonesBetween(low, high);
            foreach ((int at, int length) in rhythm)
            {
                bool strong = at % 2 == 0;
                int[] pool = strong ? chordTones : ScaleBetween(scale, low, high);
                previous = Nearest(pool, previous + random.Below(7) - 3);
                notes.Add(new MelodyNote(bar * 4 + at * 0.5, length * 0.5, previous));
            }
        }
        return notes;
    }

    /// <summary>Plays a line on <paramref name="part"/>, each note held a little short of its length so notes stay apart.</summary>
    public static void Play(Score score, Part part, List<MelodyNote> line, Tone voice, double barOffset)
    {
        foreach (MelodyNote note in line)
        {
            score.Note(part, voice with { Frequency = Pitch.Hz(note.Note) }, barOffset * 4 + note.Beat, note.Beats * 0.85);
        }
    }

    private static int[] ScaleBetween(int[] scale, int low, int high)
    {
        var tones = new List<int>();
        for (int note = low; note <= high; note++)
        {
            if (Array.IndexOf(scale, ((note % 12) + 12) % 12) >= 0)
            {
                tones.Add(note);
            }
        }
        return [.. tones];
    }

    private static int Nearest(int[] pool, int target)
    {
        int best = pool[0];
        foreach (int note in pool)
        {
            if (Math.Abs(note - target) < Math.Abs(best - target))
            {
                best = note;
            }
        }
        return best;
    }
}
