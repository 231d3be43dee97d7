using System.Numerics;

namespace Tidewing.Engine.Services;

/// <summary>
/// Seeded random numbers (xoshiro128**). Integer ranges exclude the upper bound, float ranges include
/// both ends. A range whose bounds come in reverse order draws from the same span counted from the lower
/// argument: <c>Range(−100, −160)</c> gives −100 … −159.
/// </summary>
public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    public GameRandom(int seed = 0) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / (1u << 24)) + (NextUInt() >> 8) * (1.0 / (1UL << 48));

    /// <summary>Integer from <paramref name="min"/> toward <paramref name="max"/>, <paramref name="max"/> excluded; <paramref name="min"/> when they are equal.</summary>
    public int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }
        long span = (long)max - min;
        return (int)(min + (long)Math.Truncate(NextDouble() * span));
    }

    /// <summary>Float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max)
    {
        float u = NextUInt() / (float)uint.MaxValue;
        return min + (max - min) * u;
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            Vector3 v = InsideCube();
            float lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-6f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            Vector3 v = InsideCube();
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    private Vector3 InsideCube() => new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
}
