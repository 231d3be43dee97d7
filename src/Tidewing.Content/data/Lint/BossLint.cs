/*
 * Checks a boss file that has already been read, gathering faults in one LintReport instead of
 * stopping at the first. The checks go from the file's own values through each phase's turrets to
 * the rockets and weather, and each message starts with the path of the value at fault. DataAssets
 * hands Problems to the boss DataFile, whose Check runs it; Load alone does not.
 */
using Tidewing.Engine.Rendering;
using Tidewing.Waves;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/boss.json, one line per fault.</summary>
public static class BossLint
{
    private const string File = "data/boss.json";

    // Generous bounds that still catch a slipped digit.
    private const float MostTurretHealth = 20000;
    private const float FastestVolleys = 10;
    private const int MostRounds = 50;
    private const float HullHalfLength = 6.5f;

    /// <summary>
    /// Counted from the enum, so adding an attack phase makes the file faulty until it gains a
    /// matching entry.
    /// </summary>
    private static readonly int PhaseCount = Enum.GetValues<EnemySubmarineHandler.AttackPhase>().Length;

    public static IReadOnlyList<string> Problems(BossFile file)
    {
        var report = new LintReport();
        report.Within(file.hiddenDepth, -30, -3, $"{File} hiddenDepth");
        report.Positive(file.arenaHalfWidth, $"{File} arenaHalfWidth");
        report.Require(file.phases.Count == PhaseCount, $"{File} must hold one phase per AttackPhase value ({PhaseCount}, holds {file.phases.Count})");
        // Runs to the file's own count, not PhaseCount, so a file with too few phases is reported
        // above without an index running past its end.
        for (int p = 0; p < file.phases.Count; p++)
        {
            List<BossWeaponData> weapons = file.phases[p].weapons;
            report.Require(weapons.Count > 0, $"{File} phases[{p}] must hold at least one weapon");
            for (int w = 0; w < weapons.Count; w++)
            {
                BossWeaponData weapon = weapons[w];
                string at = $"{File} phases[{p}].weapons[{w}]";
                report.Require(Enum.IsDefined(weapon.weaponType), $"{at} weaponType is not a weapon kind");
                // A turret that omits health arrives here with 0, as the field has no default;
                // fireRate and roundCount default to 1.
                report.Positive(weapon.health, $"{at} health");
                report.Within(weapon.health, 0, MostTurretHealth, $"{at} health");
                report.Positive(weapon.fireRate, $"{at} fireRate");
                report.Within(weapon.fireRate, 0, FastestVolleys, $"{at} fireRate");
                // Both ends are allowed: 1 and 50 pass, while 0 and 51 are faults.
                report.Require(weapon.roundCount is >= 1 and <= MostRounds, $"{at} roundCount must be at least 1 and at most {MostRounds} (is {weapon.roundCount})");
                report.Within(weapon.x, -HullHalfLength, HullHalfLength, $"{at} x");
                report.Within(weapon.y, 0, 4, $"{at} y");
            }
        }
        report.Positive(file.rocket.moveSpeed, $"{File} rocket moveSpeed");
        report.Positive(file.rocket.rotationSpeed, $"{File} rocket rotationSpeed");
        report.Positive(file.rocket.destroyTime, $"{File} rocket destroyTime");
        BossWeatherData weather = file.weather;
        report.Positive(weather.transitionTime, $"{File} weather transitionTime");
        foreach ((string name, string value) in new[]
        {
            ("fog", weather.fog), ("camera", weather.camera), ("seaA", weather.seaA), ("seaB", weather.seaB),
            ("fresnel", weather.fresnel), ("cloud", weather.cloud),
        })
        {
            // Only whether the text parses matters here, so the colour itself is discarded.
            report.Require(Color.TryParseHex(value, out _), $"{File} weather {name} '{value}' is not a colour (#RRGGBB or #RRGGBBAA)");
        }
        return report.Problems;
    }
}
