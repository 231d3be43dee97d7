/*
 * Blends hashes of the two whole numbers around a point, keeping no state, so equal inputs repeat.
 */
namespace Tidewing.Engine.Effects;

/// <summary>Smooth one-dimensional value noise in [−1, 1]: random values at whole numbers, eased between.</summary>
public static class SmoothNoise
{
    public static float Sample(float x, int seed)
    {
        float floor = MathF.Floor(x);
        int cell = (int)floor;
        float t = x - floor;
        // Its slope is zero at t = 0 and 1, so neighbouring cells join without a kink.
        float fade = t * t * t * (t * (t * 6f - 15f) + 10f);
        float a = Lattice(cell, seed);
        float b = Lattice(cell + 1, seed);
        return a + (b - a) * fade;
    }

    private static float Lattice(int cell, int seed)
    {
        uint h = (uint)cell * 0x9E3779B1u ^ (uint)seed * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        // The low 24 bits, exact in a float, scale to about 0..2 before the shift.
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
