using Tidewing.Bot;
using Tidewing.Game;
using Tidewing.Waves;

namespace Tidewing.Testing.Bot;

/// <summary>The bot's headless runs: a fresh <see cref="HeadlessGame"/> played by <see cref="BotRun"/> until the run is over or the time runs out.</summary>
public static class HeadlessBotRun
{
    /// <summary>
    /// Runs a fresh game with <paramref name="seed"/> for at most <paramref name="maxGameSeconds"/> of play, from
    /// the first wave or as <paramref name="start"/> says; with <paramref name="shops"/> false the bot leaves every
    /// shop without buying.
    /// </summary>
    public static BotResult Play(int seed, bool idle, float maxGameSeconds = 900f, bool shops = true, RunStart? start = null)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed, start: start);
        return Run(BotRun.Over(game, idle, shops), game, maxGameSeconds);
    }

    private static BotResult Run(BotRun bot, HeadlessGame headless, float maxGameSeconds)
    {
        int exceptions = 0;
        long frameLimit = (long)(maxGameSeconds * 4f * 120f); // menus and frozen screens take real frames too
        for (long frame = 0; frame < frameLimit; frame++)
        {
            try
            {
                if (bot.Step(frame))
                {
                    break;
                }
                if (WaveAndLevelController.instance is { } waves && waves.survivalTime >= maxGameSeconds)
                {
                    break;
                }
            }
            catch (Exception e)
            {
                exceptions++;
                Console.Error.WriteLine($"bot: {e.GetType().Name}: {e.Message}");
            }
        }
        return bot.Result(headless.Runtime.Random.Seed, exceptions + headless.Runtime.ExceptionCount);
    }
}
