using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/shop.json.</summary>
public sealed class ShopFile
{
    /// <summary>The kind of row dealt before each wave, by wave number.</summary>
    public List<ShopCardSequenceType> shopCardSequenceTypeByWave = [];

    /// <summary>The rows dealt before waves 1 to this one always hold a card the purse covers.</summary>
    public int affordableCardRows;

    /// <summary>One card per weapon type, by its value.</summary>
    public List<InventoryPurchaseCardData> weaponPurchaseCards = [];

    public string itemCardName = "";

    /// <summary>The label of each weapon statistic, in statistic slot order.</summary>
    public List<WeaponVariableMetaData> weaponVariableDatas = [];
}
