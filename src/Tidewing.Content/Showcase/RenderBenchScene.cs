/*
 * Fills a scene with a fixed, repeatable load for the renderer. Build creates all objects up
 * front, parents the planes under one root and the bullets under another, and gives each root a
 * component holding the array of its children. From then on BenchFlock and BenchBullets write the
 * children's local transforms every tick. BenchFlock computes each pose from the clock alone,
 * while BenchBullets keeps positions between ticks and sets up its arrays when it first runs.
 */
using System.Numerics;
using Tidewing.Content.Meshes;
using Tidewing.Engine;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Showcase;

/// <summary>
/// The render stress scene: 300 planes of every model weaving through the view, 1000 bullets, about
/// 2000 particles from smoke and sparks, trails, over the full sea and sky.
/// </summary>
public static class RenderBenchScene
{
    public const int PlaneCount = 300;
    public const int BulletCount = 1000;
    public const int SmokeEmitters = 8;
    public const int SparkEmitters = 4;

    public static IReadOnlyList<SceneBuilder> Scenes { get; } = [Build];

    public static void Build(GameRuntime runtime, List<SceneObject> roots)
    {
        Seascape.ApplySunnyLook(runtime.Render.Settings);
        roots.Add(Seascape.CameraRig(new Vector3(0f, 10f, -15f), 4f, out _));
        roots.Add(Seascape.SeaTile("SeaTile0", 0f, Seascape.SeaMaterial()));
        roots.Add(Seascape.Clouds(Seascape.CloudMaterial(), 12));

        Material planeMaterial = Seascape.PlaneMaterial();
        var flock = new SceneObject("Flock");
        var planes = new SceneObject[PlaneCount];
        for (int i = 0; i < PlaneCount; i++)
        {
            // The remainder picks the model: 0 is the propeller plane, 1 the jet, and 2 to 6
            // become enemies 0 to 4 through k - 2. Trails go to multiples of 7 below 70, which
            // makes ten planes with two trails each.
            SceneObject model = (i % 7) switch
            {
                0 => ShowcasePlanes.PropellerPlane(planeMaterial, trails: i < 70),
                1 => ShowcasePlanes.Model("Jet", MeshLibrary.Jet, planeMaterial),
                int k => ShowcasePlanes.Model("Enemy", MeshLibrary.Enemy(k - 2), planeMaterial),
            };
            model.LocalScale = new Vector3(0.7f);
            if (i < SmokeEmitters)
            {
                ParticleSystem smoke = ShowcasePlanes.AddExhaust(model, new Vector3(0f, -1.3f, 0f), 200);
                // AddExhaust emits by distance travelled, which would tie the particle count to
                // plane speed. A rate by time keeps it steady: 100 per second living at most 2 s
                // gives up to 200 alive, just the capacity asked for.
                smoke.RateOverDistance = 0f;
                smoke.RateOverTime = 100f;
                smoke.StartLifetime = new FloatRange(1.8f, 2f);
                smoke.StartSize = new FloatRange(0.4f, 0.6f);
            }
            model.SetParent(flock, keepWorldPosition: false);
            planes[i] = model;
        }
        flock.AddComponent<BenchFlock>().Planes = planes;
        roots.Add(flock);

        Material bulletMaterial = Seascape.BulletMaterial();
        var volley = new SceneObject("Bullets");
        var bullets = new SceneObject[BulletCount];
        for (int i = 0; i < BulletCount; i++)
        {
            SceneObject bullet = ShowcasePlanes.Model("Bullet", MeshLibrary.Bullet, bulletMaterial);
            bullet.SetParent(volley, keepWorldPosition: false);
            bullets[i] = bullet;
        }
        volley.AddComponent<BenchBullets>().Bullets = bullets;
        roots.Add(volley);

        for (int i = 0; i < SparkEmitters; i++)
        {
            // The emitters step 4 units across and alternate in height: (-6, 3), (-2, 11), (2, 3),
            // (6, 11).
            roots.Add(Sparks(new Vector3(-6f + i * 4f, 3f + (i % 2) * 8f, 2f)));
        }
    }

    private static SceneObject Sparks(Vector3 at)
    {
        var fountain = new SceneObject("Sparks") { LocalPosition = at, LocalRotation = Mathx.Euler(-90f, 0f, 0f) };
        ParticleSystem sparks = fountain.AddComponent<ParticleSystem>();
        // Both bursts can be alive together, 90 + 90 = 180 sparks, which fits within this
        // capacity. A spark lives 1 s at most, so raise the capacity if the bursts or lifetimes
        // grow.
        sparks.Capacity = 200;
        sparks.RateOverTime = 0f;
        sparks.Duration = 1f;
        sparks.AddBurst(0f, 90);
        sparks.AddBurst(0.5f, 90);
        sparks.StartLifetime = new FloatRange(0.8f, 1.0f);
        sparks.StartSpeed = new FloatRange(3f, 8f);
        sparks.StartSize = new FloatRange(0.12f, 0.3f);
        sparks.SizeOverLife = new FloatRange(1f, 0.2f);
        sparks.StartColor = new ColorRange(WorldPalette.Flame, WorldPalette.Yellow);
        sparks.ColorOverLife = new ColorGradient(Color.White, WorldPalette.Orange.WithAlpha(0f));
        sparks.Gravity = 0.6f;
        sparks.Drag = 0.8f;
        sparks.Shape = ParticleShape.Cone;
        sparks.ConeAngle = 40f;
        sparks.Additive = true;
        return fountain;
    }
}

/// <summary>Weaves the bench planes along figure-of-eight paths through the view.</summary>
public sealed class BenchFlock : Component
{
    public SceneObject[] Planes { get; set; } = [];

    /// <summary>
    /// Keeps no state: the pose depends only on the clock and the plane's index, so a long frame
    /// causes no drift.
    /// </summary>
    protected override void Tick()
    {
        float t = Time.Time;
        for (int i = 0; i < Planes.Length; i++)
        {
            // Neighbouring indices start about 137.5 degrees apart, which spreads the planes round
            // the path instead of bunching them.
            float phase = i * 2.39996f;
            float speed = 0.35f + (i % 11) * 0.03f;
            float a = t * speed + phase;
            // Y swings twice for each swing of x, which draws the figure of eight. X stays within
            // -9 to 9, y within -1 to 21, and z puts the planes in nine layers from -1 to 7.8.
            var position = new Vector3(9f * MathF.Sin(a), 10f + 11f * MathF.Sin(a * 2f + phase * 0.5f), -1f + (i % 9) * 1.1f);
            // The derivative of the position by a, so 22 is 11 times the inner factor 2. The
            // common factor speed is left out because only the direction is used; change this line
            // together with the position.
            var velocity = new Vector3(9f * MathF.Cos(a), 22f * MathF.Cos(a * 2f + phase * 0.5f), 0f);
            // The angle about Z that turns the model's +Y nose onto the velocity. Flying right,
            // (1, 0) gives Atan2(-1, 0), a turn of -90 degrees.
            float turn = MathF.Atan2(-velocity.X, velocity.Y);
            Planes[i].LocalPosition = position;
            // The right-hand rotation applies first, so the plane banks 20 to 44 degrees about its
            // own nose axis and is then turned to its heading.
            Planes[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * Mathx.AngleAxis(20f + (i % 5) * 6f, Vector3.UnitY);
        }
    }
}

/// <summary>Sends the bench bullets streaking across the view, wrapping round at its edges.</summary>
public sealed class BenchBullets : Component
{
    private const float Speed = 16f;

    private Vector3[] positions = [];
    private Vector3[] directions = [];

    public SceneObject[] Bullets { get; set; } = [];

    /// <summary>
    /// Sizes the arrays from Bullets, so Bullets must be assigned before this runs and must not
    /// grow afterwards, or Tick would index past their end. The fixed seed gives the same volley
    /// each run, and the rotation is set once because directions never change.
    /// </summary>
    protected override void WhenFirstRuns()
    {
        var random = new Random(99);
        positions = new Vector3[Bullets.Length];
        directions = new Vector3[Bullets.Length];
        for (int i = 0; i < Bullets.Length; i++)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2.0);
            directions[i] = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            positions[i] = new Vector3((float)random.NextDouble() * 20f - 10f, (float)random.NextDouble() * 26f - 2f, (float)random.NextDouble() * 6f - 1f);
            float turn = MathF.Atan2(-directions[i].X, directions[i].Y);
            Bullets[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        }
    }

    protected override void Tick()
    {
        float step = Speed * Time.DeltaTime;
        for (int i = 0; i < Bullets.Length; i++)
        {
            Vector3 p = positions[i] + directions[i] * step;
            p.X = Wrap(p.X, -11f, 11f);
            p.Y = Wrap(p.Y, -3f, 25f);
            positions[i] = p;
            Bullets[i].LocalPosition = p;
        }
    }

    /// <summary>
    /// Shifts by one whole span, which keeps the overshoot: 11.2 in -11 to 11 becomes -10.8. One
    /// shift is enough while a step is no longer than the span, here 22 units or 1.375 s of flight.
    /// </summary>
    private static float Wrap(float value, float min, float max)
    {
        float span = max - min;
        return value < min ? value + span : value > max ? value - span : value;
    }
}
