using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>An axis-aligned rectangle given by its lower-left and upper-right corners.</summary>
public readonly record struct InterfaceBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public static InterfaceBox FromCenter(Vector2 center, Vector2 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The overlap of two boxes; an empty box (zero size) when they do not meet.</summary>
    public InterfaceBox Intersect(InterfaceBox other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        Vector2 max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return new InterfaceBox(min, max);
    }
}
