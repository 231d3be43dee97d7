using Tidewing.Bench.Engine;

namespace Tidewing.Bench;

/// <summary>Headless benchmark scenarios; each prints one JSON line per run on standard output.</summary>
public static class Program
{
    private static readonly (string Name, string About, Action Run)[] Scenarios =
    [
        ("engine", "bodies, triggers, timed routines and tweens, then the same physics on Aether.Physics2D", EngineScenario.Run),
    ];

    public static int Main(string[] args)
    {
        string wanted = args.Length > 0 ? args[0] : "";
        foreach ((string name, _, Action run) in Scenarios)
        {
            if (string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase))
            {
                run();
                return 0;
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
