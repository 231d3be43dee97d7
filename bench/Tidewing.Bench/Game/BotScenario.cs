using System.Globalization;
using Tidewing.Testing.Bot;

namespace Tidewing.Bench.Game;

/// <summary>
/// <c>bot [--seed S] [--idle] [--no-shop]</c>: one headless run played by the bot (or, with --idle, by a player
/// who answers the screens but never steers; with --no-shop, one who never buys); prints how far it got and
/// what it held and spent.
/// </summary>
public static class BotScenario
{
    public static void Run(string[] args)
    {
        int seed = 0;
        bool idle = false;
        bool shops = true;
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
            else if (args[i] == "--seed" && i + 1 < args.Length &&
                     int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
            {
                seed = parsed;
                i++;
            }
        }
        Console.WriteLine(BotRun.Play(seed, idle, shops: shops).ToJson());
    }
}
