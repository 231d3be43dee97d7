/*
 * Checks that ShopLint reports each kind of mistake listed here, using JSON fixtures that set only
 * the fields a rule needs. The rest is omitted, so the expected message is searched for among the
 * problems.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class ShopLintTests
{
    /// <summary>
    /// Order carries meaning in two lists: position 0 belongs to BaseGun among the weapon cards and
    /// to Damage among the weapon variables, so a valid entry in the wrong place is a fault.
    /// </summary>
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
    [InlineData("""{ "shopCardSequenceTypeByWave": [ "MIX", "ITEM" ], "affordableCardRows": 3 }""", "affordableCardRows must lie in")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(ShopLint.Problems(DataAssets.Shop.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
