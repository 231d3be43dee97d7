/*
 * Decides whether a shop card's offer can be bought and carries out the purchase or, when the card
 * shows something held, its sale. ToggleBuyButton asks the inventory manager for the offer's state
 * and paints the button, caption, price and status from it; ClickOnBuyButton asks again before
 * choosing between a plain purchase, a merge and the sell-for-weapon panel. The two SetCardInfo
 * methods remember the held slot and fill the card in info mode, after which ClickOnSellButton
 * sells from that slot. Both sides rely on currenLoadedData, loadedLevel and isInfoCard, which
 * SetShopCard stores.
 */
using Tidewing.Audio;
using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class InventoryCardReferences
{
    private const string BuyCaption = "BUY";
    private const string SellCaption = "SELL";

    /// <summary>
    /// Enables the buy button, shine and colours exactly when the card can be bought now, and says why not
    /// (not enough, slots full) or what buying does (merges, or asks for room).
    /// </summary>
    public void ToggleBuyButton()
    {
        // An info card keeps the SELL caption, price and colours that ShowSale gave it; going on
        // would repaint it as an offer.
        if (inventoryManager == null || isInfoCard)
        {
            return;
        }
        // InventoryCardRef is a struct, so this is a copy, but its parts are references: writing
        // to parts.buyText.Text changes the real element, while assigning to a field of parts
        // would change only the copy.
        InventoryCardRef parts = inventoryCardRef;
        OfferState state = inventoryManager.GetOfferState(currenLoadedData, loadedLevel);
        bool buyable = state == OfferState.Buyable;
        // GetOfferState reports full item slots before it compares the purse, so a SlotsFull card
        // keeps a white price even when the purse is too small.
        bool affordable = state != OfferState.NotEnough;
        if (parts.buyButton != null)
        {
            parts.buyButton.Interactable = buyable;
        }
        parts.maskShine?.SetActive(buyable);
        if (parts.buyText != null)
        {
            parts.buyText.Text = BuyCaption;
            parts.buyText.Color = buyable ? parts.enableBuyTextColor : parts.disableBuyTextColor;
        }
        if (parts.priceText != null)
        {
            parts.priceText.Color = affordable ? Engine.Rendering.Color.White : parts.disableBuyTextColor;
        }
        // Must come before StatusOf, which reads whether the indicator is active to pick the merge
        // text or the slots-full text.
        if (currenLoadedData.shopCardType == ShopCardTypes.WEAPON)
        {
            SetMergeIndicator(false);
        }
        if (parts.statusText != null)
        {
            parts.statusText.Text = StatusOf(state);
            parts.statusText.Color = state == OfferState.Buyable ? parts.noticeTextColor : parts.disableBuyTextColor;
        }
    }

    /// <summary>
    /// The buy button: items and weapons with a free slot are bought; into four full slots a weapon merges
    /// with its twin, or the sell-for-weapon panel opens to make room. The money is checked again here.
    /// </summary>
    public void ClickOnBuyButton()
    {
        InventoryManager? shop = inventoryManager;
        if (shop == null || isInfoCard)
        {
            return;
        }
        Managers.Get<SoundManager>().PlayButtonClickSound();
        if (shop.GetOfferState(currenLoadedData, loadedLevel) != OfferState.Buyable)
        {
            shop.ToggleBuyButtonsOnCard();
            return;
        }
        if (currenLoadedData.shopCardType == ShopCardTypes.ITEM)
        {
            // The card leaves the row only when the shop reports the purchase as done; after a
            // refusal it stays, repainted by the shop.
            if (shop.OnBuyItemInventory(currenLoadedData, loadedLevel))
            {
                SceneObject.SetActive(false);
            }
            return;
        }
        WeaponSlotHandler? slots = shop.weaponSlotHandler;
        if (slots == null)
        {
            return;
        }
        if (slots.IsWeaponSlotAvailable())
        {
            if (shop.OnBuyWeaponInventory(currenLoadedData, loadedLevel))
            {
                SceneObject.SetActive(false);
            }
            return;
        }
        WeaponWithLevel offered = shop.GetInvetoryWeaponData((int)currenLoadedData.weaponType, loadedLevel).weaponWithLevel;
        // Reached only with no free weapon slot. A Legendary offer skips the merge and goes on to
        // the panel even if its twin is held.
        if (offered.rarityTypes < RarityTypes.Legendary && slots.CheckWeaponIsAvailableInSlot(offered) != null)
        {
            if (shop.BuyAndMerge(currenLoadedData, loadedLevel))
            {
                SceneObject.SetActive(false);
            }
            return;
        }
        slots.OpenSFWeaponPanel(offered, currenLoadedData, this);
    }

    /// <summary>Shows a held weapon, with its sale price and a sell button.</summary>
    public void SetCardInfoForWeaponInfo(WeaponSlotReferences weaponSlot)
    {
        // Without this, a click on the sell button after the weapon is gone would fall through to
        // an item remembered from an earlier showing.
        loadedItemSlot = null;
        inventoryManager = Managers.Get<InventoryManager>();
        ClearCardStats();
        SetText(inventoryCardRef.itemVariableText, "");
        loadedWeaponSlot = weaponSlot;
        if (inventoryManager == null)
        {
            return;
        }
        WeaponWithLevel held = weaponSlot.loadedWeaponWithLevel;
        SetShopCard(inventoryManager.GetWeaponPurchaseData(held), (int)held.rarityTypes, true);
    }

    /// <summary>Shows a held item, with its sale price and a sell button.</summary>
    public void SetCardInfoForItemInfo(ItemSlotReferences itemSlot)
    {
        // ClickOnSellButton looks at the weapon slot first, so one left over here would be sold in
        // place of the item.
        loadedWeaponSlot = null;
        inventoryManager = Managers.Get<InventoryManager>();
        ClearCardStats();
        loadedItemSlot = itemSlot;
        if (inventoryManager == null)
        {
            return;
        }
        // The item type's number serves as the item's position in the purchase card's list, and
        // SetItemOnCard stores it in loadedLevel.
        SetShopCard(inventoryManager.GetPurchaseCardForItem(), (int)itemSlot.loadedItemWithLevel.itemType, true);
    }

    /// <summary>Sells what the info card shows; the sale pays only when something was actually there to sell.</summary>
    public void ClickOnSellButton()
    {
        InventoryManager? shop = inventoryManager;
        if (shop == null || !isInfoCard)
        {
            return;
        }
        bool sold = false;
        if (loadedWeaponSlot != null)
        {
            sold = shop.weaponSlotHandler?.SellWeapon(loadedWeaponSlot) ?? false;
            // Cleared whether or not the sale went through, so a second click sells nothing until
            // the card is filled again.
            loadedWeaponSlot = null;
        }
        else if (loadedItemSlot != null)
        {
            sold = shop.itemSlotHandler?.SellItem(loadedItemSlot) ?? false;
            // The slot is kept while its count is above zero, so the next click can sell from it
            // again: a count of 2 after this sale keeps it, 0 drops it.
            if (loadedItemSlot.itemCount <= 0)
            {
                loadedItemSlot = null;
            }
        }
        if (sold)
        {
            // Paid before the cards are re-evaluated, so that offers the new money covers become
            // buyable at once.
            shop.PaySale(sellPrice);
            shop.ToggleBuyButtonsOnCard();
        }
    }

    /// <summary>Opens the detail panel for the card's weapon at the card's rarity.</summary>
    public void ClickOnMagnifying()
    {
        if (currenLoadedData.shopCardType == ShopCardTypes.WEAPON)
        {
            inventoryManager.ActiveMagnifyingWeapon(new WeaponWithLevel { weaponType = currenLoadedData.weaponType, rarityTypes = (RarityTypes)loadedLevel });
        }
    }

    /// <summary>Shown on an offer below Legendary whose weapon, at its rarity, is already held: buying it merges.</summary>
    public void SetMergeIndicator(bool isItForInfo)
    {
        bool merges = false;
        if (!isItForInfo && loadedLevel < (int)RarityTypes.Legendary && inventoryManager.weaponSlotHandler is { } slots)
        {
            WeaponWithLevel offered = inventoryManager.GetInvetoryWeaponData((int)currenLoadedData.weaponType, loadedLevel).weaponWithLevel;
            merges = slots.CheckWeaponIsAvailableInSlot(offered) != null;
        }
        inventoryCardRef.mergeWeaponButtonParent?.SetActive(merges);
    }

    private string StatusOf(OfferState state)
    {
        if (state == OfferState.NotEnough)
        {
            return "NOT ENOUGH";
        }
        if (state == OfferState.SlotsFull)
        {
            return "ITEM SLOTS FULL";
        }
        if (currenLoadedData.shopCardType == ShopCardTypes.WEAPON && inventoryManager.weaponSlotHandler is { } slots)
        {
            // With a free slot, ClickOnBuyButton adds the weapon there instead of calling
            // BuyAndMerge, hence the text about the slots; with none free, the purchase itself
            // merges.
            if (inventoryCardRef.mergeWeaponButtonParent is { ActiveSelf: true })
            {
                return slots.IsWeaponSlotAvailable() ? "MERGE IN SLOTS" : "MERGES ON BUY";
            }
            if (!slots.IsWeaponSlotAvailable())
            {
                return "SLOTS FULL: SELL OR MERGE";
            }
        }
        return "";
    }

    /// <summary>
    /// Needs sellPrice to be set first, and replaces the buying price that the fill methods have
    /// already written to priceText.
    /// </summary>
    private void ShowSale()
    {
        InventoryCardRef parts = inventoryCardRef;
        if (parts.buyButton != null)
        {
            parts.buyButton.Interactable = true;
        }
        parts.maskShine?.SetActive(true);
        if (parts.buyText != null)
        {
            parts.buyText.Text = SellCaption;
            parts.buyText.Color = parts.enableBuyTextColor;
        }
        if (parts.priceText != null)
        {
            parts.priceText.Color = Engine.Rendering.Color.White;
            parts.priceText.Text = sellPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        SetText(parts.statusText, "");
    }
}
