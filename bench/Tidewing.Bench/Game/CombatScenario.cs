using System.Diagnostics;
using System.Globalization;
using Tidewing.Bench.Running;
using Tidewing.Engine;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.Testing.Bot;
using Tidewing.Waves;

namespace Tidewing.Bench.Game;

/// <summary>
/// "combat": the real game scene played by the bot frame by frame, with a plane that cannot die. Enemies spawn
/// from the wave's streams, the base gun shoots them down, they burst into effects and drop points and gems that
/// the plane collects, hits show floating numbers; level-ups are answered with the first card and the
/// between-waves screen is closed at once. After a minute of game time, the next minute of game time is measured, a
/// frame at a time: the bot's own choices are left out of the timing. With <c>--audio</c> every frame also mixes the
/// frame's share of sound (400 samples a channel at 48 kHz), as the window does on the game's thread; the mixing is
/// timed on its own as well, and the loudest mixed sample is reported.
/// </summary>
internal static class CombatScenario
{
    private const float WarmUpGameSeconds = 60f;
    private const float MeasuredGameSeconds = 60f;
    private const float OutOfReachHealth = 1e9f;

    public static Func<int> Prepare(BenchArguments args)
    {
        int seed = args.Number("--seed", 1, int.MinValue, int.MaxValue);
        bool audio = args.Flag("--audio");
        return () => Run(args.Pace, seed, audio);
    }

    private static int Run(Pace pace, int seed, bool audio)
    {
        // A first game warms the runtime's compiled code up for two seconds of real time, however far that takes it;
        // the measured game then starts afresh, so the minute measured is the same minute of play on every run.
        using (HeadlessGame warm = Start(seed))
        {
            long start = Stopwatch.GetTimestamp();
            float warmSeconds = pace.Seconds(2f);
            Play(warm, new BotDriver(warm), () => Stopwatch.GetElapsedTime(start).TotalSeconds < warmSeconds);
        }
        using HeadlessGame game = Start(seed);
        GameRuntime runtime = game.Runtime;
        var ear = audio ? new MixingEar(runtime) : null;
        var bot = new BotDriver(game);
        float warmUpEnd = runtime.Clock.Time + pace.Seconds(WarmUpGameSeconds);
        Play(game, bot, () => runtime.Clock.Time < warmUpEnd);
        int exceptions = runtime.ExceptionCount, logLines = game.Log.Count, measured = 0;
        float measureEnd = runtime.Clock.Time + pace.Seconds(MeasuredGameSeconds);
        ear?.Reset();
        Measurement m = FrameMeter.MeasureWhile(() => runtime.Clock.Time < measureEnd && ++measured > 0, bot.BeforeFrame, () =>
        {
            game.Frames(1);
            ear?.MixFrame();
        });
        string mixing = ear == null ? "" : string.Create(CultureInfo.InvariantCulture,
            $",\"mix_ms_per_frame\":{ear.MeanMs:0.0000},\"mix_worst_ms\":{ear.WorstMs:0.0000},\"peak_dbfs\":{ear.PeakDb:0.00}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"scenario\":\"combat\",\"ms_per_frame\":{m.MeanMs:0.0000},\"bytes_per_frame\":{m.BytesPerFrame:0.#},\"p99_ms\":{m.P99Ms:0.0000}{mixing}}}"));
        WaveAndLevelController? waves = WaveAndLevelController.instance;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# combat seed {seed}: {measured} frames, median {m.MedianMs:0.000} ms, worst {m.WorstMs:0.000} ms, then wave {waves?.currentEnemyWave}, " +
            $"level {waves?.currentPlayerLevel}, {EnemyManager.instance?.enemyPlaneHandlers.Count} enemies alive, {runtime.ExceptionCount - exceptions} exceptions, " +
            $"{game.Log.Count - logLines} log lines, {runtime.Objects.Count} objects"));
        return GameFaults.ExitCode("combat", runtime.ExceptionCount, game.Log);
    }

    /// <summary>A game in its first wave with the plane made undying.</summary>
    private static HeadlessGame Start(int seed)
    {
        HeadlessGame game = HeadlessGame.BootRunning(seed);
        MakeUndying();
        return game;
    }

    /// <summary>The bot plays while <paramref name="more"/> says.</summary>
    private static void Play(HeadlessGame game, BotDriver bot, Func<bool> more)
    {
        while (more())
        {
            bot.BeforeFrame();
            game.Frames(1);
        }
    }

    private static void MakeUndying()
    {
        if (PlayerPlaneMovement.instance?.healthHandler is { } health)
        {
            health.startHealth = OutOfReachHealth;
            health.currentHealth = OutOfReachHealth;
        }
    }
}
