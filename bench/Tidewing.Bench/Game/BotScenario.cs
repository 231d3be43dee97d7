using System.Diagnostics;
using System.Globalization;
using Tidewing.Bench.Running;
using Tidewing.Bot;
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using Tidewing.Game;
using Tidewing.Testing.Bot;

namespace Tidewing.Bench.Game;

/// <summary>
/// <c>bot [--seed S] [--idle] [--no-shop] [--wave N] [--storm N] [--workshop none|full] [--endless] [--repeat N]</c>: one
/// headless run played by the bot (or, with --idle, by a player who answers the screens but never steers; with
/// --no-shop, one who never buys), from the first wave or from wave N, at storm N with no workshop upgrades or all of
/// them, flying on after a win with --endless; prints how far it got, what it held and spent, how the submarine's
/// wave went, the coins earned and the endless wave reached. With
/// --repeat the run is played N times in one process and each is timed: the first pays for the start-up and the
/// compiler, the later ones show what a simulated minute costs a game that is already running.
/// </summary>
internal static class BotScenario
{
    /// <summary>Longer than the bot survives.</summary>
    private const float FullRunSeconds = 900f;

    /// <summary>Longer than the bot survives when it flies on after the submarine.</summary>
    private const float EndlessRunSeconds = 4000f;

    public static Func<int> Prepare(BenchArguments args)
    {
        int seed = args.Number("--seed", 0, int.MinValue, int.MaxValue);
        bool idle = args.Flag("--idle");
        bool shops = !args.Flag("--no-shop");
        RunStart? start = null;
        if (args.Value("--wave") is string waveText)
        {
            start = RunStart.TryParseWave(waveText, WaveList.LastIndex, out int wave, out string error) ? new RunStart { Wave = wave } : throw new RefusedArgumentException(error);
        }
        var setup = new BotSetup
        {
            Storm = args.Number("--storm", 0, 0, StormsLint.LevelCount - 1),
            FullWorkshop = Workshop(args.Value("--workshop")),
            Endless = args.Flag("--endless"),
        };
        int repeat = args.Number("--repeat", 1, 1, 100);
        return () =>
        {
            int exitCode = 0;
            for (int run = 1; run <= repeat; run++)
            {
                long began = Stopwatch.GetTimestamp();
                BotResult result = HeadlessBotRun.Play(seed, idle, args.Pace.Seconds(setup.Endless ? EndlessRunSeconds : FullRunSeconds), shops, start, setup);
                double wall = Stopwatch.GetElapsedTime(began).TotalSeconds;
                Console.WriteLine(result.ToJson());
                if (repeat > 1)
                {
                    double perMinute = result.SurvivedSeconds > 0f ? wall / (result.SurvivedSeconds / 60.0) : 0.0;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{{\"scenario\":\"bot-timing\",\"run\":{run},\"wall_s\":{wall:0.000},\"wall_s_per_simulated_min\":{perMinute:0.000}}}"));
                }
                exitCode = result.Exceptions == 0 ? exitCode : 1;
            }
            return exitCode;
        };
    }

    /// <summary>"none" (the default) or "full".</summary>
    private static bool Workshop(string? text) => text switch
    {
        null or "none" => false,
        "full" => true,
        _ => throw new RefusedArgumentException($"--workshop needs none or full, not '{text}'."),
    };
}
