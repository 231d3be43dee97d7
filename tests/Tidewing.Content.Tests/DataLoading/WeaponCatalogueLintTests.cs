using Tidewing.Content.DataLoading;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class WeaponCatalogueLintTests
{
    private const string File = "data/weaponCatalogue.json";

    private const string CommonGun = """
        "weaponWithLevel": { "weaponType": "BaseGun", "rarityTypes": "Common" }, "weaponDescription": "d", "price": 20
        """;

    [Theory]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponType": "Rocket" } ] }""", "individualWeaponDatas[0] is Rocket but the position belongs to BaseGun")]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponType": "BaseGun" } ] }""", "one entry per rarity")]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { "weaponWithLevel": { "weaponType": "BaseGun", "rarityTypes": "Rare" } } ] } ] }""", "[0] is (BaseGun, Rare) but the position belongs to (BaseGun, Common)")]
    [InlineData($$"""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { {{CommonGun}}, "variableDatas": [ { "weaponVariableType": "AddMachineGun", "value": 1 } ] } ] } ] }""", "AddMachineGun has no row on the shop card")]
    [InlineData($$"""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { {{CommonGun}}, "variableDatas": [ { "weaponVariableType": "FireRate", "value": 0 } ] } ] } ] }""", "FireRate must be above 0")]
    [InlineData($$"""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { {{CommonGun}}, "variableDatas": [ { "weaponVariableType": "Projectile", "value": 1.5 } ] } ] } ] }""", "Projectile must be a whole number")]
    [InlineData($$"""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { {{CommonGun}}, "variableDatas": [ { "weaponVariableType": "Damage", "value": -1 } ] } ] } ] }""", "Damage must be 0 or more")]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { "weaponWithLevel": { "weaponType": "BaseGun", "rarityTypes": "Common" }, "price": -5 } ] } ] }""", "price must be 0 or more")]
    [InlineData($$"""{ "individualWeaponDatas": [ { "weaponType": "BaseGun", "weaponDataByLevelScriptables": [ { {{CommonGun}}, "variableDatas": [ { "weaponVariableType": "Damage", "value": 1 } ] } ] } ] }""", "BaseGun at Common lacks FireRate, which the weapon reads")]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponType": "BaseGun" } ] }""", "must hold all 5 weapon kinds")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(Problems(DataAssets.WeaponCatalogue.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    [Theory]
    [InlineData(WeaponTypes.Hammer, WeaponVariableType.Projectile, "Hammer Projectile falls from 4 at Rare to 3 at Epic")]
    [InlineData(WeaponTypes.BoucingStar, WeaponVariableType.Bounce, "BoucingStar Bounce falls from 2 at Epic to 1 at Legendary")]
    [InlineData(WeaponTypes.MachineGun, WeaponVariableType.FireRate, "MachineGun FireRate falls from 9 at Rare to 8 at Epic")]
    public void A_statistic_that_falls_with_rarity_is_reported(WeaponTypes kind, WeaponVariableType type, string expected)
    {
        WeaponReferencesScriptable catalogue = DataAssets.WeaponCatalogue.Load();
        List<InventoryWeaponDataScriptable> levels = catalogue.individualWeaponDatas[(int)kind].weaponDataByLevelScriptables;
        int higher = type == WeaponVariableType.Bounce ? 3 : 2;
        List<WeaponVariableData> stats = levels[higher].inventoryWeaponData.variableDatas;
        int at = stats.FindIndex(v => v.weaponVariableType == type);
        float lower = levels[higher - 1].inventoryWeaponData.variableDatas.Find(v => v.weaponVariableType == type).value;
        stats[at] = new WeaponVariableData { weaponVariableType = type, value = lower - 1 };
        Assert.Contains(Problems(catalogue), problem => problem.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>The statistics each weapon kind reads, by weapon type value; a kind without them would not fire as sold.</summary>
    private static readonly WeaponVariableType[][] ReadByKind =
    [
        [WeaponVariableType.Damage, WeaponVariableType.FireRate, WeaponVariableType.Projectile],
        [WeaponVariableType.Damage, WeaponVariableType.Projectile],
        [WeaponVariableType.Damage, WeaponVariableType.FireRate, WeaponVariableType.Projectile],
        [WeaponVariableType.Damage, WeaponVariableType.FireRate],
        [WeaponVariableType.Damage, WeaponVariableType.FireRate, WeaponVariableType.Range, WeaponVariableType.Projectile, WeaponVariableType.Bounce],
    ];

    internal static IReadOnlyList<string> Problems(WeaponReferencesScriptable catalogue)
    {
        var report = new LintReport();
        int kinds = Enum.GetValues<WeaponTypes>().Length;
        int rarities = Enum.GetValues<RarityTypes>().Length;
        List<IndividualWeaponData> weapons = catalogue.individualWeaponDatas;
        report.Require(weapons.Count == kinds, $"{File} must hold all {kinds} weapon kinds, in weapon type order (holds {weapons.Count})");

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
                var expected = new WeaponWithLevel { weaponType = weapon.weaponType, rarityTypes = (RarityTypes)rarity };
                LintRarity(report, $"{where} weaponDataByLevelScriptables[{rarity}]", levels[rarity].inventoryWeaponData, expected);
                if (kind < ReadByKind.Length)
                {
                    foreach (WeaponVariableType read in ReadByKind[kind])
                    {
                        report.Require(
                            levels[rarity].inventoryWeaponData.variableDatas.Exists(v => v.weaponVariableType == read),
                            $"{where}: {weapon.weaponType} at {(RarityTypes)rarity} lacks {read}, which the weapon reads");
                    }
                }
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
            int at = higher.variableDatas.FindLastIndex(v => v.weaponVariableType == below.weaponVariableType);
            if (at < 0)
            {
                report.Require(false, $"{where}: {kind} {below.weaponVariableType} is set at {from} but missing at {to}");
                continue;
            }
            float value = higher.variableDatas[at].value;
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
                report.Require(statistic.value == MathF.Truncate(statistic.value), $"{at} must be a whole number (is {statistic.value})");
            }
        }
    }
}
