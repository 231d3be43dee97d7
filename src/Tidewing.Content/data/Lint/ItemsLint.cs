/*
 * Checks the shop items against the game's item types and against the player variables they
 * change. Problems loads the player variables as well as reading its own file, because the unit in
 * which a change is worded depends on the operator of the variable it raises. Each item is tested
 * for position, texts, price and limits, then each of its effects is traced through
 * InventoryManager to a variable slot, and the description is searched for the wording
 * VariableUnits gives that change.
 */
using Tidewing.Shop;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/items.json, one line per fault.</summary>
public static class ItemsLint
{
    private const string File = "data/items.json";

    // The shop card has two extra description lines.
    private const int CustomDescriptions = 2;

    public static IReadOnlyList<string> Problems(ItemsFile file)
    {
        var report = new LintReport();
        List<VariableData> variables = DataAssets.PlayerVariables.Load().playerVariables;
        int kinds = Enum.GetValues<ItemTypes>().Length;
        report.Require(file.items.Count == kinds, $"{File} must hold one item per item type, in type order ({kinds}; holds {file.items.Count})");
        for (int i = 0; i < file.items.Count; i++)
        {
            InventoryCardItemData item = file.items[i].inventoryItemData;
            string where = $"{File} items[{i}]";
            report.Require(
                (int)item.itemWithLevel.itemType == i,
                $"{where} is {item.itemWithLevel.itemType} but the position belongs to {(ItemTypes)i}");
            report.Named(item.itemName, $"{where} itemName");
            report.Named(item.discription, $"{where} discription");
            report.Require(item.price > 0, $"{where} price must be above 0 (is {item.price})");
            report.Require(item.carryLimit >= 1, $"{where} carryLimit must be at least 1 (is {item.carryLimit})");
            // The cast to uint turns a negative ID into a huge number, so one comparison accepts 0
            // and 1 and rejects -1; None is let through separately.
            report.Require(
                item.customDescriptionID == VantelMethods.None || (uint)item.customDescriptionID < CustomDescriptions,
                $"{where} customDescriptionID must be 1000 or below {CustomDescriptions} (is {item.customDescriptionID})");
            foreach (ItemVariableData effect in item.variableDatas)
            {
                report.Require(
                    InventoryManager.GetItemVariableSlot(effect.itemVariableType) != VantelMethods.None,
                    $"{where} {effect.itemVariableType} raises no player variable");
                report.Require(float.IsFinite(effect.value) && effect.value != 0f, $"{where} {effect.itemVariableType} must change something (is {effect.value})");
                int slot = InventoryManager.GetItemVariableSlot(effect.itemVariableType);
                // The wording needs the variable's operator, so an effect whose slot lies outside
                // the loaded list skips the description check.
                if ((uint)slot < (uint)variables.Count)
                {
                    // The card's words and the statistics name a change in one unit.
                    string change = VariableUnits.Change(slot, variables[slot].operatorType, effect.value);
                    // The added space ends the match at the full figure: a change worded "+5" is
                    // not found inside "+50 damage". A description that ends right after the
                    // figure fails too.
                    report.Require(item.discription.Contains(change + " ", StringComparison.Ordinal),
                        $"{where} discription must name its {effect.itemVariableType} change as the statistics show it, \"{change}\"");
                }
            }
        }
        return report.Problems;
    }
}
