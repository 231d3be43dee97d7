using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>The grid of item slots in the shop screen: stacks bought items, sells them and counts what is held.</summary>
public sealed class ItemSlotHandler : Component
{
    public const int MaxSlots = 20;

    public InventoryManager inventoryManager = null!;
    public Template? itemSlotObj;

    /// <summary>The grid places in order; slot i stands at place i.</summary>
    public List<SceneObject> itemSlotPositions = [];

    /// <summary>The slots in order; at most twenty.</summary>
    [FilledAtRunTime]
    public List<ItemSlotReferences> itemSlotReferences = [];

    public CommonInfoPanelForSlot? itemInfoPanelForSlot;

    /// <summary>Adds one item, onto a slot of the same item and rarity if there is one; false, and nothing changes, when twenty slots exist.</summary>
    public bool AddItem(ItemWithLevel itemWithLevel)
    {
        if (!IsItemSlotAvailable())
        {
            return false;
        }
        ItemSlotReferences? slot = null;
        for (int i = 0; i < itemSlotReferences.Count; i++)
        {
            if (itemSlotReferences[i].loadedItemWithLevel == itemWithLevel)
            {
                slot = itemSlotReferences[i];
                break;
            }
        }
        if (slot == null)
        {
            SceneObject copy = CreateSlotObject();
            slot = copy.GetComponent<ItemSlotReferences>() ?? copy.AddComponent<ItemSlotReferences>();
        }
        slot.SceneObject.SetActive(true);
        if (!itemSlotReferences.Contains(slot))
        {
            itemSlotReferences.Add(slot);
        }
        slot.SetItemInSlot(itemWithLevel);
        RepositionAllItems();
        return true;
    }

    public bool IsItemSlotAvailable() => itemSlotReferences.Count < MaxSlots;

    /// <summary>The count of the first slot holding item position <paramref name="index"/>; 0 when none does.</summary>
    public int GetItemCountByIndex(int index)
    {
        for (int i = 0; i < itemSlotReferences.Count; i++)
        {
            if ((int)itemSlotReferences[i].loadedItemWithLevel.itemType == index)
            {
                return itemSlotReferences[i].itemCount;
            }
        }
        return 0;
    }

    public bool CheckItemIsInSlot(ItemTypes itemType)
    {
        for (int i = 0; i < itemSlotReferences.Count; i++)
        {
            if (itemSlotReferences[i].loadedItemWithLevel.itemType == itemType)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Removes one item from a slot (the slot goes at 0 and the rest move up), closes the info panel and
    /// rebuilds the item effects; true when the slot was there to sell from.
    /// </summary>
    public bool SellItem(ItemSlotReferences itemSlot)
    {
        bool sold = itemSlotReferences.Contains(itemSlot);
        if (sold && !itemSlot.DecreaseItemCount())
        {
            itemSlotReferences.Remove(itemSlot);
            Destroy(itemSlot.SceneObject);
            RepositionAllItems();
        }
        itemInfoPanelForSlot?.TogglePanel(false);
        InventoryManager? shop = inventoryManager;
        shop?.SetItemSlotVariables();
        shop?.ToggleBuyButtonsOnCard();
        return sold;
    }

    /// <summary>Moves slot i to grid place i.</summary>
    public void RepositionAllItems()
    {
        for (int i = 0; i < itemSlotReferences.Count && i < itemSlotPositions.Count; i++)
        {
            SceneObject slot = itemSlotReferences[i].SceneObject;
            SceneObject place = itemSlotPositions[i];
            if (slot.GetComponent<InterfaceRect>() is { } rect && place.GetComponent<InterfaceRect>() is { } at)
            {
                rect.AnchorMin = at.AnchorMin;
                rect.AnchorMax = at.AnchorMax;
                rect.Pivot = at.Pivot;
                rect.AnchoredPosition = at.AnchoredPosition;
            }
            else
            {
                slot.Position = place.Position;
            }
        }
    }

    /// <summary>Shows a slot's item on the shared info card, with its sale price and sell button.</summary>
    public void ActiveWeaponInfoPanel(ItemSlotReferences itemSlot)
    {
        if (itemInfoPanelForSlot?.inventoryCardInfo is not { } card)
        {
            return;
        }
        card.SetCardInfoForItemInfo(itemSlot);
        itemInfoPanelForSlot.TogglePanel(true);
    }

    private SceneObject CreateSlotObject()
    {
        if (itemSlotObj != null)
        {
            return Instantiate(itemSlotObj);
        }
        Log.Error("The item grid has no slot template; the item is held in a slot without looks.");
        var bare = new SceneObject("ItemSlot");
        bare.SetParent(SceneObject, keepWorldPosition: false);
        return bare;
    }
}
