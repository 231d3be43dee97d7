using Tidewing.Bench.Engine;
using Tidewing.Bench.Game;
using Tidewing.Bench.Sound;

namespace Tidewing.Bench;

/// <summary>Headless benchmark scenarios; each prints one JSON line per run on standard output.</summary>
public static class Program
{
    private static readonly (string Name, string About, Action<string[]> Run)[] Scenarios =
    [
        ("engine", "bodies, triggers, timed routines and tweens, then the same physics on Aether.Physics2D", _ => EngineScenario.Run()),
        ("swarm", "the game scene mid-wave with 2,000 enemies, 10,000 enemy bullets and 1,000 points, then 4x that", SwarmScenario.Run),
        ("combat", "the game scene played by the bot with an undying plane: one minute of waves, kills, drops, numbers and level-ups; --seed S, --audio to mix the sound each frame too", CombatScenario.Run),
        ("replay", "plays a replay file back headless and prints its digest, a line per second: replay FILE", ReplayScenario.Replay),
        ("record", "the bot plays a run recorded to a replay file, printing the same digest: record FILE [--seed S] [--seconds N]", ReplayScenario.Record),
        ("weapons", "the game scene fighting 300 live enemies with legendary rockets, hammer, machine gun and star; --audio to mix the sound each frame too", WeaponsScenario.Run),
        ("bot", "one run played headless by the bot: --seed S, --idle for a player who never steers, --no-shop for one who never buys", BotScenario.Run),
        ("sounds", "every clip and music track made as the game makes them: DIR gets a WAV, a waveform and a spectrogram of each", SoundsScenario.Run),
    ];

    public static int Main(string[] args)
    {
        string wanted = args.Length > 0 ? args[0] : "";
        foreach ((string name, _, Action<string[]> run) in Scenarios)
        {
            if (string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase))
            {
                run(args);
                return System.Environment.ExitCode;
            }
        }
        Console.Error.WriteLine(wanted.Length == 0 ? "Name a scenario:" : $"Unknown scenario '{wanted}'. Scenarios:");
        foreach ((string name, string about, _) in Scenarios)
        {
            Console.Error.WriteLine($"  {name,-10} {about}");
        }
        return 2;
    }
}
