using Tidewing.Content.DataLoading;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class UpgradeCardsLintTests
{
    private const string File = "data/upgradeCards.json";

    // Levels L0 to L4 are dealt and applied; a pick at L4 finishes the card.
    private const int LevelEntries = 5;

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

        IReadOnlyList<string> problems = Problems(file);
        Assert.True(problems.Any(problem => problem.Contains(expected, StringComparison.Ordinal)), string.Join("\n", problems));
    }

    internal static IReadOnlyList<string> Problems(UpgradeCardsFile file)
    {
        var report = new LintReport();
        List<CardDataByLevelAsset> cards = file.cardDataByLevelAssets;
        report.Require(cards.Count > UpgradeManager.HealthCardIndex, $"{File} must hold the health card at position {UpgradeManager.HealthCardIndex}");
        for (int i = 0; i < cards.Count; i++)
        {
            CheckCard(report, cards[i].cardDataByLevel, i);
        }
        foreach (VariableTypes type in Enum.GetValues<VariableTypes>())
        {
            if (type != VariableTypes.C_HealthRevive)
            {
                report.Require(cards.Exists(asset => MainVariable(asset.cardDataByLevel) == type), $"{File} has no card whose first level raises {type}");
            }
        }

        report.Require(file.cardPriorities.Count == cards.Count,
            $"{File} needs one cardPriorities entry per card ({cards.Count}; holds {file.cardPriorities.Count})");
        for (int i = 0; i < file.cardPriorities.Count; i++)
        {
            report.Require(file.cardPriorities[i] >= 0, $"{File} cardPriorities[{i}] must be 0 or more (is {file.cardPriorities[i]})");
        }

        for (int level = 0; level < file.cardSqences.Count; level++)
        {
            List<int> sequence = file.cardSqences[level].cardSequence;
            string where = $"{File} cardSqences[{level}]";
            report.Require(sequence.Count <= UpgradeManager.HandSize,
                $"{where} lists {sequence.Count} cards; the level-up screen shows {UpgradeManager.HandSize}");
            for (int s = 0; s < sequence.Count; s++)
            {
                int position = sequence[s];
                report.Require(position >= 0 && position < cards.Count, $"{where} names card {position}, which does not exist");
                report.Require(sequence.IndexOf(position) == s, $"{where} names card {position} twice");
            }
        }
        return report.Problems;
    }

    private static void CheckCard(LintReport report, CardDataByLevel card, int position)
    {
        string where = $"{File} cardDataByLevelAssets[{position}]";
        bool healthCard = position == UpgradeManager.HealthCardIndex;
        report.Named(card.cardName, $"{where} cardName");
        report.Require(card.cardIndex == position, $"{where} cardIndex must be {position}, its position (is {card.cardIndex})");
        report.Require(card.cardLevel <= UpgradeLevel.L4, $"{where} cardLevel must start at L4 or below, or the card is never dealt (is {card.cardLevel})");
        if (healthCard)
        {
            report.Require(card.cardFrequencyType == CardFrequencyType.Custom, $"{where} is the health card and must be Custom");
        }
        report.Require(card.cardDatas.Count >= LevelEntries, $"{where} must hold {LevelEntries} level entries, L0 to L4 (holds {card.cardDatas.Count})");
        for (int k = 0; k < card.cardDatas.Count; k++)
        {
            CardData level = card.cardDatas[k];
            string at = $"{where} cardDatas[{k}]";
            report.Require(level.level == (UpgradeLevel)k, $"{at} is labelled {level.level} but is applied at level L{k}");
            report.Require(level.variableDatas.Count > 0, $"{at} must change at least one variable");
            for (int p = 0; p < level.variableDatas.Count; p++)
            {
                UpgradeVariableData pair = level.variableDatas[p];
                report.Positive(pair.value, $"{at} variableDatas[{p}] value");
                if (healthCard)
                {
                    report.Require(pair.variableType == VariableTypes.C_HealthRevive, $"{at} must raise only C_HealthRevive on the health card (raises {pair.variableType})");
                    report.Within(pair.value, 0, 100, $"{at} variableDatas[{p}] value, a percentage of maximum health,");
                }
                else
                {
                    report.Require(pair.variableType != VariableTypes.C_HealthRevive,
                        $"{at} raises C_HealthRevive, which only the health card at position {UpgradeManager.HealthCardIndex} shows as a heal");
                }
            }
        }
    }

    private static VariableTypes? MainVariable(CardDataByLevel card) =>
        card.cardFrequencyType == CardFrequencyType.Random && card.cardDatas.Count > 0 && card.cardDatas[0].variableDatas.Count > 0
            ? card.cardDatas[0].variableDatas[0].variableType
            : null;

    private static CardData Level(UpgradeLevel level, VariableTypes type, float value) =>
        new() { level = level, variableDatas = [new UpgradeVariableData { variableType = type, value = value }] };

    private delegate void Edit(ref CardDataByLevel card);

    private static void Change(UpgradeCardsFile file, int position, Edit edit)
    {
        CardDataByLevel card = file.cardDataByLevelAssets[position].cardDataByLevel;
        edit(ref card);
        file.cardDataByLevelAssets[position].cardDataByLevel = card;
    }
}
