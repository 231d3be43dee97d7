using System.Globalization;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>One item slot of the shop screen: a stack of equal items with its count.</summary>
public sealed class ItemSlotReferences : Component
{
    public ItemSlotRef itemSlotRef = new();
    public InventoryManager inventoryManager = null!;
    public ItemWithLevel loadedItemWithLevel;
    public int itemCount;

    /// <summary>Adds one item to the slot.</summary>
    public void SetItemInSlot(ItemWithLevel itemWithLevel)
    {
        inventoryManager = Managers.Get<InventoryManager>();
        if (itemSlotRef.itemImage != null)
        {
            itemSlotRef.itemImage.Picture = inventoryManager.GetItemSprite((int)itemWithLevel.itemType);
        }
        loadedItemWithLevel = itemWithLevel;
        int rarity = (int)itemWithLevel.rarityTypes;
        if (itemSlotRef.frame != null && (uint)rarity < (uint)itemSlotRef.frameSprites.Count)
        {
            itemSlotRef.frame.Picture = itemSlotRef.frameSprites[rarity];
        }
        itemCount++;
        SetItemCountText();
    }

    /// <summary>Empty for a single item, otherwise the count.</summary>
    public void SetItemCountText()
    {
        if (itemSlotRef.itemCountText != null)
        {
            itemSlotRef.itemCountText.Text = itemCount == 1 ? "" : itemCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Lowers the count by one; true while some are left.</summary>
    public bool DecreaseItemCount()
    {
        itemCount--;
        if (itemCount > 0)
        {
            SetItemCountText();
        }
        return itemCount > 0;
    }

    /// <summary>A tap on the slot shows its item on the info card.</summary>
    public void OnClickItemButton() => inventoryManager.itemSlotHandler?.ActiveWeaponInfoPanel(this);
}
