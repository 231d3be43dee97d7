using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Workshop;

/// <summary>What the workshop changes in a run's shop as the run is built: every price lowered by its discount.</summary>
public static class WorkshopRunStart
{
    /// <summary>Lowers each weapon and item price of <paramref name="shop"/>'s catalogue once; nothing changes without a discount.</summary>
    public static void DiscountPrices(WorkshopManager workshop, InventoryManager shop)
    {
        if (workshop.ValueOf(WorkshopEffect.ShopDiscount) <= 0f)
        {
            return;
        }
        if (shop.allWeaponsData?.individualWeaponDatas is { } kinds)
        {
            foreach (IndividualWeaponData kind in kinds)
            {
                foreach (InventoryWeaponDataScriptable rarity in kind.weaponDataByLevelScriptables)
                {
                    rarity.inventoryWeaponData.price = workshop.Discounted(rarity.inventoryWeaponData.price);
                }
            }
        }
        if (shop.itemPurchaseCards?.purchaseCard.itemsListScriptable is { } items)
        {
            foreach (InventoryItemDataScriptable item in items)
            {
                item.inventoryItemData.price = workshop.Discounted(item.inventoryItemData.price);
            }
        }
    }
}
