/*
 * Runs three measurements at each scale: whole engine frames, the engine's physics alone, and
 * Aether's physics. All three receive the same Arena, so they start from identical positions and
 * velocities. Each builds its own workload, lets FrameMeter warm it up and time it, then writes a
 * JSON line to standard output and a readable note to standard error. Contact counters are static
 * and keep growing from run to run, so every method reads its counter before measuring and reports
 * the difference.
 */
using System.Globalization;
using Tidewing.Bench.Running;
using Tidewing.Engine;
using Tidewing.Engine.Physics;

namespace Tidewing.Bench.Engine;

/// <summary>
/// "engine": whole frames of 1/120 s of a scene with wandering sphere bodies (half triggers), timed routines
/// and tweens; then the physics alone, one step per frame, on this engine and on Aether.Physics2D with the
/// same circles and sensors. Each at the base size and at four times it.
/// </summary>
internal static class EngineScenario
{
    private const int BaseBodies = 2000;
    private const int BaseRoutines = 5000;
    private const int BaseTweens = 1000;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1000;
    private static readonly int[] Scales = [1, 4];

    public static Func<int> Prepare(BenchArguments args) => () =>
    {
        foreach (int scale in args.Pace.Sizes(Scales))
        {
            // Bodies, routines and tweens grow by the same factor: scale 4 means 8000 bodies,
            // 20000 routines and 4000 tweens.
            int count = BaseBodies * scale;
            Arena arena = Arena.Create(count);
            WholeFrames(args.Pace, arena, BaseRoutines * scale, BaseTweens * scale);
            EnginePhysics(args.Pace, arena);
            AetherPhysics(args.Pace, arena);
        }
        return 0;
    };

    private static void WholeFrames(Pace pace, Arena arena, int routines, int tweens)
    {
        // With inScene true the bodies steer inside the frame, so steering is part of the measured
        // time and nothing is left to run untimed.
        using var workload = new EngineWorkload(arena, routines, tweens, inScene: true);
        GameRuntime runtime = workload.Runtime;
        long begins = ContactCounter.Begins;
        Measurement m = FrameMeter.Measure(pace, WarmUpFrames, MeasuredFrames, FrameMeter.Nothing, () => runtime.Frame(1f / 120f));
        Print(m.ToJson("engine", arena.Count));
        Note($"engine {arena.Count}: {routines} routines ({runtime.Routines.RunningCount} running), {tweens} tweens " +
             $"({runtime.Tweens.ActiveCount} active), mean {m.MeanMs:0.000} ms, worst {m.WorstMs:0.000} ms, " +
             $"{Rate(ContactCounter.Begins - begins, m)} begins heard per frame, {runtime.Physics.ContactCount} contacts now");
    }

    private static void EnginePhysics(Pace pace, Arena arena)
    {
        // With inScene false no Wanderer is attached, so SteerBodies must run before each step;
        // passing it as the untimed action keeps its cost out of the result, just as in the Aether
        // run.
        using var workload = new EngineWorkload(arena, routines: 0, tweens: 0, inScene: false);
        PhysicsWorld physics = workload.Runtime.Physics;
        long begins = ContactCounter.Begins;
        Measurement m = FrameMeter.Measure(pace, WarmUpFrames, MeasuredFrames, workload.SteerBodies, () => physics.Step(0.02f));
        Print(m.ToJson("engine-physics", arena.Count));
        Note($"engine-physics {arena.Count}: mean {m.MeanMs:0.000} ms, worst {m.WorstMs:0.000} ms, " +
             $"{Rate(ContactCounter.Begins - begins, m)} begins heard per step, {physics.ContactCount} contacts now");
    }

    private static void AetherPhysics(Pace pace, Arena arena)
    {
        var workload = new AetherWorkload(arena);
        long begins = AetherWorkload.Begins;
        Measurement m = FrameMeter.Measure(pace, WarmUpFrames, MeasuredFrames, workload.SteerBodies, workload.Step);
        Print(m.ToJson("engine-aether", arena.Count));
        Note($"engine-aether {arena.Count}: mean {m.MeanMs:0.000} ms, worst {m.WorstMs:0.000} ms, " +
             $"{Rate(AetherWorkload.Begins - begins, m)} begins heard per step");
    }

    /// <summary>
    /// The event count starts before the warm-up, and m.Frames includes warm-up frames too, so the
    /// two cover the same span. For example, 3200 begins over 1600 frames gives "2.0".
    /// </summary>
    private static string Rate(long events, Measurement m) => ((double)events / m.Frames).ToString("0.0", CultureInfo.InvariantCulture);

    private static void Print(string line) => Console.WriteLine(line);

    /// <summary>
    /// Standard error keeps these notes out of the JSON lines on standard output.
    /// </summary>
    private static void Note(string line) => Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {line}"));
}
