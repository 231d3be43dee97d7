/*
 * Checks the storm levels, the endless rule and the coin rule. The levels are cumulative, so
 * Problems walks them in order and keeps a running multiplier for each effect, testing it after
 * every step; storm 0 is the unchanged base and adds nothing. The endless rule is then measured
 * against the length of the wave list, which is loaded from its own data. Faults gather in one
 * LintReport.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/storms.json, one line per fault.</summary>
public static class StormsLint
{
    private const string File = "data/storms.json";

    /// <summary>Storm 0 and eight levels above it.</summary>
    public const int LevelCount = 9;

    // A level that more than quintuples its effect would be a wall, not a step.
    private const float MostAmount = 4f;

    // Below this an effect's multiplier would make the game easier than storm 0 or switch the effect off.
    private const float LeastMultiplier = 0.2f;

    public static IReadOnlyList<string> Problems(StormsFile file)
    {
        var report = new LintReport();
        report.Require(file.stormLevels.Count == LevelCount, $"{File} must hold {LevelCount} stormLevels, storm 0 first (holds {file.stormLevels.Count})");
        var multipliers = new float[Enum.GetValues<StormEffect>().Length];
        // Each effect starts at 1, meaning unchanged, and has its place at its StormEffect number,
        // so those numbers must run from 0 without gaps.
        Array.Fill(multipliers, 1f);
        for (int i = 0; i < file.stormLevels.Count; i++)
        {
            StormLevel level = file.stormLevels[i];
            string where = $"{File} stormLevels[{i}]";
            report.Named(level.name, $"{where} name");
            report.Named(level.explanation, $"{where} explanation");
            if (i == 0)
            {
                report.Require(level.effect == StormEffect.None && level.amount == 0f, $"{where} is the game as it is: effect None, amount 0");
                continue;
            }
            report.Require(level.effect != StormEffect.None, $"{where} must name the effect it adds");
            report.Within(level.amount, -0.9f, MostAmount, $"{where} amount");
            report.Require(level.amount != 0f, $"{where} amount must change its effect");
            // For Healing and BossCountdown a larger value helps the player, so a rise counts as
            // easier; for other effects a fall does. An amount of 0 is neither and is left to the
            // rule above.
            bool easier = level.effect is StormEffect.Healing or StormEffect.BossCountdown ? level.amount > 0f : level.amount < 0f;
            report.Require(!easier, $"{where} must make the game harder, not easier (amount {level.amount} on {level.effect})");
            // Amounts are added, not multiplied: Healing lowered by 0.4 and later by 0.5 goes from
            // 1 to 0.6 to 0.1, and the second level is reported, although each amount is within
            // range by itself.
            multipliers[(int)level.effect] += level.amount;
            report.Require(multipliers[(int)level.effect] >= LeastMultiplier,
                $"{where} takes the {level.effect} multiplier to {multipliers[(int)level.effect]}, below {LeastMultiplier}");
        }
        EndlessRule endless = file.endless;
        report.Require(endless.firstRepeatedWave >= 0 && endless.firstRepeatedWave <= endless.lastRepeatedWave,
            $"{File} endless firstRepeatedWave must be 0 or more and not after lastRepeatedWave");
        // The last wave in the list is excluded from repeating: with 20 waves, their indices end
        // at 19 and lastRepeatedWave may be 18 at most.
        report.Require(endless.lastRepeatedWave < WaveListLength() - 1, $"{File} endless lastRepeatedWave must be a wave before the submarine's");
        // The lower bound keeps the growth above 0, so each further wave adds something.
        report.Within(endless.healthPerWave, 0.001f, 1f, $"{File} endless healthPerWave");
        report.Within(endless.crowdPerWave, 0.001f, 1f, $"{File} endless crowdPerWave");
        CoinRule coins = file.coins;
        report.NotNegative(coins.perWave, $"{File} coins perWave");
        report.NotNegative(coins.perKill, $"{File} coins perKill");
        report.NotNegative(coins.win, $"{File} coins win");
        report.Within(coins.perStorm, 0f, 2f, $"{File} coins perStorm");
        report.Within(coins.rankClimbPerStorm, 0f, 1f, $"{File} coins rankClimbPerStorm");
        return report.Problems;
    }

    private static int WaveListLength() => DataAssets.Waves.Load().waveDatas.Count;
}
