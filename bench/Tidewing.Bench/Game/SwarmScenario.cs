using System.Globalization;
using System.Numerics;
using Tidewing.Bench.Running;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Testing;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Bench.Game;

/// <summary>
/// "swarm": the real game scene in the middle of a wave, crowded. The game is booted headless, the tutorial is
/// closed and a tap starts the run as a player would; the plane is then steered round a circle at mid-height
/// with the stick. Into the running wave come, through the scene's own templates and pools:
/// <list type="bullet">
/// <item>2,000 <c>Level_1</c> enemies copied from the enemy spawner's template and registered with it as its
/// first stream registers the planes it spawns (so the stream spawns no more), scattered round the plane and
/// chasing it. Their health is set out of reach so that none dies during the measurement.</item>
/// <item>10,000 bullets of the enemies' bullet pool in flight across the field round the plane, launched as a
/// gun launches them and relaunched from the pool as each one's flight of one second ends.</item>
/// <item>1,000 experience points dropped through the particle manager on the sea beside the plane's circle,
/// out of its pickup reach.</item>
/// </list>
/// A steady state is what is measured, so nothing may be built or destroyed on the way (the engine builds every
/// copy afresh): the wave's countdown is stopped so the wave never ends, the plane's gun is unhooked from
/// the steering (its hits would show numbers and sparks) and the plane's hit trigger is switched off (every
/// touch of an enemy makes a spark and a number). Everything else, the shooting-range zone noticing enemies
/// among them, runs as in a game. Then all of it again at four times the counts.
/// Frames are timed in groups of 12 (0.1 s, five physics steps), so that every timed group holds the same
/// share of physics steps; the figures are per frame.
/// </summary>
internal static class SwarmScenario
{
    private const int BaseEnemies = 2000;
    private const int BaseBullets = 10000;
    private const int BasePoints = 1000;
    private const int GroupFrames = 12;
    private const int WarmUpGroups = 60;
    private const int MeasuredGroups = 200;
    private const float OutOfReachHealth = 1e9f;
    private const float CircleSeconds = 3f;
    private static readonly Vector2 EnemyField = new(10f, 14f);
    private static readonly Vector2 BulletField = new(12f, 18f);
    private const int MaxScale = 8;
    private static readonly int[] Scales = [1, 4];

    /// <summary>Both scales, or only the one given by <c>--scale N</c>.</summary>
    public static Func<int> Prepare(BenchArguments args)
    {
        int asked = args.Number("--scale", 0, 1, MaxScale);
        int[] scales = asked > 0 ? [asked] : args.Pace.Sizes(Scales);
        return () =>
        {
            int code = 0;
            foreach (int scale in scales)
            {
                code = Math.Max(code, RunAt(args.Pace, scale));
            }
            return code;
        };
    }

    private static int RunAt(Pace pace, int scale)
    {
        using HeadlessGame game = HeadlessGame.BootRunning(seed: 1);
        GameRuntime runtime = game.Runtime;
        game.Seconds(1.5f); // the start weapon is armed a second after the run starts
        PlayerPlaneMovement plane = PlayerPlaneMovement.instance ?? throw new InvalidOperationException("No player plane.");
        SceneObject body = plane.GetPlayerPlaneTransform() ?? plane.SceneObject;
        Quiet(plane);
        int enemies = SpawnEnemies(runtime, body, BaseEnemies * scale);
        int points = DropPoints(runtime, body, BasePoints * scale);
        BulletBattery battery = StartBattery(runtime, body, BaseBullets * scale);

        int exceptions = runtime.ExceptionCount;
        Measurement m = FrameMeter.Measure(pace, WarmUpGroups, MeasuredGroups,
            () => Steer(game),
            () => game.Frames(GroupFrames));
        Console.WriteLine(m.PerFrame(GroupFrames).ToJson("swarm", enemies + BaseBullets * scale + points));
        Note($"swarm x{scale}: {EnemyManager.instance?.enemyPlaneHandlers.Count} enemies alive, {battery.Fired} bullets fired, " +
             $"{runtime.Physics.ColliderCount} colliders, {runtime.Physics.ContactCount} contacts, {runtime.Objects.Count} objects, " +
             $"{runtime.ExceptionCount - exceptions} exceptions, mean {m.MeanMs / GroupFrames:0.000} ms, worst group {m.WorstMs / GroupFrames:0.000} ms");
        return GameFaults.ExitCode("swarm", runtime.ExceptionCount, game.Log);
    }

    private static void Quiet(PlayerPlaneMovement plane)
    {
        if (WaveAndLevelController.instance is { } waves)
        {
            waves.StopRoutine(waves.waveTimerRoutine);
        }
        plane.shootAtPlayerControlEvent.Clear();
        var colliders = new List<Collider>();
        plane.SceneObject.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (Collider collider in colliders)
        {
            if (collider.CompareTag("PlayerPlaneTrigger"))
            {
                collider.Enabled = false;
            }
        }
    }

    private static int SpawnEnemies(GameRuntime runtime, SceneObject around, int count)
    {
        EnemyManager manager = EnemyManager.instance ?? throw new InvalidOperationException("No enemy manager.");
        WaveAndLevelController waves = WaveAndLevelController.instance ?? throw new InvalidOperationException("No wave controller.");
        Template template = manager.enemyPlanes[(int)EnemyLevels.Level_1];
        Vector3 centre = around.Position;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(
                centre.X + runtime.Random.Range(-EnemyField.X, EnemyField.X),
                MathF.Max(centre.Y + runtime.Random.Range(-EnemyField.Y, EnemyField.Y), 4f),
                0f);
            SceneObject copy = runtime.Instantiate(template, at, template.Rotation);
            EnemyPlaneHandler handler = copy.GetComponent<EnemyPlaneHandler>()!;
            copy.GetComponent<HealthHandler>()!.startHealth = OutOfReachHealth;
            handler.SetStartVariables(manager, 0);
            manager.enemyPlaneHandlers.Add(handler);
            if (waves.enemiesCountByType.Count > 0)
            {
                waves.enemiesCountByType[0]++;
            }
            copy.SetActive(true);
        }
        return count;
    }

    private static int DropPoints(GameRuntime runtime, SceneObject around, int count)
    {
        ParticleManager particles = ParticleManager.instance ?? throw new InvalidOperationException("No particle manager.");
        Vector3 centre = around.Position;
        for (int i = 0; i < count; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            particles.InstantiateXpPoints(new Vector3(centre.X + side * runtime.Random.Range(30f, 120f), runtime.Random.Range(0.5f, 4f), 0f), 1);
        }
        return count;
    }

    private static BulletBattery StartBattery(GameRuntime runtime, SceneObject around, int count)
    {
        var holder = new SceneObject("BulletBattery");
        BulletBattery battery = holder.AddComponent<BulletBattery>();
        battery.pool = EnemyManager.instance?.objectPoolHandler ?? throw new InvalidOperationException("No enemy bullet pool.");
        battery.centre = around;
        battery.inFlight = count;
        battery.halfField = BulletField;
        runtime.Spawn(holder);
        return battery;
    }

    /// <summary>The stick turned round once every few seconds: the plane flies a circle at mid-height.</summary>
    private static void Steer(HeadlessGame game)
    {
        float angle = game.Runtime.Clock.Time * MathF.Tau / CircleSeconds;
        game.Stick(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static void Note(string line) => Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {line}"));
}
