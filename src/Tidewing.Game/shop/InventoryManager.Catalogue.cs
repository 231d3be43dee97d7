/*
 * Answers lookups on the weapon and item catalogue: data, pictures, names, prices and whether a
 * weapon kind may be sold. Lookups by kind and rarity run through FindWeaponData, which checks
 * both positions and logs a miss; its callers then hand on null or put a blank entry in its place.
 * The catalogue's kinds and the purchase cards are separate lists, both indexed by weapon kind, so
 * each is checked against its own length. The row dealer asks IsWeaponKindOnOffer before it draws
 * a weapon.
 */
using Tidewing.Engine.Rendering;
using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class InventoryManager
{
    /// <summary>
    /// A miss gives a new blank entry instead of null, so callers can read a field straight off the
    /// result.
    /// </summary>
    public InventoryCardWeaponData GetInvetoryWeaponData(int weaponIndex, int level) =>
        FindWeaponData(weaponIndex, level)?.inventoryWeaponData ?? new InventoryCardWeaponData();

    /// <summary>
    /// The rarity's value serves as the level index. A miss stays null here, so the caller has to
    /// handle it.
    /// </summary>
    public InventoryWeaponDataScriptable? GetWeaponLevelData(WeaponWithLevel weapon) =>
        FindWeaponData((int)weapon.weaponType, (int)weapon.rarityTypes);

    public Picture? GetWeaponSprite(int weaponIndex)
    {
        List<IndividualWeaponData>? kinds = allWeaponsData?.individualWeaponDatas;
        // The unsigned cast folds two checks into one: -1 becomes 4294967295 and fails the same
        // comparison as an index past the end.
        if (kinds == null || (uint)weaponIndex >= (uint)kinds.Count)
        {
            Log.Error($"The weapon catalogue has no weapon kind {weaponIndex}.");
            return null;
        }
        return kinds[weaponIndex].weaponImage;
    }

    /// <summary>The weapon's display name: its purchase card's name, or the kind's own name when it has no card.</summary>
    public string GetWeaponName(int weaponIndex) =>
        (uint)weaponIndex < (uint)weaponPurchaseCardList.Count
            ? weaponPurchaseCardList[weaponIndex].purchaseCard.cardName
            : ((WeaponTypes)weaponIndex).ToString();

    public string GetWeaponDescription(int weaponIndex, int level) => GetInvetoryWeaponData(weaponIndex, level).weaponDescription;

    /// <summary>
    /// The catalogue price at the weapon's own rarity is cut to 0.66 and truncated: a price of 10
    /// sells for 6.
    /// </summary>
    public int GetWeaponSellPrice(WeaponWithLevel weapon) => SalePrice(GetInvetoryWeaponData((int)weapon.weaponType, (int)weapon.rarityTypes).price);

    public InventoryPurchaseCardData GetWeaponPurchaseData(WeaponWithLevel weapon)
    {
        int kind = (int)weapon.weaponType;
        if ((uint)kind < (uint)weaponPurchaseCardList.Count)
        {
            return weaponPurchaseCardList[kind].purchaseCard;
        }
        // A kind without a card gets one built on the spot, named after its enum value, so the
        // caller still has a weapon card to show.
        return new InventoryPurchaseCardData { shopCardType = ShopCardTypes.WEAPON, cardName = weapon.weaponType.ToString(), weaponType = weapon.weaponType };
    }

    public InventoryPurchaseCardData GetPurchaseCardForItem() => itemPurchaseCards?.purchaseCard ?? new InventoryPurchaseCardData();

    /// <summary>The item catalogue entry at an item position, or null when there is none.</summary>
    public InventoryCardItemData? GetItemData(int itemIndex)
    {
        // A missing item card makes the whole chain null, and the result is null without a log
        // entry; SetItemSlotVariables relies on that to skip a slot.
        List<InventoryItemDataScriptable>? items = itemPurchaseCards?.purchaseCard.itemsListScriptable;
        return items != null && (uint)itemIndex < (uint)items.Count ? items[itemIndex].inventoryItemData : null;
    }

    public Picture? GetItemSprite(int itemIndex) => GetItemData(itemIndex)?.itemIcon;

    public void ActiveMagnifyingWeapon(WeaponWithLevel weaponWithLevel) => magnifyWeaponStats?.SetMagnifyWeaponStatPanel(weaponWithLevel);

    /// <summary>
    /// A weapon kind is sold only when the plane can mount it and the catalogue prices it at every rarity, so
    /// nothing bought sits in a slot doing nothing.
    /// </summary>
    public bool IsWeaponKindOnOffer(int weaponIndex)
    {
        // Checked first because AddWeaponCards uses an accepted kind to index
        // weaponPurchaseCardList directly.
        if ((uint)weaponIndex >= (uint)weaponPurchaseCardList.Count)
        {
            return false;
        }
        List<IndividualWeaponData>? kinds = allWeaponsData?.individualWeaponDatas;
        // Levels are indexed from 0, so the list must be longer than Legendary's value for that
        // rarity to have an entry.
        if (kinds == null || (uint)weaponIndex >= (uint)kinds.Count ||
            kinds[weaponIndex].weaponDataByLevelScriptables.Count <= (int)RarityTypes.Legendary)
        {
            return false;
        }
        return weaponIndex < gameManager.playerAutoShootWeaponHandler.weaponList.Count;
    }

    /// <summary>The most statistics rows one weapon card shows, over every kind and rarity in the catalogue: those the shop describes.</summary>
    public int MostStatisticRows()
    {
        // The field starts at -1, meaning not counted yet. The catalogue and weaponVariableDatas
        // must be filled before the first call, since later changes to them are not counted.
        if (mostStatisticRows >= 0)
        {
            return mostStatisticRows;
        }
        // Setting 0 before the scan makes an empty catalogue count as scanned too.
        mostStatisticRows = 0;
        List<IndividualWeaponData> kinds = allWeaponsData?.individualWeaponDatas ?? [];
        for (int k = 0; k < kinds.Count; k++)
        {
            List<InventoryWeaponDataScriptable> byLevel = kinds[k].weaponDataByLevelScriptables;
            for (int level = 0; level < byLevel.Count; level++)
            {
                mostStatisticRows = Math.Max(mostStatisticRows, DescribedStatistics(byLevel[level].inventoryWeaponData.variableDatas));
            }
        }
        return mostStatisticRows;
    }

    private int DescribedStatistics(List<WeaponVariableData> statistics)
    {
        int described = 0;
        for (int i = 0; i < statistics.Count; i++)
        {
            int slot = VantelMethods.GetWeaponVariableIndex(statistics[i].weaponVariableType);
            // A statistic counts only if its slot has an entry in weaponVariableDatas: with 6
            // entries, slots 0 to 5 count and slot 6 does not.
            if (slot != VantelMethods.None && slot < weaponVariableDatas.Count)
            {
                described++;
            }
        }
        return described;
    }

    private InventoryWeaponDataScriptable? FindWeaponData(int weaponIndex, int level)
    {
        List<IndividualWeaponData>? kinds = allWeaponsData?.individualWeaponDatas;
        if (kinds != null && (uint)weaponIndex < (uint)kinds.Count)
        {
            List<InventoryWeaponDataScriptable> byLevel = kinds[weaponIndex].weaponDataByLevelScriptables;
            if ((uint)level < (uint)byLevel.Count)
            {
                return byLevel[level];
            }
        }
        // A missing catalogue, an unknown kind and an unknown rarity all end up here.
        Log.Error($"The weapon catalogue has no data for weapon kind {weaponIndex} at rarity {level}.");
        return null;
    }
}
