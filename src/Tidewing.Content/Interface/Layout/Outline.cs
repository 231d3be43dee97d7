using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Interface.Layout;

/// <summary>The edge drawn around a flat colour or a panel.</summary>
public readonly record struct Outline(Color Color, float Width)
{
    /// <summary>Gives <paramref name="image"/> the edge and the shadow a block asks for, and leaves what it does not.</summary>
    internal static void Apply(ImageElement image, Outline? edge, SoftShadow? shadow)
    {
        if (edge is { } line)
        {
            image.BorderColor = line.Color;
            image.BorderWidth = line.Width;
        }
        if (shadow is { } soft)
        {
            image.Shadow = soft;
        }
    }
}
