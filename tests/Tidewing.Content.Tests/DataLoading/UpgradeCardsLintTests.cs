/*
 * Checks that UpgradeCardsLint reports each kind of mistake listed here for the upgrade cards,
 * their priorities and their sequences. A row of Faults spoils the freshly loaded file, either
 * directly or through Change and Level, and the test searches the problems for the expected text.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class UpgradeCardsLintTests
{
    /// <summary>
    /// Several rows lean on the built-in data: card 8 is the health card, sequence 0 holds two
    /// cards, so adding two gives the 4 reported, and sequence 2 starts with card 11. Changing
    /// those means changing the rows. Labels follow the index, L2 at cardDatas[2] for example, so
    /// L3 at cardDatas[0] is the fault in card 6.
    /// </summary>
    public static TheoryData<Action<UpgradeCardsFile>, string> Faults() => new()
    {
        { file => file.cardDataByLevelAssets.RemoveRange(8, 4), "must hold the health card at position 8" },
        { file => Change(file, 3, (ref CardDataByLevel c) => c.cardIndex = 4), "cardDataByLevelAssets[3] cardIndex must be 3" },
        { file => Change(file, 8, (ref CardDataByLevel c) => c.cardFrequencyType = CardFrequencyType.Random), "[8] is the health card and must be Custom" },
        { file => Change(file, 8, (ref CardDataByLevel c) => c.cardDatas[2] = Level(UpgradeLevel.L2, VariableTypes.MaxHP, 10)), "[8] cardDatas[2] must raise only C_HealthRevive" },
        { file => Change(file, 2, (ref CardDataByLevel c) => c.cardDatas[1] = Level(UpgradeLevel.L1, VariableTypes.C_HealthRevive, 10)), "[2] cardDatas[1] raises C_HealthRevive" },
        { file => Change(file, 5, (ref CardDataByLevel c) => c.cardDatas.RemoveAt(4)), "[5] must hold 5 level entries" },
        { file => Change(file, 6, (ref CardDataByLevel c) => c.cardDatas[0] = Level(UpgradeLevel.L3, VariableTypes.Armor, 3)), "[6] cardDatas[0] is labelled L3" },
        { file => Change(file, 7, (ref CardDataByLevel c) => c.cardDatas[3] = Level(UpgradeLevel.L3, VariableTypes.HpRestore, -2)), "[7] cardDatas[3] variableDatas[0] value must be above 0" },
        { file => Change(file, 1, (ref CardDataByLevel c) => c.cardDatas[2] = new CardData { level = UpgradeLevel.L2 }), "[1] cardDatas[2] must change at least one variable" },
        { file => Change(file, 0, (ref CardDataByLevel c) => c.cardLevel = UpgradeLevel.L5), "[0] cardLevel must start at L4 or below" },
        { file => Change(file, 4, (ref CardDataByLevel c) => c.cardName = ""), "[4] cardName" },
        { file => file.cardDataByLevelAssets.RemoveAt(10), "no card whose first level raises ShieldRegen" },
        { file => file.cardPriorities.RemoveAt(0), "one cardPriorities entry per card" },
        { file => file.cardPriorities[3] = -1, "cardPriorities[3] must be 0 or more" },
        { file => file.cardSqences[1].cardSequence.Add(40), "cardSqences[1] names card 40" },
        { file => file.cardSqences[0].cardSequence.AddRange([2, 3]), "cardSqences[0] lists 4 cards" },
        { file => file.cardSqences[2].cardSequence.Add(file.cardSqences[2].cardSequence[0]), "cardSqences[2] names card 11 twice" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_are_reported(Action<UpgradeCardsFile> breakIt, string expected)
    {
        UpgradeCardsFile file = DataAssets.UpgradeCards.Load();
        breakIt(file);

        IReadOnlyList<string> problems = UpgradeCardsLint.Problems(file);
        // Uses Assert.True with the joined list so that a failure shows every problem the lint did
        // report.
        Assert.True(problems.Any(problem => problem.Contains(expected, StringComparison.Ordinal)), string.Join("\n", problems));
    }

    /// <summary>
    /// Builds an entry that raises a single variable, taking wrong labels and negative values as
    /// they come, since the rows need them.
    /// </summary>
    private static CardData Level(UpgradeLevel level, VariableTypes type, float value) =>
        new() { level = level, variableDatas = [new UpgradeVariableData { variableType = type, value = value }] };

    private delegate void Edit(ref CardDataByLevel card);

    private static void Change(UpgradeCardsFile file, int position, Edit edit)
    {
        // The card is taken out of its asset, edited by ref and written back, so that an edit to a
        // plain field such as cardIndex reaches the file even when the card is a struct.
        CardDataByLevel card = file.cardDataByLevelAssets[position].cardDataByLevel;
        edit(ref card);
        file.cardDataByLevelAssets[position].cardDataByLevel = card;
    }
}
