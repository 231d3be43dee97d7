using Tidewing.Content.DataLoading;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class EnemiesLintTests
{
    private const string File = "data/enemies.json";

    // Generous bounds that still catch a slipped digit.
    private const float FastestEnemy = 40;
    private const float HardestTurn = 20;
    private const float MostHealth = 5000;
    private const float MostContactDamage = 200;
    private const float HighestChase = 45;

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

        Assert.Contains(Problems(file), problem => problem.Contains(expected, StringComparison.Ordinal));
    }

    internal static IReadOnlyList<string> Problems(EnemiesFile file)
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
                report.Positive(kind.explosionRadius, $"{where} (Level_2) explosionRadius");
            }
        }
        report.Require(file.xpPossibilityByEnemies.Count == kinds,
            $"{File} must hold one xpPossibilityByEnemies entry per enemy kind ({kinds}; holds {file.xpPossibilityByEnemies.Count})");
        for (int i = 0; i < file.xpPossibilityByEnemies.Count; i++)
        {
            report.Within(file.xpPossibilityByEnemies[i], 0, 1, $"{File} xpPossibilityByEnemies[{i}]");
        }
        return report.Problems;
    }
}
