using Tidewing.Bench.Engine;
using Tidewing.Bench.Game;
using Tidewing.Bench.Running;
using Tidewing.Bench.Sound;

namespace Tidewing.Bench;

/// <summary>Headless benchmark scenarios; each prints one JSON line per run on standard output.</summary>
public static class Program
{
    /// <summary>
    /// Each scenario reads its arguments first and gives back the work to do, so that every argument is checked
    /// before anything runs. Every one of them takes <c>--smoke</c>: a few frames of each part, to show it still runs.
    /// </summary>
    internal static readonly (string Name, string About, Func<BenchArguments, Func<int>> Prepare)[] Scenarios =
    [
        ("engine", "bodies, triggers, timed routines and tweens, then the same physics on Aether.Physics2D", EngineScenario.Prepare),
        ("swarm", "the game scene mid-wave with 2,000 enemies, 10,000 enemy bullets and 1,000 points, then 4x that; --scale N for one size", SwarmScenario.Prepare),
        ("combat", "the game scene played by the bot with an undying plane: one minute of waves, kills, drops, numbers and level-ups; --seed S, --audio to mix the sound each frame too", CombatScenario.Prepare),
        ("replay", "plays a replay file back headless on a fresh profile and prints its digest, a line per second: replay FILE", ReplayScenario.PrepareReplay),
        ("record", "the bot plays a run recorded to a replay file, printing the same digest: record FILE [--seed S] [--seconds N]", ReplayScenario.PrepareRecord),
        ("weapons", "the game scene fighting 300 live enemies with legendary rockets, hammer, machine gun and star; --audio to mix the sound each frame too", WeaponsScenario.Prepare),
        ("bot", "one run played headless by the bot: --seed S, --idle for a player who never steers, --no-shop for one who never buys, --wave N to begin there, --repeat N to play it N times in one process, each timed", BotScenario.Prepare),
        ("sounds", "every clip and music track made as the game makes them: DIR gets a WAV, a waveform and a spectrogram of each", SoundsScenario.Prepare),
    ];

    public static int Main(string[] args) => Run(args, Console.Error);

    /// <summary>Runs the scenario named first; for arguments it cannot use, a line on <paramref name="error"/> and 2 (1 for a file it cannot use).</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter error)
    {
        string wanted = args.Count > 0 ? args[0] : "";
        foreach ((string name, string about, Func<BenchArguments, Func<int>> prepare) in Scenarios)
        {
            if (!string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            Func<int> work;
            try
            {
                var arguments = new BenchArguments(args.Skip(1));
                work = prepare(arguments);
                arguments.Done();
            }
            catch (RefusedArgumentException refused)
            {
                error.WriteLine($"bench {name}: {refused.Message}");
                if (refused.ExitCode == 2)
                {
                    error.WriteLine($"  {name,-10} {about}");
                }
                return refused.ExitCode;
            }
            return work();
        }
        error.WriteLine(wanted.Length == 0 ? "Name a scenario:" : $"Unknown scenario '{wanted}'. Scenarios:");
        foreach ((string name, string about, _) in Scenarios)
        {
            error.WriteLine($"  {name,-10} {about}");
        }
        return 2;
    }
}
