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

    public TextStyle Left => this with { Alignment = Alignment.MiddleLeft };

    public TextStyle Right => this with { Alignment = Alignment.MiddleRight };

    public TextStyle In(Color color) => this with { Color = color };
}
