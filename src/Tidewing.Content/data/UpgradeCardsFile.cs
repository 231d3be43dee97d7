using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/upgradeCards.json.</summary>
public sealed class UpgradeCardsFile
{
    /// <summary>The upgrade cards by position; position 8 is the health card.</summary>
    public List<CardDataByLevelAsset> cardDataByLevelAssets = [];

    /// <summary>Draw weight of each card, parallel to the cards.</summary>
    public List<int> cardPriorities = [];

    /// <summary>By player level: the cards always dealt at the level-up taken from that level.</summary>
    public List<CardSqence> cardSqences = [];
}
