using VantelVariables;

namespace Tidewing.Shop;

/// <summary>Why a shop card can or cannot be bought right now.</summary>
public enum OfferState
{
    Buyable = 0,
    NotEnough = 1,
    SlotsFull = 2,
}

public sealed partial class InventoryManager
{
    /// <summary>The price of a card: its weapon at its rarity, or its item.</summary>
    public int GetCardPrice(InventoryPurchaseCardData card, int level) =>
        card.shopCardType == ShopCardTypes.WEAPON
            ? GetInvetoryWeaponData((int)card.weaponType, level).price
            : GetItemData(level)?.price ?? 0;

    /// <summary>
    /// Whether a card can be bought now. A weapon card with all four slots taken still can: buying it merges
    /// or opens the sell-for-weapon panel. An item card cannot once all item slots are taken.
    /// </summary>
    public OfferState GetOfferState(InventoryPurchaseCardData card, int level)
    {
        if (card.shopCardType == ShopCardTypes.ITEM && itemSlotHandler != null && !itemSlotHandler.IsItemSlotAvailable())
        {
            return OfferState.SlotsFull;
        }
        return Currency(ShopCurrencySlot) >= GetCardPrice(card, level) ? OfferState.Buyable : OfferState.NotEnough;
    }

    /// <summary>Re-evaluates every card's buy button, then the shop currency shown.</summary>
    public void ToggleBuyButtonsOnCard()
    {
        for (int i = 0; i < shopCardsHolder.Count; i++)
        {
            InventoryCardReferences card = shopCardsHolder[i];
            if (card != null && !card.IsDestroyed)
            {
                card.ToggleBuyButton();
            }
        }
        RefreshGemText();
    }

    /// <summary>
    /// Buys the weapon of a card at rarity <paramref name="level"/> into a free slot. The price is checked at
    /// the click and paid only once the weapon is in a slot; true when it was bought.
    /// </summary>
    public bool OnBuyWeaponInventory(InventoryPurchaseCardData inventoryPurchaseCardData, int level)
    {
        if (inventoryPurchaseCardData.shopCardType != ShopCardTypes.WEAPON || weaponSlotHandler == null)
        {
            return false;
        }
        InventoryCardWeaponData data = GetInvetoryWeaponData((int)inventoryPurchaseCardData.weaponType, level);
        if (Currency(ShopCurrencySlot) < data.price || !weaponSlotHandler.AddWeapon(data.weaponWithLevel))
        {
            ToggleBuyButtonsOnCard();
            return false;
        }
        Pay(data.price);
        ToggleBuyButtonsOnCard();
        return true;
    }

    /// <summary>Buys the item at position <paramref name="index"/>; paid only once it is in a slot; true when it was bought.</summary>
    public bool OnBuyItemInventory(InventoryPurchaseCardData inventoryPurchaseCardData, int index)
    {
        if (itemSlotHandler == null || GetItemData(index) is not { } item)
        {
            return false;
        }
        if (Currency(ShopCurrencySlot) < item.price || !itemSlotHandler.AddItem(item.itemWithLevel))
        {
            ToggleBuyButtonsOnCard();
            return false;
        }
        Pay(item.price);
        ToggleBuyButtonsOnCard();
        SetItemSlotVariables();
        return true;
    }

    /// <summary>
    /// A merge on purchase into four full slots: the held twin becomes the next rarity and the card's price is
    /// paid; true when it merged.
    /// </summary>
    public bool BuyAndMerge(InventoryPurchaseCardData card, int level)
    {
        if (weaponSlotHandler == null)
        {
            return false;
        }
        InventoryCardWeaponData data = GetInvetoryWeaponData((int)card.weaponType, level);
        if (Currency(ShopCurrencySlot) < data.price || !weaponSlotHandler.BuyAndMergeWeapon(data.weaponWithLevel))
        {
            ToggleBuyButtonsOnCard();
            return false;
        }
        Pay(data.price);
        ToggleBuyButtonsOnCard();
        return true;
    }

    private void Pay(int price)
    {
        AddShopCurrency(-price);
        spentCurrency += price;
    }
}
