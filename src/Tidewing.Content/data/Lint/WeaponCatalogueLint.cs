/*
 * Checks the weapon catalogue and gathers its faults as text in one LintReport, which Problems
 * creates, hands to both helpers and reads back at the end. Position is the key throughout: a
 * weapon's index is cast to its WeaponTypes value and a level's index to its RarityTypes value.
 * Each level goes through LintRarity for its own values, then a search for the statistics its
 * weapon reads, then LintRise against the level just below it.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/weaponCatalogue.json, one line per fault.</summary>
public static class WeaponCatalogueLint
{
    private const string File = "data/weaponCatalogue.json";

    public static IReadOnlyList<string> Problems(WeaponReferencesScriptable catalogue)
    {
        var report = new LintReport();
        // The enum sizes double as the required list lengths, because list positions are cast
        // straight to enum values below.
        int kinds = Enum.GetValues<WeaponTypes>().Length;
        int rarities = Enum.GetValues<RarityTypes>().Length;
        List<IndividualWeaponData> weapons = catalogue.individualWeaponDatas;
        report.Require(weapons.Count == kinds, $"{File} must hold all {kinds} weapon kinds, in weapon type order (holds {weapons.Count})");

        // The loop runs over the entries present, not the expected count, so a short or long list
        // still has its entries checked.
        for (int kind = 0; kind < weapons.Count; kind++)
        {
            IndividualWeaponData weapon = weapons[kind];
            string where = $"{File} individualWeaponDatas[{kind}]";
            report.Require(
                weapon.weaponType == (WeaponTypes)kind,
                $"{where} is {weapon.weaponType} but the position belongs to {(WeaponTypes)kind}");
            List<InventoryWeaponDataScriptable> levels = weapon.weaponDataByLevelScriptables;
            report.Require(levels.Count == rarities, $"{where} must hold one entry per rarity, in rarity order ({rarities}; holds {levels.Count})");
            for (int rarity = 0; rarity < levels.Count; rarity++)
            {
                // The type comes from the entry, not from its position, so a misplaced weapon is
                // not faulted again at every rarity whose own type agrees with it.
                var expected = new WeaponWithLevel { weaponType = weapon.weaponType, rarityTypes = (RarityTypes)rarity };
                LintRarity(report, $"{where} weaponDataByLevelScriptables[{rarity}]", levels[rarity].inventoryWeaponData, expected);
                foreach (WeaponVariableType read in WeaponStatistics.ReadBy((WeaponTypes)kind))
                {
                    report.Require(
                        levels[rarity].inventoryWeaponData.variableDatas.Exists(v => v.weaponVariableType == read),
                        $"{where}: {weapon.weaponType} at {(RarityTypes)rarity} lacks {read}, which the weapon reads");
                }
                // Rarity 0 has nothing below it; rarity 1 is compared with 0, rarity 2 with 1, and
                // so on.
                if (rarity > 0)
                {
                    LintRise(report, where, weapon.weaponType, levels[rarity - 1].inventoryWeaponData, levels[rarity].inventoryWeaponData);
                }
            }
        }
        return report.Problems;
    }

    /// <summary>A rarer weapon must feel stronger: every statistic of the rarity below is there and at least as high.</summary>
    private static void LintRise(LintReport report, string where, WeaponTypes kind, InventoryCardWeaponData lower, InventoryCardWeaponData higher)
    {
        RarityTypes from = lower.weaponWithLevel.rarityTypes, to = higher.weaponWithLevel.rarityTypes;
        foreach (WeaponVariableData below in lower.variableDatas)
        {
            // If the higher rarity lists a statistic twice, the last entry is the one compared.
            int at = higher.variableDatas.FindLastIndex(v => v.weaponVariableType == below.weaponVariableType);
            // A missing statistic has no value to compare, and indexing with -1 would throw, so it
            // is reported and skipped.
            if (at < 0)
            {
                report.Require(false, $"{where}: {kind} {below.weaponVariableType} is set at {from} but missing at {to}");
                continue;
            }
            float value = higher.variableDatas[at].value;
            // Equal values pass: 5 followed by 5 is accepted, 5 followed by 4 is reported.
            report.Require(
                value >= below.value,
                $"{where}: {kind} {below.weaponVariableType} falls from {below.value} at {from} to {value} at {to}");
        }
    }

    private static void LintRarity(LintReport report, string where, InventoryCardWeaponData data, WeaponWithLevel expected)
    {
        WeaponWithLevel actual = data.weaponWithLevel;
        report.Require(
            actual == expected,
            $"{where} is ({actual.weaponType}, {actual.rarityTypes}) but the position belongs to ({expected.weaponType}, {expected.rarityTypes})");
        report.Named(data.weaponDescription, $"{where} weaponDescription");
        report.Require(data.price >= 0, $"{where} price must be 0 or more (is {data.price})");

        foreach (WeaponVariableData statistic in data.variableDatas)
        {
            WeaponVariableType type = statistic.weaponVariableType;
            string at = $"{where} {type}";
            report.Require(VantelMethods.GetWeaponVariableIndex(type) != VantelMethods.None, $"{at}: {type} has no row on the shop card");
            // Zero is a fault for FireRate alone; the other statistics may be 0 but not below it.
            if (type == WeaponVariableType.FireRate)
            {
                report.Positive(statistic.value, at);
            }
            else
            {
                report.NotNegative(statistic.value, at);
            }
            if (type is WeaponVariableType.Projectile or WeaponVariableType.Bounce)
            {
                // Truncating drops the fraction, so 3 equals itself and passes, while 2.5 becomes
                // 2 and is reported.
                report.Require(statistic.value == MathF.Truncate(statistic.value), $"{at} must be a whole number (is {statistic.value})");
            }
        }
    }
}
