/*
 * Checks the workshop's upgrades and returns the faults as text gathered in one LintReport. Each
 * upgrade is matched to the effect whose value equals its position, then its name, step and price
 * list are checked. Last comes the total at full rank, judged by a rule that depends on the
 * effect.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/workshop.json, one line per fault.</summary>
public static class WorkshopLint
{
    private const string File = "data/workshop.json";

    // A rank's price above this could never be saved up from the coins runs earn.
    private const int MostPrice = 100_000;

    /// <summary>
    /// Bounds the length of a price list, since each rank has one price.
    /// </summary>
    private const int MostRanks = 10;

    public static IReadOnlyList<string> Problems(WorkshopFile file)
    {
        var report = new LintReport();
        WorkshopEffect[] effects = Enum.GetValues<WorkshopEffect>();
        report.Require(file.upgrades.Count == effects.Length, $"{File} must hold one upgrade per effect, in effect order ({effects.Length}; holds {file.upgrades.Count})");
        for (int i = 0; i < file.upgrades.Count; i++)
        {
            WorkshopUpgrade upgrade = file.upgrades[i];
            string where = $"{File} upgrades[{i}]";
            report.Require((int)upgrade.effect == i, $"{where} improves {upgrade.effect} but the position belongs to {(WorkshopEffect)i}");
            report.Named(upgrade.name, $"{where} name");
            report.Positive(upgrade.perRank, $"{where} perRank");
            report.Require(upgrade.prices.Count is >= 1 and <= MostRanks, $"{where} must have from 1 to {MostRanks} prices, one per rank (has {upgrade.prices.Count})");
            for (int k = 0; k < upgrade.prices.Count; k++)
            {
                int price = upgrade.prices[k];
                report.Require(price is >= 1 and <= MostPrice, $"{where} prices[{k}] must be from 1 to {MostPrice} (is {price})");
                // Testing k == 0 first keeps the first price from reading index -1. The rise is
                // strict: 100 then 100 is reported.
                report.Require(k == 0 || price > upgrade.prices[k - 1], $"{where} prices[{k}] must rise above the rank before (is {price})");
            }
            // The bonus with all ranks bought: 5 per rank over 4 prices gives 20, while 6 over 10
            // gives 60 and breaks a limit of 50.
            float most = upgrade.perRank * upgrade.prices.Count;
            // Effects without a case here get no limit on their total.
            switch (upgrade.effect)
            {
                case WorkshopEffect.ShopDiscount:
                    report.Within(most, 0f, 50f, $"{where} full discount in percent");
                    break;
                case WorkshopEffect.Armor:
                    report.Within(most, 0f, 50f, $"{where} full armour in points");
                    break;
                case WorkshopEffect.FreeReroll:
                    report.Require(upgrade.perRank == 1f && upgrade.prices.Count == 1, $"{where} is a switch: one rank of 1");
                    break;
            }
        }
        return report.Problems;
    }
}
