using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Interface.Layout;

/// <summary>The size, colour and alignment of a label.</summary>
public readonly record struct TextStyle(float FontSize, Color Color, Alignment Alignment = Alignment.MiddleCenter)
{
    public static readonly TextStyle Title = new(Metrics.TitleSize, Palette.Text);

    public static readonly TextStyle Heading = new(Metrics.HeadingSize, Palette.Text);

    public static readonly TextStyle Body = new(Metrics.BodySize, Palette.Text);

    public static readonly TextStyle Small = new(Metrics.SmallSize, Palette.Text);

    /// <summary>A hint or a secondary value.</summary>
    public static readonly TextStyle Muted = new(Metrics.SmallSize, Palette.TextMuted);

    /// <summary>The colour of the drop shadow under the letters; the palette's text shadow when not given.</summary>
    public Color? Shadow { get; init; }

    /// <summary>How far the shadow drops, canvas units; a little under a tenth of the size when not given.</summary>
    public float? ShadowDrop { get; init; }

    /// <summary>A dark rim around the letters so they read over clouds and open sky alike; none when not given.</summary>
    public Outline? Rim { get; init; }

    public TextStyle Left => this with { Alignment = Alignment.MiddleLeft };

    public TextStyle Right => this with { Alignment = Alignment.MiddleRight };

    public TextStyle In(Color color) => this with { Color = color };

    /// <summary>The same style at another size.</summary>
    public TextStyle Sized(float fontSize) => this with { FontSize = fontSize };

    /// <summary>Gives <paramref name="label"/> the style's shadow where it asks for one of its own.</summary>
    internal TextElement ShadeOn(TextElement label)
    {
        if (Shadow is { } shadow)
        {
            label.ShadowColor = shadow;
        }
        if (ShadowDrop is { } drop)
        {
            label.ShadowOffset = new Vector2(0f, -drop);
        }
        if (Rim is { } rim)
        {
            label.OutlineColor = rim.Color;
            label.OutlineWidth = rim.Width;
        }
        return label;
    }
}
