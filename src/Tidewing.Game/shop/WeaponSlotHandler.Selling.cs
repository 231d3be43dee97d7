using System.Globalization;
using Tidewing.Audio;
using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class WeaponSlotHandler
{
    private const int AnimOpen = 0;
    private const int AnimClose = 1;

    /// <summary>Takes a slot out of the row and destroys it; false when it was no longer in the row.</summary>
    public bool RemoveWeaponFromSlot(WeaponSlotReferences var)
    {
        bool removed = weaponSlotReferences.Remove(var);
        if (removed)
        {
            Destroy(var.SceneObject);
        }
        UpdateWeaponCountText();
        return removed;
    }

    /// <summary>Removes the slot, closes the info panel and re-evaluates the buy buttons; true when the slot was there to sell.</summary>
    public bool SellWeapon(WeaponSlotReferences weaponSlot)
    {
        bool removed = RemoveWeaponFromSlot(weaponSlot);
        commonInfoPanelForSlot?.TogglePanel(false);
        ActiveMergeInSlot();
        inventoryManager.ToggleBuyButtonsOnCard();
        return removed;
    }

    /// <summary>Shows a slot's weapon on the shared info card, with its sale price and sell button.</summary>
    public void ActiveWeaponInfoPanel(WeaponSlotReferences weaponSlot)
    {
        if (commonInfoPanelForSlot?.inventoryCardInfo is not { } card)
        {
            return;
        }
        card.SetCardInfoForWeaponInfo(weaponSlot);
        commonInfoPanelForSlot.TogglePanel(true);
    }

    /// <summary>Opens the sell-for-weapon panel for a card whose weapon finds all four slots taken.</summary>
    public void OpenSFWeaponPanel(WeaponWithLevel sellForWeapon, InventoryPurchaseCardData buyWeapoAfterSell, InventoryCardReferences card)
    {
        replaceWepaonAfterSell = sellForWeapon;
        this.buyWeapoAfterSell = buyWeapoAfterSell;
        inventoryCardObj = card.SceneObject;
        weaponSlotFullPanel?.SetActive(true);
        weaponSlotFullAnimator?.SetInteger("Anim", AnimOpen);
        InventoryManager? shop = inventoryManager;
        for (int i = 0; i < weaponSlotReferences.Count; i++)
        {
            WeaponWithLevel held = weaponSlotReferences[i].loadedWeaponWithLevel;
            if (i < sfWeaponNamesText.Count)
            {
                sfWeaponNamesText[i].Text = NameWithRarity(held.weaponType, held.rarityTypes);
            }
            if (i < sfWeaponImages.Count)
            {
                sfWeaponImages[i].Picture = shop?.GetWeaponSprite((int)held.weaponType);
            }
            if (i < sfWeaponFrames.Count)
            {
                sfWeaponFrames[i].Picture = Frame((int)held.rarityTypes);
            }
            if (i < sfWeaponPriceText.Count)
            {
                sfWeaponPriceText[i].Text = (shop?.GetWeaponSellPrice(held) ?? 0).ToString(CultureInfo.InvariantCulture);
            }
        }
        if (!CheckMergeIsAvailableInSlots())
        {
            sfMergePanel?.SetActive(false);
            return;
        }
        sfMergePanel?.SetActive(true);
        Managers.Get<SoundManager>().PlayUIOpenSound();
        WeaponWithLevel pair = GetMergeList()[0].loadedWeaponWithLevel;
        if (sfMergeWeaponImages.Count >= 3)
        {
            sfMergeWeaponImages[0].Picture = shop?.GetWeaponSprite((int)pair.weaponType);
            sfMergeWeaponImages[1].Picture = Frame((int)pair.rarityTypes);
            sfMergeWeaponImages[2].Picture = Frame((int)pair.rarityTypes);
        }
        if (sfWeaponMergeNameText.Count >= 2)
        {
            sfWeaponMergeNameText[0].Text = NameWithRarity(pair.weaponType, pair.rarityTypes);
            sfWeaponMergeNameText[1].Text = NameWithRarity(pair.weaponType, pair.rarityTypes + 1);
        }
    }

    /// <summary>
    /// Sells slot <paramref name="i"/> and buys the waiting weapon in its place. An index beyond the slots, or
    /// a purchase the sale would not cover, does nothing.
    /// </summary>
    public void ClickSFSell(int i)
    {
        if ((uint)i >= (uint)weaponSlotReferences.Count || inventoryManager == null)
        {
            return;
        }
        WeaponSlotReferences slot = weaponSlotReferences[i];
        int salePrice = inventoryManager.GetWeaponSellPrice(slot.loadedWeaponWithLevel);
        if (!CoversWaitingWeapon(salePrice))
        {
            return;
        }
        if (SellWeapon(slot))
        {
            inventoryManager.PaySale(salePrice);
        }
        CompleteWaitingPurchase();
    }

    /// <summary>Merges a pair to make room and buys the waiting weapon; nothing happens when no pair merges or the money is short.</summary>
    public void ClickSFMerge()
    {
        if (!CheckMergeIsAvailableInSlots() || !CoversWaitingWeapon(0))
        {
            return;
        }
        MergeWeaponsInSlots(false);
        CompleteWaitingPurchase();
    }

    public void CloseSFWeaponPanel()
    {
        Managers.Get<SoundManager>().PlayUIOpenSound();
        weaponSlotFullAnimator?.SetInteger("Anim", AnimClose);
    }

    private bool CoversWaitingWeapon(int extra)
    {
        if (inventoryManager == null)
        {
            return false;
        }
        int price = inventoryManager.GetInvetoryWeaponData((int)replaceWepaonAfterSell.weaponType, (int)replaceWepaonAfterSell.rarityTypes).price;
        return inventoryManager.Currency(0) + extra >= price;
    }

    private void CompleteWaitingPurchase()
    {
        bool bought = inventoryManager != null && inventoryManager.OnBuyWeaponInventory(buyWeapoAfterSell, (int)replaceWepaonAfterSell.rarityTypes);
        CloseSFWeaponPanel();
        if (bought)
        {
            inventoryCardObj?.SetActive(false);
        }
    }

    private string NameWithRarity(WeaponTypes kind, RarityTypes rarity) =>
        (inventoryManager.GetWeaponName((int)kind) ?? kind.ToString()) + " " + rarity;
}
