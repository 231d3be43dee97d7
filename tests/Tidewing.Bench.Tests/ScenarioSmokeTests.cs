namespace Tidewing.Bench.Tests;

/// <summary>
/// Every scenario run in its smoke mode, as its command line: a few frames of each part. A scenario that a change
/// in the game has broken fails here, in the test run every change goes through, and not on the day someone measures.
/// </summary>
public sealed class ScenarioSmokeTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>The command lines of each scenario's smoke run, in order; "{dir}" is the test's own folder.</summary>
    public static TheoryData<string, string[]> Smokes => new()
    {
        { "engine", ["engine --smoke"] },
        { "swarm", ["swarm --smoke"] },
        { "combat", ["combat --smoke --audio"] },
        { "weapons", ["weapons --smoke --audio"] },
        { "bot", ["bot --smoke --seed 4"] },
        { "bot at a storm with the workshop, flying on", ["bot --smoke --seed 4 --storm 8 --workshop full --endless", "bot --smoke --workshop none --storm 2"] },
        { "record", ["record {dir}/run.replay --smoke --seed 2"] },
        { "replay", ["record {dir}/run.replay --smoke", "replay {dir}/run.replay --smoke"] },
        { "sounds", ["sounds {dir}/sounds --smoke"] },
    };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Smokes))]
    public void Runs_without_a_fault_and_prints_its_figures(string scenario, string[] lines)
    {
        foreach (string line in lines)
        {
            (int code, string output, string errors) = BenchConsole.Run(line.Replace("{dir}", folder.Path, StringComparison.Ordinal).Split(' '));

            Assert.True(code == 0, $"{scenario}: '{line}' exited {code}:\n{errors}");
            Assert.False(string.IsNullOrWhiteSpace(output), $"{scenario}: '{line}' printed nothing:\n{errors}");
        }
    }

    [Fact]
    public void The_bot_line_names_its_storm_its_coins_and_its_endless_wave()
    {
        (int code, string output, string errors) = BenchConsole.Run(["bot", "--smoke", "--seed", "4", "--storm", "3"]);

        Assert.True(code == 0, errors);
        Assert.Contains("\"storm\":3,\"coins_earned\":", output, StringComparison.Ordinal);
        Assert.Contains("\"endless_wave\":0}", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_scenario_has_a_smoke_run()
    {
        var covered = Smokes.Select(row => (string)row[0]).ToHashSet();

        Assert.All(Program.Scenarios, scenario => Assert.Contains(scenario.Name, covered));
    }
}
