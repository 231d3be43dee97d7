namespace Tidewing.Content.Audio.Music;

/// <summary>A chord: its root as a note number and the intervals above it that sound.</summary>
internal readonly record struct Chord(int Root, int[] Intervals)
{
    public static Chord Major(int root) => new(root, [0, 4, 7]);

    public static Chord Minor(int root) => new(root, [0, 3, 7]);

    public static Chord Major7(int root) => new(root, [0, 4, 7, 11]);

    public static Chord Minor7(int root) => new(root, [0, 3, 7, 10]);

    /// <summary>The chord's tones from <paramref name="low"/> up to <paramref name="high"/>, lowest first.</summary>
    public int[] TonesBetween(int low, int high)
    {
        var tones = new List<int>();
        for (int octave = -4; octave <= 4; octave++)
        {
            foreach (int interval in Intervals)
            {
                int note = Root + interval + 12 * octave;
                if (note >= low && note <= high)
                {
                    tones.Add(note);
                }
            }
        }
        tones.Sort();
        return [.. tones];
    }
}
