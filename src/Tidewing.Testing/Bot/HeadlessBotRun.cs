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
    /// shop without buying. <paramref name="setup"/> gives the storm, the workshop and a flight on after a win.
    /// </summary>
    public static BotResult Play(int seed, bool idle, float maxGameSeconds = 900f, bool shops = true, RunStart? start = null, BotSetup? setup = null)
    {
        setup ??= new BotSetup();
        string? folder = null;
        if (setup.NeedsSaves)
        {
            folder = Path.Combine(Path.GetTempPath(), "tidewing-bot-" + Guid.NewGuid().ToString("N"));
            setup.WriteSaves(folder);
        }
        try
        {
            using HeadlessGame game = HeadlessGame.Boot(seed, folder, start);
            return Run(BotRun.Over(game, idle, shops, setup.Endless), game, maxGameSeconds);
        }
        finally
        {
            if (folder != null && Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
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
