using System.Numerics;

namespace Tidewing.Content.Interface.Layout;

/// <summary>A point of a rectangle by name: where a block is anchored in its parent, and the block's own point that sits there.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AnchorExtensions
{
    /// <summary>The point as 0..1 of the rectangle, x right and y up: (0.5, 1) for the top.</summary>
    public static Vector2 Point(this Anchor anchor) => new((int)anchor % 3 * 0.5f, 1f - (int)anchor / 3 * 0.5f);
}
