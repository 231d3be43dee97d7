namespace Tidewing.Engine.Rendering;

/// <summary>A value drawn between two bounds (both included), or run from one to the other over a lifetime.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public float Lerp(float t) => Min + (Max - Min) * t;

    public static implicit operator FloatRange(float value) => new(value);
}

/// <summary>A colour drawn between two colours (per channel, both included).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public ColorRange(Color value)
        : this(value, value)
    {
    }

    public static implicit operator ColorRange(Color value) => new(value);
}
