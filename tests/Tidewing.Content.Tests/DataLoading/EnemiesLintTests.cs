/*
 * Checks that EnemiesLint reports each kind of mistake listed here for the enemy data. A row of
 * Faults pairs an edit with part of the expected message; the test loads the built-in file, spoils
 * it in place and searches the problems.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class EnemiesLintTests
{
    /// <summary>
    /// Positions count from 0 and levels from 1, so position 2 belongs to Level_3 and putting
    /// Level_1 there is a fault. The NaN row matters because NaN makes every ordered comparison
    /// false: a rule that only asked whether the amount is below a limit would let it through.
    /// </summary>
    public static TheoryData<Action<EnemiesFile>, string> Faults() => new()
    {
        { file => file.enemyPlanes.RemoveAt(4), "one enemy kind per EnemyLevels value" },
        { file => file.enemyPlanes[2].enemyLevels = EnemyLevels.Level_1, "enemyPlanes[2] is Level_1; position 2 must be Level_3" },
        { file => file.enemyPlanes[0].speed = 0, "enemyPlanes[0] speed must be above 0" },
        { file => file.enemyPlanes[3].rotateSpeed = 90, "enemyPlanes[3] rotateSpeed must lie in" },
        { file => file.enemyPlanes[4].startHealth = -1, "enemyPlanes[4] startHealth must be above 0" },
        { file => file.enemyPlanes[0].enemyDamageAmount = float.NaN, "enemyPlanes[0] enemyDamageAmount" },
        { file => file.enemyPlanes[0].minYToFollow = 60, "enemyPlanes[0] minYToFollow must lie in" },
        { file => file.enemyPlanes[1].explosionRadius = 0, "enemyPlanes[1] (Level_2) explosionRadius must be above 0" },
        { file => file.enemyPlanes[1].blinkDelay = -1, "enemyPlanes[1] blinkDelay must be 0 or more" },
        { file => file.enemyPlanes[2].modelScale = 0, "enemyPlanes[2] modelScale must be above 0" },
        { file => file.xpPossibilityByEnemies.RemoveAt(0), "one xpPossibilityByEnemies entry per enemy kind" },
        { file => file.xpPossibilityByEnemies[3] = 1.5f, "xpPossibilityByEnemies[3] must lie in [0, 1]" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_are_reported(Action<EnemiesFile> breakIt, string expected)
    {
        EnemiesFile file = DataAssets.Enemies.Load();
        breakIt(file);

        Assert.Contains(EnemiesLint.Problems(file), problem => problem.Contains(expected, StringComparison.Ordinal));
    }
}
