/*
 * Checks a loaded weapon catalogue against the order that its lists must keep, since a weapon's
 * kind and rarity are tied to its position in them. Problems walks kinds and then rarities, and
 * LintRarity checks the card data of a single entry. Both write to the same LintReport, whose
 * collected problems are returned at the end, so one run can show several faults.
 */
using VantelVariables;

namespace Tidewing.Content.DataLoading.Lint;

/// <summary>What is wrong with data/weaponCatalogue.json, one line per fault.</summary>
public static class WeaponCatalogueLint
{
    private const string File = "data/weaponCatalogue.json";

    public static IReadOnlyList<string> Problems(WeaponReferencesScriptable catalogue)
    {
        var report = new LintReport();
        int kinds = Enum.GetValues<WeaponTypes>().Length;
        int rarities = Enum.GetValues<RarityTypes>().Length;
        List<IndividualWeaponData> weapons = catalogue.individualWeaponDatas;
        report.Require(
            weapons.Count > 0 && weapons.Count <= kinds,
            $"{File} must hold between 1 and {kinds} weapon kinds, in weapon type order (holds {weapons.Count})");

        // Runs over the entries actually held, so a catalogue of the wrong length is still checked
        // without indexing past its end.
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
                // Takes the kind the entry declares, not its position, so a misplaced weapon is
                // reported once above and not again for each of its rarities.
                var expected = new WeaponWithLevel { weaponType = weapon.weaponType, rarityTypes = (RarityTypes)rarity };
                LintRarity(report, $"{where} weaponDataByLevelScriptables[{rarity}]", levels[rarity].inventoryWeaponData, expected);
            }
        }
        return report.Problems;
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
            // A fire rate of 0 is reported, while the other statistics may be 0 but not negative.
            if (type == WeaponVariableType.FireRate)
            {
                report.Positive(statistic.value, at);
            }
            else
            {
                report.NotNegative(statistic.value, at);
            }
            // These two are counts held in a number that allows fractions: 3 passes, while 2.5
            // truncates to 2, differs and is reported.
            if (type is WeaponVariableType.Projectile or WeaponVariableType.Bounce)
            {
                report.Require(statistic.value == MathF.Truncate(statistic.value), $"{at} must be a whole number (is {statistic.value})");
            }
        }
    }
}
