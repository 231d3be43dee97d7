/*
 * Fills and opens the panel for one weapon. SetMagnifyWeaponStatPanel drives it: it finds the
 * inventory manager, clears the rows left by the weapon before, builds a row for each statistic
 * that passes its checks, sets the name, locks, descriptions and pictures, then calls TogglePanel.
 * The rows are kept in weaponStats between calls so that ClearCardStats can destroy them. The
 * description and metadata methods read inventoryManager directly, so it has to be set before they
 * are called.
 */
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>The weapon detail panel: one weapon's statistics at a rarity, and its description at every rarity, locked above it.</summary>
public sealed class MagnifyWeaponStats : Component
{
    public TextElement? weaponName;

    /// <summary>One text per rarity.</summary>
    public List<TextElement> descriptionByLevel = [];

    /// <summary>One lock per rarity, shown above the weapon's rarity.</summary>
    public List<SceneObject> lockedImages = [];

    public ImageElement? weaponImage;
    public InventoryManager inventoryManager = null!;

    /// <summary>The statistics row; copies are made beside it.</summary>
    public Template? weaponStatsSetter;

    public ImageElement? rarityFrameImage;

    /// <summary>Integer parameter "Anim": 0 opens, 1 closes (the close animation hides the panel).</summary>
    public StateMachineAnimator? panelAnimator;

    [FilledAtRunTime]
    public List<SceneObject> weaponStats = [];

    public void SetMagnifyWeaponStatPanel(WeaponWithLevel weaponWithLevel)
    {
        inventoryManager ??= Managers.Get<InventoryManager>();
        // Runs before the data lookup, so a weapon without level data shows no rows instead of the
        // last weapon's.
        ClearCardStats();
        if (inventoryManager.GetWeaponLevelData(weaponWithLevel) is { } data && weaponStatsSetter != null)
        {
            List<WeaponVariableData> statistics = data.inventoryWeaponData.variableDatas;
            for (int i = 0; i < statistics.Count; i++)
            {
                // Skips a statistic this weapon type does not read, and one without metadata,
                // since the row takes its name from there.
                if (!WeaponStatistics.Reads(weaponWithLevel.weaponType, statistics[i].weaponVariableType) ||
                    GetWeaponVariableMetaData(statistics[i].weaponVariableType) is not { } meta)
                {
                    continue;
                }
                SceneObject row = Instantiate(weaponStatsSetter);
                // False marks the row as having no earlier value, so the setter returns before it
                // reads the default passed here.
                row.GetComponent<WeaponStatsSetter>()?.SetVariableValues(statistics[i], default, false, meta);
                row.SetActive(true);
                weaponStats.Add(row);
            }
        }
        int kind = (int)weaponWithLevel.weaponType;
        if (weaponName != null)
        {
            weaponName.Text = inventoryManager.GetWeaponName(kind);
        }
        SetLockedImages((int)weaponWithLevel.rarityTypes);
        SetDescriptionOfWeaponLevel(weaponWithLevel);
        if (weaponImage != null)
        {
            weaponImage.Picture = inventoryManager.GetWeaponSprite(kind);
        }
        int rarity = (int)weaponWithLevel.rarityTypes;
        // The unsigned cast rejects negative and too large values in one test: -1 becomes
        // 4294967295. The frame then keeps its picture.
        if (rarityFrameImage != null && (uint)rarity < (uint)inventoryManager.weaponCardFrameSprites.Count)
        {
            rarityFrameImage.Picture = inventoryManager.weaponCardFrameSprites[rarity];
        }
        TogglePanel(true);
    }

    public void TogglePanel(bool active)
    {
        if (active)
        {
            SceneObject.SetActive(true);
        }
        // With an animator, closing only sets the parameter and leaves the object active, so the
        // animation can play; without one, the object is hidden at once.
        if (panelAnimator != null)
        {
            panelAnimator.SetInteger("Anim", active ? 0 : 1);
        }
        else if (!active)
        {
            SceneObject.SetActive(false);
        }
        Managers.Get<SoundManager>().PlayUIOpenSound();
    }

    /// <summary>Shows the lock of every rarity above <paramref name="unlockIndex"/>.</summary>
    public void SetLockedImages(int unlockIndex)
    {
        for (int i = 0; i < lockedImages.Count; i++)
        {
            // With unlockIndex 1 and four locks, locks 0 and 1 are hidden while 2 and 3 show.
            lockedImages[i].SetActive(unlockIndex < i);
        }
    }

    public void SetDescriptionOfWeaponLevel(WeaponWithLevel weapon)
    {
        for (int i = 0; i < descriptionByLevel.Count; i++)
        {
            // The loop index is the rarity asked for; a missing description blanks the text so the
            // previous weapon's does not stay.
            descriptionByLevel[i].Text = inventoryManager.GetWeaponDescription((int)weapon.weaponType, i) ?? "";
        }
    }

    public void ClearCardStats()
    {
        for (int i = 0; i < weaponStats.Count; i++)
        {
            Destroy(weaponStats[i]);
        }
        weaponStats.Clear();
    }

    public WeaponVariableMetaData? GetWeaponVariableMetaData(WeaponVariableType weaponVariableType)
    {
        int slot = VantelMethods.GetWeaponVariableIndex(weaponVariableType);
        List<WeaponVariableMetaData>? metas = inventoryManager.weaponVariableDatas;
        // Null covers a missing list, a type without a slot and a slot past the end of the list;
        // the row loop skips all three.
        return metas != null && slot != VantelMethods.None && slot < metas.Count ? metas[slot] : null;
    }
}
