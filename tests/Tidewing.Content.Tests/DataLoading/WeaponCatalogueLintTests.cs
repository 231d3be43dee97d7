/*
 * Checks that WeaponCatalogueLint.Problems reports faults in the weapon catalogue. One test parses
 * small broken JSON documents; the other loads the full catalogue, lowers one statistic at one
 * rarity and expects the lint to name the fall. Both match a fragment of one problem, so a
 * document may raise several problems and still satisfy its case.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class WeaponCatalogueLintTests
{
    /// <summary>
    /// Holds the fields of a sound Common BaseGun entry without the enclosing braces or a trailing
    /// comma, so each row can splice it in and add its own fields. It has to be const because
    /// attribute arguments must be constants. In the $$ strings only doubled braces interpolate,
    /// which leaves the single JSON braces literal.
    /// </summary>
    private const string CommonGun = """
        "weaponWithLevel": { "weaponType": "BaseGun", "rarityTypes": "Common" }, "weaponDescription": "d", "price": 20
        """;

    /// <summary>
    /// The bare BaseGun document appears twice with different expected texts, so the lint has to go
    /// on after its first finding and report both the missing rarities and the missing weapon
    /// kinds.
    /// </summary>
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
        Assert.Contains(WeaponCatalogueLint.Problems(DataAssets.WeaponCatalogue.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    [Theory]
    [InlineData(WeaponTypes.Hammer, WeaponVariableType.Projectile, "Hammer Projectile falls from 4 at Rare to 3 at Epic")]
    [InlineData(WeaponTypes.BoucingStar, WeaponVariableType.Bounce, "BoucingStar Bounce falls from 2 at Epic to 1 at Legendary")]
    [InlineData(WeaponTypes.MachineGun, WeaponVariableType.FireRate, "MachineGun FireRate falls from 9 at Rare to 8 at Epic")]
    public void A_statistic_that_falls_with_rarity_is_reported(WeaponTypes kind, WeaponVariableType type, string expected)
    {
        WeaponReferencesScriptable catalogue = DataAssets.WeaponCatalogue.Load();
        List<InventoryWeaponDataScriptable> levels = catalogue.individualWeaponDatas[(int)kind].weaponDataByLevelScriptables;
        // Picks the rarity to spoil: index 3 is Legendary and 2 is Epic, matching the expected
        // texts. The rarity just below it supplies the value to undercut.
        int higher = type == WeaponVariableType.Bounce ? 3 : 2;
        List<WeaponVariableData> stats = levels[higher].inventoryWeaponData.variableDatas;
        // The statistic must exist at this rarity, since FindIndex gives -1 otherwise and the
        // write below would throw.
        int at = stats.FindIndex(v => v.weaponVariableType == type);
        float lower = levels[higher - 1].inventoryWeaponData.variableDatas.Find(v => v.weaponVariableType == type).value;
        // One less than the rarity below is enough to count as a fall. For Hammer, Projectile is 4
        // at Rare, so Epic becomes 3 and the message must quote both numbers.
        stats[at] = new WeaponVariableData { weaponVariableType = type, value = lower - 1 };
        Assert.Contains(WeaponCatalogueLint.Problems(catalogue), problem => problem.Contains(expected, StringComparison.Ordinal));
    }
}
