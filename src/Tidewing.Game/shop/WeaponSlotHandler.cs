using System.Globalization;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>The plane's four weapon slots in the shop screen: adds, sells and merges weapons.</summary>
public sealed partial class WeaponSlotHandler : Component
{
    private const int MaxSlots = 4;

    public InventoryManager inventoryManager = null!;
    public Template? weaponSlotObj;

    /// <summary>The filled slots in slot order; at most four.</summary>
    public List<WeaponSlotReferences> weaponSlotReferences = [];

    public TextElement? weaponCountText;
    public SceneObject? mergeButtonInSlotParent;
    public List<ImageElement> weaponImages = [];
    public List<ImageElement> frameImages = [];
    public SceneObject? mergePanel;
    public CommonInfoPanelForSlot? commonInfoPanelForSlot;
    public SceneObject? weaponSlotFullPanel;
    public StateMachineAnimator? weaponSlotFullAnimator;
    [Optional]
    public SceneObject? weaponSlotFullPanelAnimChild;
    public List<TextElement> sfWeaponNamesText = [];
    public List<TextElement> sfWeaponPriceText = [];
    public List<ImageElement> sfWeaponImages = [];
    public List<ImageElement> sfWeaponFrames = [];
    public SceneObject? sfMergePanel;
    public List<ImageElement> sfMergeWeaponImages = [];
    public List<TextElement> sfWeaponMergeNameText = [];
    public WeaponWithLevel replaceWepaonAfterSell;
    public InventoryPurchaseCardData buyWeapoAfterSell = new();
    [FilledAtRunTime]
    public SceneObject? inventoryCardObj;

    /// <summary>The merge panel's caption: the weapon and the rarity it merges into.</summary>
    public TextElement? mergeNameText;

    /// <summary>Merges made in this run, by the slots' merge button, on purchase and in the sell-for-weapon panel.</summary>
    public int merges;

    protected override void WhenFirstRuns()
    {
        weaponSlotReferences = [];
        AddWeapon(new WeaponWithLevel { weaponType = StartWeapon(), rarityTypes = RarityTypes.Common });
        Invoke(ArmPlaneFromSlots, 1f);
    }

    /// <summary>Fills a new slot at the end of the row; false, and nothing changes, when all four are taken.</summary>
    public bool AddWeapon(WeaponWithLevel weaponWithLevel)
    {
        if (!IsWeaponSlotAvailable())
        {
            return false;
        }
        SceneObject slotObject = CreateSlotObject();
        slotObject.SetActive(true);
        WeaponSlotReferences slot = slotObject.GetComponent<WeaponSlotReferences>() ?? slotObject.AddComponent<WeaponSlotReferences>();
        weaponSlotReferences.Add(slot);
        slot.SetWeaponInSlot(weaponWithLevel);
        ActiveMergeInSlot();
        UpdateWeaponCountText();
        return true;
    }

    public bool IsWeaponSlotAvailable() => weaponSlotReferences.Count < MaxSlots;

    /// <summary>The first slot holding the same kind at the same rarity, or null.</summary>
    public WeaponSlotReferences? CheckWeaponIsAvailableInSlot(WeaponWithLevel checkWeapon)
    {
        for (int i = 0; i < weaponSlotReferences.Count; i++)
        {
            if (weaponSlotReferences[i].loadedWeaponWithLevel == checkWeapon)
            {
                return weaponSlotReferences[i];
            }
        }
        return null;
    }

    public WeaponSlotReferences? CheckDuplicateWeaponInSlot(WeaponSlotReferences checkWeapon)
    {
        for (int i = 0; i < weaponSlotReferences.Count; i++)
        {
            WeaponSlotReferences other = weaponSlotReferences[i];
            if (other != checkWeapon && other.loadedWeaponWithLevel == checkWeapon.loadedWeaponWithLevel)
            {
                return other;
            }
        }
        return null;
    }

    public bool CheckMergeIsAvailableInSlots()
    {
        for (int i = 0; i < weaponSlotReferences.Count; i++)
        {
            WeaponSlotReferences slot = weaponSlotReferences[i];
            if (slot.loadedWeaponWithLevel.rarityTypes < RarityTypes.Legendary && CheckDuplicateWeaponInSlot(slot) != null)
            {
                return true;
            }
        }
        return false;
    }

    public void ActiveMergeInSlot() => mergeButtonInSlotParent?.SetActive(CheckMergeIsAvailableInSlots());

    public void UpdateWeaponCountText()
    {
        if (weaponCountText != null)
        {
            weaponCountText.Text = "WEAPONS " + weaponSlotReferences.Count.ToString(CultureInfo.InvariantCulture) + "/4";
        }
    }

    private void ArmPlaneFromSlots() => inventoryManager.gameManager.playerAutoShootWeaponHandler.SetWeaponsFromSlots(weaponSlotReferences);

    /// <summary>The kind stored under "selectedWeapon"; a value that names no kind starts with the base gun.</summary>
    private WeaponTypes StartWeapon()
    {
        int stored = Settings.GetInt(SettingKeys.SelectedWeapon);
        if (Enum.IsDefined((WeaponTypes)stored))
        {
            return (WeaponTypes)stored;
        }
        Log.Error($"Stored start weapon {stored} names no weapon; starting with the base gun.");
        return WeaponTypes.BaseGun;
    }

    private SceneObject CreateSlotObject()
    {
        if (weaponSlotObj != null)
        {
            return Instantiate(weaponSlotObj);
        }
        Log.Error("The weapon slot row has no slot template; the weapon is held in a slot without looks.");
        var bare = new SceneObject("WeaponSlot");
        bare.SetParent(SceneObject, keepWorldPosition: false);
        return bare;
    }
}
