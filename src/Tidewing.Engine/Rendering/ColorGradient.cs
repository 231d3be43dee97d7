/*
 * Blends a colour from keys held in two parallel arrays, where only the first KeyCount entries are
 * valid. SetKeys keeps those sorted by time, and Evaluate relies on that order to find the two
 * keys around t.
 */
namespace Tidewing.Engine.Rendering;

/// <summary>Colour over a 0..1 span, through up to four keys blended linearly.</summary>
public sealed class ColorGradient
{
    public const int MaxKeys = 4;

    private readonly float[] times = new float[MaxKeys];
    private readonly Color[] colors = new Color[MaxKeys];

    /// <summary>A gradient that stays <paramref name="color"/>.</summary>
    public ColorGradient(Color color)
    {
        times[0] = 0f;
        colors[0] = color;
        KeyCount = 1;
    }

    public ColorGradient(Color start, Color end)
    {
        SetKeys((0f, start), (1f, end));
    }

    public int KeyCount { get; private set; }

    /// <summary>Replaces the keys; they are sorted by time, each time clamped to 0..1.</summary>
    public void SetKeys(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        // Checked before anything is written, so a rejected call leaves the old keys intact.
        if (keys.Length is 0 or > MaxKeys)
        {
            throw new ArgumentException($"A gradient has 1 to {MaxKeys} keys.", nameof(keys));
        }
        for (int i = 0; i < keys.Length; i++)
        {
            float time = Math.Clamp(keys[i].Time, 0f, 1f);
            int j = i;
            // Insertion sort: later keys move up to make room, and the strict comparison keeps
            // keys of equal time in the order given.
            while (j > 0 && times[j - 1] > time)
            {
                times[j] = times[j - 1];
                colors[j] = colors[j - 1];
                j--;
            }
            times[j] = time;
            colors[j] = keys[i].Color;
        }
        KeyCount = keys.Length;
    }

    public Color Evaluate(float t)
    {
        if (t <= times[0] || KeyCount == 1)
        {
            return colors[0];
        }
        for (int i = 1; i < KeyCount; i++)
        {
            // Two keys at one time make a hard step: t exactly there gives the first, and anything
            // above blends from the second.
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                // For keys at 0.2 and 0.6, t = 0.3 lies 0.1 into a span of 0.4, a blend of 0.25.
                return Color.Lerp(colors[i - 1], colors[i], span <= 0f ? 1f : (t - times[i - 1]) / span);
            }
        }
        return colors[KeyCount - 1];
    }
}
