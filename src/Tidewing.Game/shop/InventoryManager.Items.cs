/*
 * Turns the held items into bonuses on the player variables. SetItemSlotVariables notes four
 * bonuses, clears all item bonuses, applies each held copy again through UpdateItemVariableData,
 * and then compares the new bonuses with the noted ones to decide what to tell the plane.
 * GetItemVariableSlot links an item effect to its position in the upgrade manager's
 * playerVariables. Because the sum is rebuilt from the slots, the method has to run after the
 * slots have changed, as SellItem does.
 */
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class InventoryManager
{
    /// <summary>
    /// These four slots are named because the plane must be told when their item bonus changes;
    /// they index playerVariables.
    /// </summary>
    private const int MaxHPSlot = 0;
    private const int PickUpRangeSlot = 4;
    private const int MaxShieldSlot = 8;
    private const int RangeSlot = 10;

    /// <summary>
    /// Rebuilds every item contribution to the player variables from the held items. Holding both Luna and Sol
    /// counts each one's effects twice. The plane hears only what changed: the shield and maximum health grow
    /// or shrink by the difference, so a purchase or sale never refills them.
    /// </summary>
    public void SetItemSlotVariables()
    {
        Upgrades.UpgradeManager? upgrades = Managers.Find<UpgradeManager>();
        if (upgrades == null)
        {
            return;
        }
        // Read before the reset below; afterwards the old bonuses are gone and no difference could
        // be worked out.
        float shieldBefore = ItemAdded(upgrades, MaxShieldSlot);
        float healthBefore = ItemAdded(upgrades, MaxHPSlot);
        float rangeBefore = ItemAdded(upgrades, RangeSlot);
        float pickupBefore = ItemAdded(upgrades, PickUpRangeSlot);

        // The spread makes a new list, so adding to or removing from the working list leaves the
        // starting list as it was.
        itemTempVariablesData = [.. itemStartVariablesData];
        // Clearing first keeps a repeated call from stacking the same items on top of themselves.
        upgrades.ResetItemAddedValues();
        if (itemSlotHandler != null)
        {
            bool lunaHeld = itemSlotHandler.CheckItemIsInSlot(ItemTypes.Luna);
            bool solHeld = itemSlotHandler.CheckItemIsInSlot(ItemTypes.Sol);
            List<ItemSlotReferences> slots = itemSlotHandler.itemSlotReferences;
            for (int s = 0; s < slots.Count; s++)
            {
                ItemSlotReferences slot = slots[s];
                ItemTypes type = slot.loadedItemWithLevel.itemType;
                // The lookup goes by item type alone; a slot whose type has no catalogue entry
                // adds nothing.
                if (GetItemData((int)type) is not { } item)
                {
                    continue;
                }
                // With two Luna and one Sol held, each Luna effect is applied four times: two
                // copies, twice each.
                bool paired = (type == ItemTypes.Luna && solHeld) || (type == ItemTypes.Sol && lunaHeld);
                for (int copy = 0; copy < slot.itemCount; copy++)
                {
                    for (int p = 0; p < item.variableDatas.Count; p++)
                    {
                        ItemVariableData pair = item.variableDatas[p];
                        UpdateItemVariableData(upgrades, pair.itemVariableType, pair.value);
                        if (paired)
                        {
                            UpdateItemVariableData(upgrades, pair.itemVariableType, pair.value);
                        }
                    }
                }
            }
        }

        var plane = gameManager.playerPlaneMovement;
        float shieldChange = ItemAdded(upgrades, MaxShieldSlot) - shieldBefore;
        if (shieldChange != 0f)
        {
            // A rise from 20 to 35 passes 15. A fall from 35 to 20 passes 0, so the plane still
            // hears of the change but gets no negative amount.
            plane.IncreaseMAXShield(MathF.Max(0f, shieldChange));
        }
        float healthChange = ItemAdded(upgrades, MaxHPSlot) - healthBefore;
        if (healthChange != 0f)
        {
            plane.UpdateMaxHP(MathF.Max(0f, healthChange));
        }
        // Range and pickup range pass no amount, so it is enough to know that the bonus differs.
        if (ItemAdded(upgrades, RangeSlot) != rangeBefore)
        {
            plane.SetShootRange();
        }
        if (ItemAdded(upgrades, PickUpRangeSlot) != pickupBefore)
        {
            plane.UpgradePickupRange();
        }
        Managers.Get<UpgradeUIManager>().SetVariables();
    }

    /// <summary>The player variable slot an item effect raises.</summary>
    public static int GetItemVariableSlot(ItemVariableType type) => type switch
    {
        ItemVariableType.HPRestore => 7,
        ItemVariableType.MaxShield => MaxShieldSlot,
        ItemVariableType.Range => RangeSlot,
        ItemVariableType.Speed => 2,
        ItemVariableType.PickUpRange => PickUpRangeSlot,
        ItemVariableType.XPGain => 3,
        ItemVariableType.Damage => 5,
        ItemVariableType.MaxHP => MaxHPSlot,
        _ => VantelMethods.None,
    };

    private void UpdateItemVariableData(Upgrades.UpgradeManager upgrades, ItemVariableType type, float value)
    {
        int slot = GetItemVariableSlot(type);
        if (slot == VantelMethods.None)
        {
            // Only this effect is dropped; the item's other effects are still applied.
            Log.Error($"An item raises {type}, which no player variable takes.");
            return;
        }
        upgrades.UpdateVariableFromItem(slot, value);
    }

    /// <summary>
    /// A slot beyond the list reads as 0 both before and after, so it shows no change and the plane
    /// is not called.
    /// </summary>
    private static float ItemAdded(Upgrades.UpgradeManager upgrades, int slot) =>
        slot < upgrades.playerVariables.Count ? upgrades.playerVariables[slot].itemAddedValue : 0f;
}
