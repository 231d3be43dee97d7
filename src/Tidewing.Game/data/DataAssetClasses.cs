namespace VantelVariables;

/// <summary>A data asset holding one upgrade card.</summary>
public sealed class CardDataByLevelAsset
{
    public CardDataByLevel cardDataByLevel = new();
}

/// <summary>A data asset holding one shop item.</summary>
public sealed class InventoryItemDataScriptable
{
    public InventoryCardItemData inventoryItemData = new();
}

/// <summary>A data asset holding one weapon at one rarity.</summary>
public sealed class InventoryWeaponDataScriptable
{
    public InventoryCardWeaponData inventoryWeaponData = new();
}

/// <summary>The weapon catalogue, indexed by weapon type value.</summary>
public sealed class WeaponReferencesScriptable
{
    public List<IndividualWeaponData> individualWeaponDatas = [];
}

/// <summary>A data asset holding one kind of shop card.</summary>
public sealed class InventoryPurchaseCardScriptable
{
    public InventoryPurchaseCardData purchaseCard = new();
}
