using System.Numerics;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// The particle systems' own random numbers (xorshift), so that effects never draw from the game's
/// seeded source and a change to an effect cannot change the game.
/// </summary>
internal struct ParticleRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1].</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777215f);
    }

    public float Range(FloatRange range) => range.Min + (range.Max - range.Min) * Next();

    public Color Range(ColorRange range)
    {
        Color a = range.Min, b = range.Max;
        if (a == b)
        {
            return a;
        }
        return new Color(a.R + (b.R - a.R) * Next(), a.G + (b.G - a.G) * Next(), a.B + (b.B - a.B) * Next(), a.A + (b.A - a.A) * Next());
    }

    public Vector3 OnUnitSphere()
    {
        float z = Next() * 2f - 1f;
        float angle = Next() * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point of the unit disc in the x–y plane.</summary>
    public Vector2 InsideUnitCircle()
    {
        float r = MathF.Sqrt(Next());
        float angle = Next() * 2f * MathF.PI;
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
