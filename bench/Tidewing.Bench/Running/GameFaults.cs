namespace Tidewing.Bench.Running;

/// <summary>
/// The game reports an exception thrown in a frame and plays on; a benchmark that provoked one has measured a broken
/// game, so it exits 1 and says how many, instead of printing figures as if all were well.
/// </summary>
internal static class GameFaults
{
    public static int ExitCode(string scenario, int exceptions, IReadOnlyList<string> log)
    {
        if (exceptions == 0)
        {
            return 0;
        }
        Console.Error.WriteLine($"bench {scenario}: the game threw {exceptions} exception(s) while it ran.");
        foreach (string line in log)
        {
            if (line.Contains("Exception", StringComparison.Ordinal))
            {
                Console.Error.WriteLine("  " + line);
                break;
            }
        }
        return 1;
    }
}
