namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A block's width or height: a fraction of its parent's (inside the parent's padding and the block's
/// margins) plus a fixed part in canvas units. A number alone is a fixed size.
/// </summary>
public readonly record struct Size(float Fixed, float Fraction = 0f)
{
    /// <summary>The whole of the parent's room.</summary>
    public static readonly Size Fill = new(0f, 1f);

    /// <summary>This fraction of the parent's room.</summary>
    public static Size Of(float fraction) => new(0f, fraction);

    public static implicit operator Size(float units) => new(units);

    public static Size operator +(Size size, float units) => size with { Fixed = size.Fixed + units };

    public static Size operator -(Size size, float units) => size with { Fixed = size.Fixed - units };
}
