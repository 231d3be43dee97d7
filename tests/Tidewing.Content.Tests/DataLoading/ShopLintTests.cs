using Tidewing.Content.DataLoading;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class ShopLintTests
{
    private const string File = "data/shop.json";

    [Theory]
    [InlineData("""{ "shopCardSequenceTypeByWave": [] }""", "shopCardSequenceTypeByWave must name the row of at least one wave")]
    [InlineData("""{ "weaponPurchaseCards": [ { "shopCardType": "WEAPON", "cardName": "Gun", "weaponType": "Rocket" } ] }""",
        "weaponPurchaseCards[0] sells Rocket but the position belongs to BaseGun")]
    [InlineData("""{ "weaponPurchaseCards": [ { "shopCardType": "ITEM", "cardName": "Gun", "weaponType": "BaseGun" } ] }""",
        "weaponPurchaseCards[0] must be a WEAPON card")]
    [InlineData("""{ "weaponVariableDatas": [ { "weaponVariableType": "Range", "variableName": "Range" } ] }""",
        "weaponVariableDatas[0] is Range but the position belongs to Damage")]
    [InlineData("""{ "weaponVariableDatas": [ { "weaponVariableType": "Damage", "variableName": "" } ] }""", "weaponVariableDatas[0] variableName")]
    [InlineData("""{ "itemCardName": "" }""", "itemCardName must not be empty")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(Problems(DataAssets.Shop.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    internal static IReadOnlyList<string> Problems(ShopFile file)
    {
        var report = new LintReport();
        report.Require(file.shopCardSequenceTypeByWave.Count > 0, $"{File} shopCardSequenceTypeByWave must name the row of at least one wave");
        report.Named(file.itemCardName, $"{File} itemCardName");

        int kinds = Enum.GetValues<WeaponTypes>().Length;
        report.Require(file.weaponPurchaseCards.Count == kinds, $"{File} must hold one weapon card per weapon type ({kinds}; holds {file.weaponPurchaseCards.Count})");
        for (int i = 0; i < file.weaponPurchaseCards.Count; i++)
        {
            InventoryPurchaseCardData card = file.weaponPurchaseCards[i];
            string where = $"{File} weaponPurchaseCards[{i}]";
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
        report.Require(file.weaponVariableDatas.Count == statistics, $"{File} must label {statistics} weapon statistics (holds {file.weaponVariableDatas.Count})");
        for (int slot = 0; slot < file.weaponVariableDatas.Count; slot++)
        {
            WeaponVariableMetaData meta = file.weaponVariableDatas[slot];
            string where = $"{File} weaponVariableDatas[{slot}]";
            int expected = VantelMethods.GetWeaponVariableIndex(meta.weaponVariableType);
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
        return "no statistic";
    }
}
