using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tidewing.Bench.Running;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Bench.Game;

/// <summary>
/// "weapons": the real game scene in a running wave with the four slots holding the rockets, the hammer, the
/// machine gun and the star at legendary rarity, fighting a crowd of 300 live enemies. Enemies are shot down by the
/// weapons as in play and are replaced in the same frame by fresh ones from the spawner's template, so the crowd
/// stays at 300 while rockets, links, tracers, stars, blasts and sparks keep going. The plane circles at
/// mid-height and cannot be hurt (its hit trigger is off), the wave's countdown and streams are stopped so
/// that only the crowd counts, and enemies drop no experience (a level-up would stop the game clock). Frames are timed in groups of 12 (0.1 s, five physics steps); the figures are per frame.
/// The 30 s measured follow a minute of the same game's play, past the crowd's densest stretch, so that the copies its
/// peaks need are made before the measuring starts.
/// With <c>--audio</c> each frame also mixes its share of the sound, as the window does, and the mixing is timed too.
/// </summary>
internal static class WeaponsScenario
{
    private const int Crowd = 300;
    private const int GroupFrames = 12;
    private const int WarmUpGroups = 600;
    private const int MeasuredGroups = 300;
    private const float CircleSeconds = 3f;
    private const float NearestSpawn = 3f;
    private const float FarthestSpawn = 12f;

    private static readonly WeaponWithLevel[] Loadout =
    [
        new() { weaponType = WeaponTypes.Rocket, rarityTypes = RarityTypes.Legendary },
        new() { weaponType = WeaponTypes.Hammer, rarityTypes = RarityTypes.Legendary },
        new() { weaponType = WeaponTypes.MachineGun, rarityTypes = RarityTypes.Legendary },
        new() { weaponType = WeaponTypes.BoucingStar, rarityTypes = RarityTypes.Legendary },
    ];

    public static Func<int> Prepare(BenchArguments args)
    {
        bool audio = args.Flag("--audio");
        return () => Run(args.Pace, audio);
    }

    private static int Run(Pace pace, bool audio)
    {
        // A first game warms the runtime's compiled code up for two seconds of real time; the measured game then
        // starts afresh and is warmed up for a fixed stretch of play, so every run measures the same stretch.
        using (HeadlessGame warm = Start(out _))
        {
            long start = Stopwatch.GetTimestamp();
            float warmSeconds = pace.Seconds(2f);
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < warmSeconds)
            {
                Steer(warm);
                warm.Frames(GroupFrames);
            }
        }
        using HeadlessGame game = Start(out CrowdKeeper keeper);
        GameRuntime runtime = game.Runtime;
        MixingEar? ear = audio ? new MixingEar(runtime) : null;
        Action group = ear == null ? () => game.Frames(GroupFrames) : () =>
        {
            for (int i = 0; i < GroupFrames; i++)
            {
                game.Frames(1);
                ear.MixFrame();
            }
        };
        for (int warmedUp = 0; warmedUp < pace.Count(WarmUpGroups); warmedUp++)
        {
            Steer(game);
            group();
        }
        int exceptions = runtime.ExceptionCount, measured = 0;
        ear?.Reset();
        int groups = pace.Count(MeasuredGroups);
        Measurement m = FrameMeter.MeasureWhile(() => measured++ < groups, () => Steer(game), group);
        Measurement perFrame = m.PerFrame(GroupFrames);
        string mixing = ear == null ? "" : string.Create(CultureInfo.InvariantCulture,
            $",\"mix_ms_per_frame\":{ear.MeanMs:0.0000},\"mix_worst_ms\":{ear.WorstMs:0.0000},\"peak_dbfs\":{ear.PeakDb:0.00}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"scenario\":\"weapons\",\"enemies\":{Crowd},\"ms_per_frame\":{perFrame.MedianMs:0.0000},\"bytes_per_frame\":{perFrame.BytesPerFrame:0.#}{mixing}}}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# weapons: {keeper.Replaced} enemies shot down and replaced, {EnemyManager.instance?.enemyPlaneHandlers.Count} alive, " +
            $"{runtime.Objects.Count} objects, {runtime.ExceptionCount - exceptions} exceptions, mean {perFrame.MeanMs:0.000} ms, " +
            $"p99 {perFrame.P99Ms:0.000} ms, worst group {perFrame.WorstMs:0.000} ms"));
        return GameFaults.ExitCode("weapons", runtime.ExceptionCount, game.Log);
    }

    /// <summary>A game in its running wave with the loadout armed, quietened, and the crowd kept round the plane.</summary>
    private static HeadlessGame Start(out CrowdKeeper keeper)
    {
        HeadlessGame game = HeadlessGame.BootRunning(seed: 1, start: new RunStart { Loadout = Loadout, Wave = 0 });
        game.Seconds(1.2f); // the slots are armed once more a second into the run
        PlayerPlaneMovement plane = PlayerPlaneMovement.instance ?? throw new InvalidOperationException("No player plane.");
        Quiet(plane);
        var holder = new SceneObject("Crowd");
        keeper = holder.AddComponent<CrowdKeeper>();
        keeper.around = plane.GetPlayerPlaneTransform() ?? plane.SceneObject;
        game.Runtime.Spawn(holder);
        return game;
    }

    private static void Quiet(PlayerPlaneMovement plane)
    {
        if (WaveAndLevelController.instance is { } waves)
        {
            // No experience drops: a level-up would stop the game clock until a card is chosen.
            for (int i = 0; i < waves.xpPossibilityByEnemies.Count; i++)
            {
                waves.xpPossibilityByEnemies[i] = 0f;
            }
            waves.StopRoutine(waves.waveTimerRoutine);
            foreach (var stream in waves.enemyWaveRoutines)
            {
                waves.StopRoutine(stream);
            }
        }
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

    /// <summary>The stick turned round once every few seconds: the plane flies a circle at mid-height.</summary>
    private static void Steer(HeadlessGame game)
    {
        float angle = game.Runtime.Clock.Time * MathF.Tau / CircleSeconds;
        game.Stick(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Keeps the crowd at its size: every enemy shot down is replaced, in the same frame, round the plane.</summary>
    private sealed class CrowdKeeper : Component
    {
        public SceneObject? around;

        public int Replaced { get; private set; }

        private bool filled;

        protected internal override void Tick()
        {
            if (EnemyManager.instance is not { } manager || around == null)
            {
                return;
            }
            Template template = manager.enemyPlanes[(int)EnemyLevels.Level_1];
            Vector3 centre = around.Position;
            for (int alive = manager.enemyPlaneHandlers.Count; alive < Crowd; alive++)
            {
                float angle = Random.Range(0f, MathF.Tau);
                float distance = Random.Range(NearestSpawn, FarthestSpawn);
                var at = new Vector3(centre.X + (MathF.Cos(angle) * distance), MathF.Max(centre.Y + (MathF.Sin(angle) * distance), 4f), 0f);
                SceneObject copy = Runtime.Instantiate(template, at, template.Rotation);
                EnemyPlaneHandler handler = copy.GetComponent<EnemyPlaneHandler>()!;
                handler.SetStartVariables(manager, 0);
                manager.enemyPlaneHandlers.Add(handler);
                copy.SetActive(true);
                Replaced += filled ? 1 : 0;
            }
            filled = true;
        }
    }
}
