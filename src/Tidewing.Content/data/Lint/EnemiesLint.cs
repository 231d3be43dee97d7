/*
 * Checks the enemy kinds, then the list of xpPossibilityByEnemies that runs parallel to them.
 * Problems passes its rules to one LintReport, which keeps the faults in the order found, and
 * returns that list. The length of a list is a rule of its own, and each loop runs over what the
 * file holds, so a short or long list still has its entries checked. An entry's index must equal
 * its EnemyLevels value.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/enemies.json, one line per fault.</summary>
public static class EnemiesLint
{
    private const string File = "data/enemies.json";

    // Generous bounds that still catch a slipped digit.
    private const float FastestEnemy = 40;
    private const float HardestTurn = 20;
    private const float MostHealth = 5000;
    private const float MostContactDamage = 200;
    private const float HighestChase = 45;

    public static IReadOnlyList<string> Problems(EnemiesFile file)
    {
        var report = new LintReport();
        int kinds = Enum.GetValues<EnemyLevels>().Length;
        report.Require(file.enemyPlanes.Count == kinds, $"{File} must hold one enemy kind per EnemyLevels value ({kinds}; holds {file.enemyPlanes.Count})");
        for (int i = 0; i < file.enemyPlanes.Count; i++)
        {
            EnemyKindData kind = file.enemyPlanes[i];
            string where = $"{File} enemyPlanes[{i}]";
            report.Require((int)kind.enemyLevels == i, $"{where} is {kind.enemyLevels}; position {i} must be {(EnemyLevels)i}");
            report.Named(kind.name, $"{where} name");
            report.Positive(kind.speed, $"{where} speed");
            // Within accepts both ends, so it needs Positive beside it: speed 0 is caught by
            // Positive, 400 by Within, and -5 by both, which gives two lines for one value.
            report.Within(kind.speed, 0, FastestEnemy, $"{where} speed");
            report.Positive(kind.rotateSpeed, $"{where} rotateSpeed");
            report.Within(kind.rotateSpeed, 0, HardestTurn, $"{where} rotateSpeed");
            report.Positive(kind.startHealth, $"{where} startHealth");
            report.Within(kind.startHealth, 0, MostHealth, $"{where} startHealth");
            report.NotNegative(kind.enemyDamageAmount, $"{where} enemyDamageAmount");
            report.Within(kind.enemyDamageAmount, 0, MostContactDamage, $"{where} enemyDamageAmount");
            report.Within(kind.minYToFollow, 0, HighestChase, $"{where} minYToFollow");
            report.NotNegative(kind.blinkDelay, $"{where} blinkDelay");
            report.NotNegative(kind.explosionRadius, $"{where} explosionRadius");
            report.Positive(kind.modelScale, $"{where} modelScale");
            if (kind.enemyLevels == EnemyLevels.Level_2)
            {
                // The general rule above lets a radius of 0 through; a Level_2 kind must also be
                // above 0.
                report.Positive(kind.explosionRadius, $"{where} (Level_2) explosionRadius");
            }
        }
        report.Require(file.xpPossibilityByEnemies.Count == kinds,
            $"{File} must hold one xpPossibilityByEnemies entry per enemy kind ({kinds}; holds {file.xpPossibilityByEnemies.Count})");
        for (int i = 0; i < file.xpPossibilityByEnemies.Count; i++)
        {
            // An index here means the enemy kind at the same position, and both 0 and 1 are
            // accepted.
            report.Within(file.xpPossibilityByEnemies[i], 0, 1, $"{File} xpPossibilityByEnemies[{i}]");
        }
        return report.Problems;
    }
}
