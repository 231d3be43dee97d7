using Tidewing.Audio;
using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class WeaponSlotHandler
{
    /// <summary>The pair to merge: the first slot below Legendary that has a twin, and that twin; empty when there is none.</summary>
    public List<WeaponSlotReferences> GetMergeList()
    {
        var pair = new List<WeaponSlotReferences>(2);
        for (int i = 0; i < weaponSlotReferences.Count; i++)
        {
            WeaponSlotReferences slot = weaponSlotReferences[i];
            if (slot.loadedWeaponWithLevel.rarityTypes < RarityTypes.Legendary && CheckDuplicateWeaponInSlot(slot) is { } twin)
            {
                pair.Add(slot);
                pair.Add(twin);
                break;
            }
        }
        return pair;
    }

    /// <summary>Merges one pair when one is available, then re-evaluates the shop's buy buttons; true when it merged.</summary>
    public bool MergeWeaponsInSlots(bool playMergerAnimation)
    {
        bool merged = CheckMergeIsAvailableInSlots() && MergeWeaponFromMergeList(GetMergeList(), playMergerAnimation);
        inventoryManager.ToggleBuyButtonsOnCard();
        return merged;
    }

    /// <summary>Removes both slots of the pair and adds their kind at the next rarity at the end of the row.</summary>
    public bool MergeWeaponFromMergeList(List<WeaponSlotReferences> mergerList, bool playMergerAnim)
    {
        if (mergerList.Count < 2)
        {
            return false;
        }
        WeaponWithLevel weapon = mergerList[0].loadedWeaponWithLevel;
        if (playMergerAnim)
        {
            PlayMergeWeaponAnimation(weapon);
        }
        RemoveWeaponFromSlot(mergerList[0]);
        RemoveWeaponFromSlot(mergerList[1]);
        merges++;
        return AddWeapon(weapon with { rarityTypes = weapon.rarityTypes + 1 });
    }

    /// <summary>
    /// A purchase into four full slots that holds the same kind at the same rarity (below Legendary): that
    /// slot becomes the next rarity, at the end of the row. False, and nothing changes, when no slot matches.
    /// </summary>
    public bool BuyAndMergeWeapon(WeaponWithLevel addedWeapon)
    {
        if (addedWeapon.rarityTypes >= RarityTypes.Legendary || CheckWeaponIsAvailableInSlot(addedWeapon) is not { } twin)
        {
            return false;
        }
        PlayMergeWeaponAnimation(twin.loadedWeaponWithLevel);
        RemoveWeaponFromSlot(twin);
        merges++;
        AddWeapon(addedWeapon with { rarityTypes = addedWeapon.rarityTypes + 1 });
        inventoryManager.ToggleBuyButtonsOnCard();
        return true;
    }

    /// <summary>Shows the merge panel: the two merged weapons in their frames and the result in the next rarity's.</summary>
    public void PlayMergeWeaponAnimation(WeaponWithLevel weaponWithLevel)
    {
        Engine.Rendering.Picture? picture = inventoryManager.GetWeaponSprite((int)weaponWithLevel.weaponType);
        for (int i = 0; i < weaponImages.Count; i++)
        {
            weaponImages[i].Picture = picture;
        }
        Log.Info("Animated weapon rarity : " + weaponWithLevel.rarityTypes);
        int rarity = (int)weaponWithLevel.rarityTypes;
        if (frameImages.Count >= 3)
        {
            frameImages[0].Picture = Frame(rarity);
            frameImages[1].Picture = Frame(rarity);
            frameImages[2].Picture = Frame(rarity + 1);
        }
        if (mergeNameText != null && inventoryManager != null)
        {
            mergeNameText.Text = inventoryManager.GetWeaponName((int)weaponWithLevel.weaponType) + " " + (weaponWithLevel.rarityTypes + 1);
        }
        mergePanel?.SetActive(false);
        mergePanel?.SetActive(true);
        Managers.Get<SoundManager>().PlayUIOpenSound();
    }

    private Engine.Rendering.Picture? Frame(int rarity)
    {
        List<Engine.Rendering.Picture>? frames = inventoryManager.weaponCardFrameSprites;
        return frames != null && (uint)rarity < (uint)frames.Count ? frames[rarity] : null;
    }
}
