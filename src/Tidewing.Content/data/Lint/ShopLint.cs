/*
 * Checks the shop's card rows, its weapon cards and the labels of weapon statistics. Weapon cards
 * are placed by WeaponTypes value, but labels are placed by the slot
 * VantelMethods.GetWeaponVariableIndex returns, so Problems first counts the types that have a
 * slot and then compares each label's slot with its position. SlotOwner runs the mapping backwards
 * to name the rightful owner in a message. Faults gather in one LintReport.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/shop.json, one line per fault.</summary>
public static class ShopLint
{
    private const string File = "data/shop.json";

    public static IReadOnlyList<string> Problems(ShopFile file)
    {
        var report = new LintReport();
        report.Require(file.shopCardSequenceTypeByWave.Count > 0, $"{File} shopCardSequenceTypeByWave must name the row of at least one wave");
        report.Named(file.itemCardName, $"{File} itemCardName");
        // The upper bound is the number of rows listed, so all rows may be affordable but not
        // more.
        report.Within(file.affordableCardRows, 0, file.shopCardSequenceTypeByWave.Count, $"{File} affordableCardRows");

        int kinds = Enum.GetValues<WeaponTypes>().Length;
        report.Require(file.weaponPurchaseCards.Count == kinds, $"{File} must hold one weapon card per weapon type ({kinds}; holds {file.weaponPurchaseCards.Count})");
        for (int i = 0; i < file.weaponPurchaseCards.Count; i++)
        {
            InventoryPurchaseCardData card = file.weaponPurchaseCards[i];
            string where = $"{File} weaponPurchaseCards[{i}]";
            // The position is the weapon type's number, so moving a card without its neighbours is
            // reported at each place that no longer matches.
            report.Require((int)card.weaponType == i, $"{where} sells {card.weaponType} but the position belongs to {(WeaponTypes)i}");
            report.Require(card.shopCardType == ShopCardTypes.WEAPON, $"{where} must be a WEAPON card (is {card.shopCardType})");
            report.Named(card.cardName, $"{where} cardName");
        }

        // Every statistic a weapon can carry on a card needs its label at its own slot; AddMachineGun has none.
        int statistics = 0;
        foreach (WeaponVariableType type in Enum.GetValues<WeaponVariableType>())
        {
            if (VantelMethods.GetWeaponVariableIndex(type) != VantelMethods.None)
            {
                statistics++;
            }
        }
        // The expected number comes from the enum and its mapping, so a new statistic with a slot
        // requires a new label in the data.
        report.Require(file.weaponVariableDatas.Count == statistics, $"{File} must label {statistics} weapon statistics (holds {file.weaponVariableDatas.Count})");
        for (int slot = 0; slot < file.weaponVariableDatas.Count; slot++)
        {
            WeaponVariableMetaData meta = file.weaponVariableDatas[slot];
            string where = $"{File} weaponVariableDatas[{slot}]";
            int expected = VantelMethods.GetWeaponVariableIndex(meta.weaponVariableType);
            // A label whose type has no slot fails too, as None does not equal its position. The
            // message is built before Require tests the condition, so SlotOwner runs for correct
            // labels as well.
            report.Require(expected == slot, $"{where} is {meta.weaponVariableType} but the position belongs to {SlotOwner(slot)}");
            report.Named(meta.variableName, $"{where} variableName");
        }
        return report.Problems;
    }

    private static string SlotOwner(int slot)
    {
        foreach (WeaponVariableType type in Enum.GetValues<WeaponVariableType>())
        {
            if (VantelMethods.GetWeaponVariableIndex(type) == slot)
            {
                return type.ToString();
            }
        }
        // Reached for a position past the last slot: with slots 0 to 5, a label at 6 belongs to no
        // type.
        return "no statistic";
    }
}
