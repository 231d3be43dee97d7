using System.Globalization;
using Tidewing.Content.data;
using Tidewing.Game;
using Tidewing.Testing.Bot;

namespace Tidewing.Bench.Game;

/// <summary>
/// <c>bot [--seed S] [--idle] [--no-shop] [--wave N]</c>: one headless run played by the bot (or, with --idle, by a
/// player who answers the screens but never steers; with --no-shop, one who never buys), from the first wave or from
/// wave N; prints how far it got, what it held and spent, and how the submarine's wave went.
/// </summary>
public static class BotScenario
{
    public static void Run(string[] args)
    {
        int seed = 0;
        bool idle = false;
        bool shops = true;
        RunStart? start = null;
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--idle")
            {
                idle = true;
            }
            else if (args[i] == "--no-shop")
            {
                shops = false;
            }
            else if (args[i] == "--wave" && i + 1 < args.Length && RunStart.TryParseWave(args[i + 1], WaveList.LastIndex, out int wave, out _))
            {
                start = new RunStart { Wave = wave };
                i++;
            }
            else if (args[i] == "--seed" && i + 1 < args.Length &&
                     int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
            {
                seed = parsed;
                i++;
            }
        }
        Console.WriteLine(HeadlessBotRun.Play(seed, idle, shops: shops, start: start).ToJson());
    }
}
