/*
 * Checks that MetaLint reports each kind of mistake listed here in the unlock, gift, rank and name
 * data. Rows either extend the Valid fragment or spell out a whole object; the test brings both to
 * one form, parses it and searches the problems.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class MetaLintTests
{
    /// <summary>
    /// Has no opening brace and ends in a comma, so a row must add at least one field and the
    /// closing brace. The test strips any leading brace and puts one in front, which completes
    /// these rows and leaves whole objects as they were.
    /// </summary>
    private const string Valid = """
        "planeUnlockData": [1, 0, 0, 0], "weaponUnlockData": [1, 0, 0, 0, 0], "randomNames": ["Ann"],
        """;

    /// <summary>
    /// The numbers lean on Valid: it lists five weapons, so index 9 names none, and plane 0 is
    /// already unlocked. A coinGift of 250 fails because 12 times 20 is 240, leaving 10.
    /// </summary>
    [Theory]
    [InlineData(Valid + """ "unlockDataSequence": [ { "itemIndex": 1, "unlockItemType": "Plane" } ], "unlockMinuteTargets": [0] }""",
        "unlockMinuteTargets[0] must be at least 1")]
    [InlineData(Valid + """ "unlockDataSequence": [ { "itemIndex": 1, "unlockItemType": "Plane" } ], "unlockMinuteTargets": [] }""",
        "one unlockMinuteTargets entry per unlock")]
    [InlineData(Valid + """ "unlockDataSequence": [ { "itemIndex": 9, "unlockItemType": "Weapon" } ], "unlockMinuteTargets": [30] }""",
        "unlockDataSequence[0] names weapon 9")]
    [InlineData(Valid + """ "unlockDataSequence": [ { "itemIndex": 0, "unlockItemType": "Plane" } ], "unlockMinuteTargets": [30] }""",
        "unlockDataSequence[0] unlocks plane 0, which a new player already owns")]
    [InlineData("""{ "planeUnlockData": [0, 0, 0, 0], "weaponUnlockData": [1, 0, 0, 0, 0], "randomNames": ["Ann"] }""",
        "planeUnlockData must unlock at least one plane")]
    [InlineData("""{ "planeUnlockData": [1, 0], "weaponUnlockData": [1, 0, 0, 0, 0], "randomNames": ["Ann"] }""", "one planeUnlockData entry per plane")]
    [InlineData("""{ "planeUnlockData": [1, 0, 0, 0], "weaponUnlockData": [1, 2, 0, 0, 0], "randomNames": ["Ann"] }""", "weaponUnlockData[1] must be 0 or 1")]
    [InlineData(Valid + """ "giftInterval": 0 }""", "giftInterval must be at least 1")]
    [InlineData(Valid + """ "startingRank": 0 }""", "startingRank must be at least 1")]
    [InlineData(Valid + """ "coinGift": 250 }""", "coinGift must be a multiple of the 20 coins")]
    [InlineData(Valid + """ "flagCount": 13 }""", "flagCount must be 1 to 12")]
    [InlineData("""{ "planeUnlockData": [1, 0, 0, 0], "weaponUnlockData": [1, 0, 0, 0, 0], "randomNames": [" "] }""", "randomNames[0]")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(MetaLint.Problems(DataAssets.Meta.Parse("{" + json.TrimStart('{'))),
            problem => problem.Contains(expected, StringComparison.Ordinal));
}
