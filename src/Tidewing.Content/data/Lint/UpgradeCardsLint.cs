/*
 * Checks the upgrade cards, their priorities and the fixed hands for level-ups. Problems tests
 * each card through CheckCard, then uses MainVariable to make sure that the randomly dealt cards
 * cover the player variables. Cards are known by position: cardIndex, the priorities and the hands
 * all refer to it, and UpgradeManager.HealthCardIndex reserves one position for the health card,
 * which follows rules of its own. Moving a card therefore means changing all of these together.
 * Faults gather in one LintReport.
 */
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/upgradeCards.json, one line per fault.</summary>
public static class UpgradeCardsLint
{
    private const string File = "data/upgradeCards.json";

    // Levels L0 to L4 are dealt and applied; a pick at L4 finishes the card.
    private const int LevelEntries = 5;

    public static IReadOnlyList<string> Problems(UpgradeCardsFile file)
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
                // MainVariable gives null for a card that is not dealt at random, and null equals
                // no type, so a Custom card does not count as cover.
                report.Require(cards.Exists(asset => MainVariable(asset.cardDataByLevel) == type), $"{File} has no card whose first level raises {type}");
            }
        }

        // A priority belongs to the card at the same position, so the lists must be equally long.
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
            // A shorter hand is allowed, even an empty one; a longer one would list cards the
            // screen has no room for.
            report.Require(sequence.Count <= UpgradeManager.HandSize,
                $"{where} lists {sequence.Count} cards; the level-up screen shows {UpgradeManager.HandSize}");
            for (int s = 0; s < sequence.Count; s++)
            {
                int position = sequence[s];
                report.Require(position >= 0 && position < cards.Count, $"{where} names card {position}, which does not exist");
                // IndexOf finds the first occurrence, so a repeat gives an earlier index: in 4, 7,
                // 4 the last entry has s = 2 but IndexOf returns 0.
                report.Require(sequence.IndexOf(position) == s, $"{where} names card {position} twice");
            }
        }
        return report.Problems;
    }

    /// <summary>
    /// The position decides which rules apply: the health card must be Custom and raise
    /// C_HealthRevive, and any other card must not raise it.
    /// </summary>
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
        // Entries beyond L4 are accepted, but the loop below still checks them.
        report.Require(card.cardDatas.Count >= LevelEntries, $"{where} must hold {LevelEntries} level entries, L0 to L4 (holds {card.cardDatas.Count})");
        for (int k = 0; k < card.cardDatas.Count; k++)
        {
            CardData level = card.cardDatas[k];
            string at = $"{where} cardDatas[{k}]";
            // The index in the list is the level at which an entry is applied, so a label that
            // differs would mislead whoever edits the data.
            report.Require(level.level == (UpgradeLevel)k, $"{at} is labelled {level.level} but is applied at level L{k}");
            report.Require(level.variableDatas.Count > 0, $"{at} must change at least one variable");
            for (int p = 0; p < level.variableDatas.Count; p++)
            {
                UpgradeVariableData pair = level.variableDatas[p];
                report.Positive(pair.value, $"{at} variableDatas[{p}] value");
                if (healthCard)
                {
                    report.Require(pair.variableType == VariableTypes.C_HealthRevive, $"{at} must raise only C_HealthRevive on the health card (raises {pair.variableType})");
                    // Together with Positive above, this leaves values over 0 and up to 100; a
                    // heal of 0 passes here but fails there.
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

    /// <summary>
    /// The first variable of the first level stands for the whole card: one that raises Damage and
    /// then MaxHP covers Damage alone. The counts are tested before indexing, so a card without
    /// entries gives null.
    /// </summary>
    private static VariableTypes? MainVariable(CardDataByLevel card) =>
        card.cardFrequencyType == CardFrequencyType.Random && card.cardDatas.Count > 0 && card.cardDatas[0].variableDatas.Count > 0
            ? card.cardDatas[0].variableDatas[0].variableType
            : null;
}
