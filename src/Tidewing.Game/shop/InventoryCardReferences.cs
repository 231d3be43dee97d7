/*
 * Fills a shop card with a weapon or an item, either as an offer or as something held. SetShopCard
 * stores the data and the mode, then hands over to SetWeaponOnCard or SetItemOnCard, which remove
 * the old statistics rows and write the texts, picture, frame and rarity. Both finish by mode:
 * ToggleBuyButton for an offer, or a sale price followed by ShowSale for an info card. The click
 * handlers later reuse the stored data, loadedLevel and sellPrice, so a card has to be filled
 * before it is clicked.
 */
using System.Globalization;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>
/// One shop card: a weapon or item offer with its price and buy button in the row, or, on the slots' info
/// panel, a held weapon or item with its sale price and a sell button.
/// </summary>
public sealed partial class InventoryCardReferences : Component
{
    /// <summary>
    /// Starts out null despite its type; SetShopCard and the two SetCardInfo methods fetch it from
    /// Managers.
    /// </summary>
    [FilledAtRunTime]
    public InventoryManager inventoryManager = null!;
    public InventoryCardRef inventoryCardRef = new();
    public InventoryPurchaseCardData currenLoadedData = new();

    /// <summary>The rarity of a weapon card, or the item position of an item card.</summary>
    public int loadedLevel;

    /// <summary>
    /// Written only once SetItemOnCard has accepted the index; filling the card with a weapon
    /// leaves the earlier item here.
    /// </summary>
    [FilledAtRunTime]
    public InventoryCardItemData loadedInvetoryItem = new();
    /// <summary>
    /// Each SetCardInfo method sets one of the two slot fields and clears the other, so that the
    /// sell button has a single target.
    /// </summary>
    [FilledAtRunTime]
    public WeaponSlotReferences? loadedWeaponSlot;
    [FilledAtRunTime]
    public ItemSlotReferences? loadedItemSlot;
    /// <summary>
    /// Worked out when an info card is filled and paid as it stands by ClickOnSellButton; filling
    /// the card with an offer does not reset it.
    /// </summary>
    public int sellPrice;

    /// <summary>The statistics rows made for this card.</summary>
    [FilledAtRunTime]
    public List<SceneObject> weaponStats = [];

    /// <summary>
    /// Stays false while the manager or the row template is missing, so a later showing tries
    /// again.
    /// </summary>
    private bool rowsStocked;

    /// <summary>Whether the card shows something held (with a sell button) rather than an offer.</summary>
    public bool isInfoCard;

    public void SetShopCard(InventoryPurchaseCardData inventoryPurhcaseCardData, int level, bool isItForInfo)
    {
        List<SceneObject> custom = inventoryCardRef.itemCustomTexts;
        // All are hidden first because SetItemOnCard may switch one on, and a text from the card's
        // previous item would otherwise stay beside it.
        for (int i = 0; i < custom.Count; i++)
        {
            custom[i].SetActive(false);
        }
        inventoryManager = Managers.Get<InventoryManager>();
        currenLoadedData = inventoryPurhcaseCardData;
        // Has to be set before the fill methods run: they call ToggleBuyButton for an offer, which
        // does nothing while this is true.
        isInfoCard = isItForInfo;
        ToggleCardTypeText(inventoryPurhcaseCardData.shopCardType);
        if (inventoryPurhcaseCardData.shopCardType == ShopCardTypes.ITEM)
        {
            SetItemOnCard(inventoryPurhcaseCardData, level, isItForInfo);
        }
        else
        {
            SetWeaponOnCard(inventoryPurhcaseCardData, level, isItForInfo);
        }
        StockRowsForTheLargestWeapon();
    }

    public void SetWeaponOnCard(InventoryPurchaseCardData inventoryPurhcaseCardData, int level, bool isItForInfo)
    {
        InventoryManager? shop = inventoryManager;
        if (shop == null)
        {
            return;
        }
        ClearCardStats();
        InventoryCardRef parts = inventoryCardRef;
        if (parts.cardButton != null)
        {
            parts.cardButton.Interactable = true;
        }
        loadedLevel = level;
        int kind = (int)inventoryPurhcaseCardData.weaponType;
        InventoryCardWeaponData data = shop.GetInvetoryWeaponData(kind, level);
        SetFrame(level);
        SetText(parts.cardNameText, inventoryPurhcaseCardData.cardName);
        SetText(parts.discriptionText, data.weaponDescription);
        SetText(parts.priceText, data.price.ToString(CultureInfo.InvariantCulture));
        SetText(parts.itemVariableText, "");
        SetText(parts.itemCarryLimitText, "");
        if (parts.itemImage != null)
        {
            parts.itemImage.Picture = shop.GetWeaponSprite(kind);
        }

        // Statistics of the same weapon one level down, for comparison; level 0 has nothing below
        // it, so its rows show no earlier value.
        List<WeaponVariableData>? previous = level >= 1 ? shop.GetInvetoryWeaponData(kind, level - 1).variableDatas : null;
        List<WeaponVariableData> statistics = data.variableDatas;
        for (int i = 0; i < statistics.Count; i++)
        {
            WeaponVariableData statistic = statistics[i];
            // A statistic gets no row if this weapon kind does not read it or the shop has no
            // description for it.
            if (!WeaponStatistics.Reads((WeaponTypes)kind, statistic.weaponVariableType) || GetWeaponVariableMetaData(statistic.weaponVariableType) is not { } meta)
            {
                continue;
            }
            bool hasPrevious = false;
            WeaponVariableData before = default;
            // Held weapons are shown without a comparison; before then stays default and
            // hasPrevious tells the row to disregard it.
            if (!isItForInfo && previous != null)
            {
                hasPrevious = FindChanged(previous, statistic, out before);
            }
            AddStatisticRow(statistic, before, hasPrevious, meta);
        }
        // An info card hides its merge indicator here, since it never reaches the refresh in
        // ToggleBuyButton.
        SetMergeIndicator(isItForInfo);
        SetRarity((int)data.weaponWithLevel.rarityTypes);

        if (!isItForInfo)
        {
            ToggleBuyButton();
            return;
        }
        sellPrice = InventoryManager.SalePrice(data.price);
        ShowSale();
        // Undoes the tap enabled above, leaving the detail tap to offers.
        if (parts.cardButton != null)
        {
            parts.cardButton.Interactable = false;
        }
    }

    public void SetItemOnCard(InventoryPurchaseCardData inventoryPurhcaseCardData, int index, bool isItForInfo)
    {
        InventoryCardRef parts = inventoryCardRef;
        ClearCardStats();
        if (parts.cardButton != null)
        {
            parts.cardButton.Interactable = false;
        }
        loadedLevel = index;
        List<InventoryItemDataScriptable> items = inventoryPurhcaseCardData.itemsListScriptable;
        // The cast to uint rejects negative positions as well: -1 becomes 4294967295, which is not
        // below any list count. On a bad index the card's texts, picture and price stay as they
        // were.
        if ((uint)index >= (uint)items.Count)
        {
            return;
        }
        InventoryCardItemData item = items[index].inventoryItemData;
        loadedInvetoryItem = item;
        // An item's frame and colours follow its own rarity, since loadedLevel holds its list
        // position here.
        int rarity = (int)item.itemWithLevel.rarityTypes;
        SetFrame(rarity);
        SetText(parts.cardNameText, item.itemName);
        if (parts.itemImage != null)
        {
            parts.itemImage.Picture = item.itemIcon;
        }
        SetText(parts.priceText, item.price.ToString(CultureInfo.InvariantCulture));
        SetText(parts.discriptionText, "");
        SetText(parts.itemVariableText, item.discription);
        SetText(parts.itemCarryLimitText, isItForInfo ? "" : "Carry Limit : " + item.carryLimit.ToString(CultureInfo.InvariantCulture));
        // Items do not merge, so an indicator left from a weapon shown earlier on this card is
        // hidden.
        parts.mergeWeaponButtonParent?.SetActive(false);
        SetRarity(rarity);

        if (isItForInfo)
        {
            sellPrice = InventoryManager.SalePrice(item.price);
            ShowSale();
        }
        else
        {
            ToggleBuyButton();
        }
        // The index must be neither None nor outside the list; the chosen text stays on until
        // SetShopCard next hides them all.
        if (item.customDescriptionID != VantelMethods.None && (uint)item.customDescriptionID < (uint)parts.itemCustomTexts.Count)
        {
            parts.itemCustomTexts[item.customDescriptionID].SetActive(true);
        }
    }

    /// <summary>Shows the label of one card type and hides the other.</summary>
    public void ToggleCardTypeText(ShopCardTypes shopCardType)
    {
        List<SceneObject> labels = inventoryCardRef.cardTypeTexts;
        for (int i = 0; i < labels.Count; i++)
        {
            labels[i].SetActive(i == (int)shopCardType);
        }
    }

    /// <summary>The shop's description of a weapon statistic, or null for one the cards have no row for.</summary>
    public WeaponVariableMetaData? GetWeaponVariableMetaData(WeaponVariableType weaponVariableType)
    {
        // The index may be None, which is tested before the list is read; a null result makes
        // SetWeaponOnCard skip the row.
        int slot = VantelMethods.GetWeaponVariableIndex(weaponVariableType);
        List<WeaponVariableMetaData>? metas = inventoryManager.weaponVariableDatas;
        return metas != null && slot != VantelMethods.None && slot < metas.Count ? metas[slot] : null;
    }

    /// <summary>Destroys the card's statistics rows.</summary>
    public void ClearCardStats()
    {
        for (int i = 0; i < weaponStats.Count; i++)
        {
            Destroy(weaponStats[i]);
        }
        // Emptied along with the rows, so the next fill does not destroy the same objects twice.
        weaponStats.Clear();
    }

    /// <summary>
    /// At the card's first showing, the row template is given as many rows as the weapon with the most statistics
    /// shows: rows are taken back when the card is filled again, so the card never builds one while the game runs.
    /// </summary>
    private void StockRowsForTheLargestWeapon()
    {
        if (rowsStocked || inventoryManager == null || inventoryCardRef.weaponStatsSetter is not { } template)
        {
            return;
        }
        rowsStocked = true;
        // Counts from the rows already on the card, so only the shortfall is made: with 5 rows
        // showing and a largest weapon of 8, the loop starts at 5 and runs three times.
        for (int i = weaponStats.Count; i < inventoryManager.MostStatisticRows(); i++)
        {
            SceneObject spare = Instantiate(template);
            spare.SetActive(false);
            Destroy(spare);
        }
    }

    /// <summary>The first statistic of the same type with a different value one rarity lower.</summary>
    private static bool FindChanged(List<WeaponVariableData> previous, WeaponVariableData statistic, out WeaponVariableData before)
    {
        for (int p = 0; p < previous.Count; p++)
        {
            // Equal values do not count as a match. A statistic of 12 that was 10 gives before =
            // 10; one that was 12 already is passed over, and the search goes on to any later
            // entry of that type.
            if (previous[p].weaponVariableType == statistic.weaponVariableType && previous[p].value != statistic.value)
            {
                before = previous[p];
                return true;
            }
        }
        before = default;
        return false;
    }

    /// <summary>
    /// The row is filled before it is shown, then added to weaponStats so that ClearCardStats can
    /// remove it.
    /// </summary>
    private void AddStatisticRow(WeaponVariableData statistic, WeaponVariableData before, bool hasPrevious, WeaponVariableMetaData meta)
    {
        if (inventoryCardRef.weaponStatsSetter is not { } template)
        {
            return;
        }
        SceneObject row = Instantiate(template);
        row.GetComponent<WeaponStatsSetter>()?.SetVariableValues(statistic, before, hasPrevious, meta);
        row.SetActive(true);
        weaponStats.Add(row);
    }

    /// <summary>
    /// Serves items as well as weapons; a rarity without a frame in the list leaves the current
    /// picture in place.
    /// </summary>
    private void SetFrame(int rarity)
    {
        List<Picture>? frames = inventoryManager.weaponCardFrameSprites;
        if (inventoryCardRef.cardFrame != null && frames != null && (uint)rarity < (uint)frames.Count)
        {
            inventoryCardRef.cardFrame.Picture = frames[rarity];
        }
    }

    /// <summary>
    /// The name is the enum member's own text. A rarity beyond rarityColors still gets its name but
    /// keeps the colours the card had.
    /// </summary>
    private void SetRarity(int rarity)
    {
        InventoryCardRef parts = inventoryCardRef;
        SetText(parts.rarityTypeText, ((RarityTypes)rarity).ToString());
        if ((uint)rarity < (uint)parts.rarityColors.Count)
        {
            Color color = parts.rarityColors[rarity];
            if (parts.rarityTypeText != null)
            {
                parts.rarityTypeText.Color = color;
            }
            if (parts.cardEdge != null)
            {
                parts.cardEdge.Color = color;
            }
        }
    }

    /// <summary>
    /// Lets a card leave out any text part: a missing element is skipped.
    /// </summary>
    private static void SetText(Engine.Interface.TextElement? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
