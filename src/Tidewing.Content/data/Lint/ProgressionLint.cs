namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/progression.json, one line per fault.</summary>
public static class ProgressionLint
{
    private const string File = "data/progression.json";

    // The run currencies the game addresses: position 0 shop currency, position 1 gems.
    private const int CurrencySlots = 2;

    // A level needing more than this would never be reached in a run.
    private const int MostPointsPerLevel = 10_000;

    public static IReadOnlyList<string> Problems(ProgressionFile file)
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
