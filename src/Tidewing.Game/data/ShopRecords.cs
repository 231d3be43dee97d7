namespace VantelVariables;

/// <summary>One kind of shop card.</summary>
public struct InventoryPurchaseCardData
{
    public ShopCardTypes shopCardType;

    public string cardName = "";

    /// <summary>For a weapon card, the weapon sold.</summary>
    public WeaponTypes weaponType;

    /// <summary>For the item card, the item catalogue, indexed by item type value.</summary>
    public List<InventoryItemDataScriptable> itemsListScriptable = [];

    public InventoryPurchaseCardData()
    {
    }
}
