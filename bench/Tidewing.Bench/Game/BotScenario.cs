using Tidewing.Bench.Running;
using Tidewing.Bot;
using Tidewing.Content.data;
using Tidewing.Game;
using Tidewing.Testing.Bot;

namespace Tidewing.Bench.Game;

/// <summary>
/// <c>bot [--seed S] [--idle] [--no-shop] [--wave N]</c>: one headless run played by the bot (or, with --idle, by a
/// player who answers the screens but never steers; with --no-shop, one who never buys), from the first wave or from
/// wave N; prints how far it got, what it held and spent, and how the submarine's wave went.
/// </summary>
internal static class BotScenario
{
    /// <summary>Longer than the bot survives.</summary>
    private const float FullRunSeconds = 900f;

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
        return () =>
        {
            BotResult result = HeadlessBotRun.Play(seed, idle, args.Pace.Seconds(FullRunSeconds), shops, start);
            Console.WriteLine(result.ToJson());
            return result.Exceptions == 0 ? 0 : 1;
        };
    }
}
