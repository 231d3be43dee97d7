using Tidewing.Content.DataLoading;

namespace Tidewing.Content.Tests.Data;

public sealed class ProgressionLintTests
{
    private const string File = "data/progression.json";

    // The run currencies the game addresses: position 0 shop currency, position 1 gems.
    private const int CurrencySlots = 2;

    // A level needing more than this would never be reached in a run.
    private const int MostPointsPerLevel = 10_000;

    [Theory]
    [InlineData("""{ "currencyCounts": [0], "pointsByLevel": [4] }""", "at least 2 currencyCounts")]
    [InlineData("""{ "currencyCounts": [0, -3], "pointsByLevel": [4] }""", "currencyCounts[1] must be 0 or more")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [] }""", "at least one pointsByLevel entry")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [4, 0] }""", "pointsByLevel[1] must be at least 1")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [8, 5] }""", "pointsByLevel[1] must not be below the level before")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [4], "currentEnemyWave": -1 }""", "currentEnemyWave must be 0 or more")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [4], "currentPlayerLevel": -2 }""", "currentPlayerLevel must be 0 or more")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(Problems(DataAssets.Progression.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    internal static IReadOnlyList<string> Problems(ProgressionFile file)
    {
        var report = new LintReport();
        report.Require(file.currencyCounts.Count >= CurrencySlots,
            $"{File} must hold at least {CurrencySlots} currencyCounts (holds {file.currencyCounts.Count})");
        for (int i = 0; i < file.currencyCounts.Count; i++)
        {
            report.NotNegative(file.currencyCounts[i], $"{File} currencyCounts[{i}]");
        }
        report.NotNegative(file.currentEnemyWave, $"{File} currentEnemyWave");
        report.NotNegative(file.currentPlayerLevel, $"{File} currentPlayerLevel");
        report.Require(file.pointsByLevel.Count > 0, $"{File} must hold at least one pointsByLevel entry");
        for (int i = 0; i < file.pointsByLevel.Count; i++)
        {
            int points = file.pointsByLevel[i];
            report.Require(points is >= 1 and <= MostPointsPerLevel, $"{File} pointsByLevel[{i}] must be at least 1 and at most {MostPointsPerLevel} (is {points})");
            report.Require(i == 0 || points >= file.pointsByLevel[i - 1], $"{File} pointsByLevel[{i}] must not be below the level before (is {points})");
        }
        return report.Problems;
    }
}
