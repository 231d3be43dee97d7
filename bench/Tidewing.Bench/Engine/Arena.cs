using System.Numerics;

namespace Tidewing.Bench.Engine;

/// <summary>
/// The square in the x–y plane where the bodies wander. Its side grows with the square root of the count, so
/// the density (and the share of bodies touching) stays the same at every size.
/// </summary>
internal sealed class Arena
{
    public const float Radius = 0.5f;
    private const float Spacing = 2.5f;

    private Arena(int count, int seed)
    {
        HalfSize = MathF.Sqrt(count) * Spacing * 0.5f;
        Positions = new Vector2[count];
        Velocities = new Vector2[count];
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            Positions[i] = new Vector2((random.NextSingle() * 2f - 1f) * HalfSize, (random.NextSingle() * 2f - 1f) * HalfSize);
            float heading = random.NextSingle() * MathF.Tau;
            float speed = 1f + random.NextSingle() * 3f;
            Velocities[i] = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed;
        }
    }

    public float HalfSize { get; }

    /// <summary>Starting places and velocities, the same for every engine measured.</summary>
    public Vector2[] Positions { get; }

    public Vector2[] Velocities { get; }

    public int Count => Positions.Length;

    public static Arena Create(int count) => new(count, seed: 20261229);

    /// <summary>Even-numbered bodies carry trigger spheres, the others solid ones.</summary>
    public static bool IsTrigger(int index) => index % 2 == 0;

    /// <summary>Turns a velocity back inwards at the walls of the square.</summary>
    public Vector2 Reflect(Vector2 position, Vector2 velocity)
    {
        if ((position.X < -HalfSize && velocity.X < 0f) || (position.X > HalfSize && velocity.X > 0f))
        {
            velocity.X = -velocity.X;
        }
        if ((position.Y < -HalfSize && velocity.Y < 0f) || (position.Y > HalfSize && velocity.Y > 0f))
        {
            velocity.Y = -velocity.Y;
        }
        return velocity;
    }
}
