namespace Tidewing.Content.Synthesis;

/// <summary>White noise from a small seeded generator (xorshift), the same for the same seed on every machine.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>A whole number in [0, <paramref name="count"/>).</summary>
    public int Below(int count) => (int)((Next() + 1f) * 0.5f * count) % count;

    /// <summary>A number in [<paramref name="low"/>, <paramref name="high"/>].</summary>
    public float Between(float low, float high) => low + (Next() + 1f) * 0.5f * (high - low);
}
