using Tidewing.Engine.Rendering;

namespace VantelVariables;

/// <summary>One effect of a shop item.</summary>
public struct ItemVariableData
{
    public ItemVariableType itemVariableType;

    /// <summary>Added to the item contribution of the player variable the type raises.</summary>
    public float value;
}

/// <summary>How one item statistic is described.</summary>
public struct ItemVariableMetaData
{
    public ItemVariableData itemVariableData;

    public string variableName = "";

    public Operators operatorType;

    public ItemVariableMetaData()
    {
    }
}

/// <summary>An item kind at a rarity.</summary>
public record struct ItemWithLevel
{
    public ItemTypes itemType;

    public RarityTypes rarityTypes;
}

/// <summary>One shop item.</summary>
public struct InventoryCardItemData
{
    public string itemName = "";

    public ItemWithLevel itemWithLevel;

    /// <summary>The item's effects, applied once per copy held.</summary>
    public List<ItemVariableData> variableDatas = [];

    /// <summary>The effect text shown on the item's card.</summary>
    public string discription = "";

    /// <summary>Attached by code after the data is read.</summary>
    public Picture? itemIcon;

    public CurrencyType currencyType;

    /// <summary>Purchase price; the sale price is this times 0.66, truncated.</summary>
    public int price;

    /// <summary>How many copies the player may hold.</summary>
    public int carryLimit;

    /// <summary>Index of an extra description element on the shop card, or 1000 for none.</summary>
    public int customDescriptionID = VantelMethods.None;

    public InventoryCardItemData()
    {
    }
}
