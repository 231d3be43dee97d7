/*
 * Drives the gallery's bars and fills from the unscaled clock. The scene builder assigns the
 * elements as it creates them, and Tick skips those left null. Values are pure functions of time,
 * so no state carries over between frames.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Showcase.Gallery;

/// <summary>Keeps the gallery's fills moving so they can be seen working; numbers come from a table, so no text is built per frame.</summary>
internal sealed class GalleryMotion : Component
{
    private static readonly string[] Percents = BuildPercents(" %");
    private static readonly string[] Numbers = BuildPercents("");

    public ImageElement? Radial { get; set; }

    public TextElement? RadialText { get; set; }

    public ImageElement? Vertical { get; set; }

    public Slider? HorizontalBar { get; set; }

    public TextElement? HorizontalText { get; set; }

    public Slider? Experience { get; set; }

    protected override void Tick()
    {
        float t = Time.UnscaledTime;
        // Swings between 0.05 and 0.95, so the rounded index below stays within 5..95 of the
        // table.
        float radial = 0.5f + 0.45f * MathF.Sin(t * 0.9f);
        // Swings between 0.15 and 0.85, giving indexes 15..85.
        float horizontal = 0.5f + 0.35f * MathF.Sin(t * 0.6f + 1f);
        if (Radial != null)
        {
            Radial.FillAmount = radial;
        }
        if (RadialText != null)
        {
            RadialText.Text = Numbers[(int)MathF.Round(radial * 100f)];
        }
        if (Vertical != null)
        {
            Vertical.FillAmount = 0.5f + 0.4f * MathF.Sin(t * 0.75f + 2f);
        }
        if (HorizontalBar != null)
        {
            HorizontalBar.Value = horizontal;
        }
        if (HorizontalText != null)
        {
            HorizontalText.Text = Percents[(int)MathF.Round(horizontal * 100f)];
        }
        if (Experience != null)
        {
            // Climbs from 0 towards 1 in 12.5 seconds, then drops back to 0, unlike the swinging
            // fills.
            Experience.Value = t * 0.08f % 1f;
        }
    }

    private static string[] BuildPercents(string suffix)
    {
        // 101 entries, because both 0 and 100 need a text.
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
        }
        return texts;
    }
}
