using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class InventoryManager
{
    /// <summary>
    /// An early row the purse covers nothing of trades one card for the cheapest offer of its own kind the purse
    /// does cover (an item not in the row yet, or a weapon kind at common rarity), so that the first shops of a run
    /// are never a row of NOT ENOUGH. A row with nothing cheap enough stays as it was dealt.
    /// </summary>
    private void KeepACardAffordable()
    {
        int purse = Currency(ShopCurrencySlot);
        for (int i = 0; i < inventoryList.Count; i++)
        {
            if (GetCardPrice(inventoryList[i].purchaseCard, cardLevels[i]) <= purse)
            {
                return;
            }
        }
        int bestCard = -1, bestChoice = -1, bestPrice = int.MaxValue;
        for (int i = 0; i < inventoryList.Count; i++)
        {
            bool weapon = inventoryList[i].purchaseCard.shopCardType == ShopCardTypes.WEAPON;
            int choice = weapon ? CheapestWeaponKind(purse, out int price) : CheapestItem(purse, out price);
            if (choice >= 0 && price < bestPrice)
            {
                (bestCard, bestChoice, bestPrice) = (i, choice, price);
            }
        }
        if (bestCard < 0)
        {
            return;
        }
        if (inventoryList[bestCard].purchaseCard.shopCardType == ShopCardTypes.WEAPON)
        {
            weaponInventoryCountList[(int)inventoryList[bestCard].purchaseCard.weaponType]--;
            weaponInventoryCountList[bestChoice]++;
            inventoryList[bestCard] = weaponPurchaseCardList[bestChoice];
            cardLevels[bestCard] = (int)RarityTypes.Common;
        }
        else
        {
            itemInventoryCountList[cardLevels[bestCard]]--;
            itemInventoryCountList[bestChoice]++;
            cardLevels[bestCard] = bestChoice;
        }
    }

    private int CheapestWeaponKind(int purse, out int cheapest)
    {
        int chosen = -1;
        cheapest = int.MaxValue;
        for (int kind = 0; kind < weaponPurchaseCardList.Count; kind++)
        {
            int price = GetInvetoryWeaponData(kind, (int)RarityTypes.Common).price;
            if (IsWeaponKindOnOffer(kind) && weaponInventoryCountList[kind] < MostCardsOfAKind && price <= purse && price < cheapest)
            {
                (chosen, cheapest) = (kind, price);
            }
        }
        return chosen;
    }

    private int CheapestItem(int purse, out int cheapest)
    {
        int chosen = -1;
        cheapest = int.MaxValue;
        if (itemPurchaseCards == null)
        {
            return chosen;
        }
        List<InventoryItemDataScriptable> items = itemPurchaseCards.purchaseCard.itemsListScriptable;
        for (int i = 0; i < items.Count; i++)
        {
            int price = items[i].inventoryItemData.price;
            if (IsItemOnOffer(items, i) && price <= purse && price < cheapest)
            {
                (chosen, cheapest) = (i, price);
            }
        }
        return chosen;
    }
}
