/*
 * Holds the weapon of one slot and draws it. SetWeaponInSlot stores the weapon and the manager
 * that a later tap uses to reach the slot handler, so it has to run before OnClickWeaponButton.
 */
using System.Globalization;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>One weapon slot of the shop screen.</summary>
public sealed class WeaponSlotReferences : Component
{
    public WeaponSlotRef weaponSlotRef = new();
    public InventoryManager inventoryManager = null!;
    public WeaponWithLevel loadedWeaponWithLevel;

    public void SetWeaponInSlot(WeaponWithLevel weaponWithLevel)
    {
        inventoryManager = Managers.Get<InventoryManager>();
        int rarity = (int)weaponWithLevel.rarityTypes;
        if (weaponSlotRef.weaponImage != null)
        {
            weaponSlotRef.weaponImage.Picture = inventoryManager.GetWeaponSprite((int)weaponWithLevel.weaponType);
        }
        // The slot handler compares this value to find pairs to merge, so it is set even when the
        // slot has no interface parts.
        loadedWeaponWithLevel = weaponWithLevel;
        if (weaponSlotRef.weaponLevelText != null)
        {
            // Rarity counts from zero but the label from one: value 0 reads "L1".
            weaponSlotRef.weaponLevelText.Text = "L" + (rarity + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (weaponSlotRef.frame != null && (uint)rarity < (uint)weaponSlotRef.frameSprites.Count)
        {
            weaponSlotRef.frame.Picture = weaponSlotRef.frameSprites[rarity];
        }
    }

    /// <summary>A tap on the slot shows its weapon on the info card.</summary>
    public void OnClickWeaponButton() => inventoryManager.weaponSlotHandler?.ActiveWeaponInfoPanel(this);
}
