using Tidewing.Content.DataLoading;
using Tidewing.Content.DataLoading.Lint;

namespace Tidewing.Content.Tests.Data;

public sealed class WeaponCatalogueLintTests
{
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
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(WeaponCatalogueLint.Problems(DataAssets.WeaponCatalogue.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
