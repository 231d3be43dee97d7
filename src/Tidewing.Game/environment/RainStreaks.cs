using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Environment;

/// <summary>
/// Rain in front of the camera: thin streaks falling with a slight slant through a box that travels with
/// the view, each wrapping back to the top when it leaves the bottom.
/// </summary>
public sealed class RainStreaks : Component
{
    private const int Seed = 20261230;

    private readonly List<LineRenderer> streaks = [];
    private Vector3[] positions = [];
    private float[] speeds = [];

    /// <summary>Half the size of the box the rain falls through, around this object.</summary>
    public Vector3 HalfSize { get; set; } = new(10f, 16f, 5f);

    public Vector3 Fall { get; set; } = Vector3.Normalize(new Vector3(0.14f, -1f, 0f));

    public float Length { get; set; } = 1.3f;

    /// <summary>Adds <paramref name="count"/> streaks; called while the scene is built.</summary>
    public void Build(int count, float width, Color color)
    {
        var random = new Random(Seed);
        positions = new Vector3[count];
        speeds = new float[count];
        for (int i = 0; i < count; i++)
        {
            var streak = new SceneObject("Streak" + i);
            streak.SetParent(SceneObject, keepWorldPosition: false);
            LineRenderer line = streak.AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.Width = width;
            line.StartColor = color.WithAlpha(0f);
            line.EndColor = color;
            streaks.Add(line);
            positions[i] = new Vector3(Spread(random, HalfSize.X), Spread(random, HalfSize.Y), Spread(random, HalfSize.Z));
            speeds[i] = 26f + (float)random.NextDouble() * 8f;
            Place(i);
        }
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        float height = HalfSize.Y * 2f;
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 p = positions[i] + Fall * (speeds[i] * dt);
            if (p.Y < -HalfSize.Y)
            {
                p.Y += height;
                p.X -= Fall.X / -Fall.Y * height;
            }
            if (p.X > HalfSize.X)
            {
                p.X -= HalfSize.X * 2f;
            }
            positions[i] = p;
            Place(i);
        }
    }

    private void Place(int i) => streaks[i].SetPositions(positions[i] - Fall * Length, positions[i]);

    private static float Spread(Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * half;
}
