/*
 * Checks that ItemsLint reports each kind of mistake listed here, using small JSON fixtures
 * instead of the built-in file. Each is parsed by DataAssets.Items first, so it must be readable
 * and wrong only in what it says.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class ItemsLintTests
{
    /// <summary>
    /// Written without its braces so that a row can add more fields to the same item, such as a
    /// customDescriptionID.
    /// </summary>
    private const string Heart = """
        "itemName": "Heart", "itemWithLevel": { "itemType": "PocketHeart" }, "discription": "d", "price": 10, "carryLimit": 1
        """;

    /// <summary>
    /// A file of one Heart already lacks the other item types, as the first row shows, so the test
    /// looks for its message among the problems and does not compare the whole list.
    /// </summary>
    [Theory]
    [InlineData($$"""{ "items": [ { {{Heart}} } ] }""", "one item per item type")]
    [InlineData("""{ "items": [ { "itemName": "Shield", "itemWithLevel": { "itemType": "Shield" }, "discription": "d", "price": 1, "carryLimit": 1 } ] }""",
        "items[0] is Shield but the position belongs to PocketHeart")]
    [InlineData("""{ "items": [ { "itemName": "Heart", "itemWithLevel": { "itemType": "PocketHeart" }, "discription": "d", "price": 0, "carryLimit": 1 } ] }""",
        "items[0] price must be above 0")]
    [InlineData("""{ "items": [ { "itemName": "Heart", "itemWithLevel": { "itemType": "PocketHeart" }, "discription": "d", "price": 5, "carryLimit": 0 } ] }""",
        "items[0] carryLimit must be at least 1")]
    [InlineData($$"""{ "items": [ { {{Heart}}, "customDescriptionID": 2 } ] }""", "items[0] customDescriptionID must be 1000 or below 2")]
    [InlineData($$"""{ "items": [ { {{Heart}}, "variableDatas": [ { "itemVariableType": "Speed", "value": 0 } ] } ] }""", "items[0] Speed must change something")]
    [InlineData("""{ "items": [ { "itemName": "", "itemWithLevel": { "itemType": "PocketHeart" }, "discription": "", "price": 5, "carryLimit": 1 } ] }""",
        "items[0] itemName must not be empty")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(ItemsLint.Problems(DataAssets.Items.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
