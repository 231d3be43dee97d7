/*
 * Parses small progression files and expects ProgressionLint to report the fault in each,
 * searching for the message among the problems.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class ProgressionLintTests
{
    /// <summary>
    /// Most rows keep two currency counts of 0 and a single level of 4 points, and spoil one thing.
    /// Going from 8 to 5 points fails because a level may not ask for less than the one before; the
    /// message names the later index, 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "currencyCounts": [0], "pointsByLevel": [4] }""", "at least 2 currencyCounts")]
    [InlineData("""{ "currencyCounts": [0, -3], "pointsByLevel": [4] }""", "currencyCounts[1] must be 0 or more")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [] }""", "at least one pointsByLevel entry")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [4, 0] }""", "pointsByLevel[1] must be at least 1")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [8, 5] }""", "pointsByLevel[1] must not be below the level before")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [4], "currentEnemyWave": -1 }""", "currentEnemyWave must be 0 or more")]
    [InlineData("""{ "currencyCounts": [0, 0], "pointsByLevel": [4], "currentPlayerLevel": -2 }""", "currentPlayerLevel must be 0 or more")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(ProgressionLint.Problems(DataAssets.Progression.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
