/*
 * Moves the main menu between its home, plane and weapon pages and keeps the picked plane and
 * weapon in Settings. SetUIAtStart restores the stored picks and lays the pages out;
 * ActivatePamelNumber then slides them and pops the matching model in. A pick enters through
 * OnSelectPlane or OnSelectWeapon, which check the unlock flags, store the index and hand over to
 * SelectPlane or SelectWeapon, which only redraw. The flag lists are shared state: 1 in an unlock
 * list means usable, 1 in a new-item list means its tag still shows.
 */
using System.Numerics;
using System.Text;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Player;
using Tidewing.UI;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>The three sliding pages and the choice of plane and starting weapon.</summary>
public sealed partial class MainMenuUIManager
{
    private const float PageSpacing = 1500f;
    private const float PopSeconds = 0.25f;

    /// <summary>
    /// Reused between calls, so SetPlanePoints must clear it before writing.
    /// </summary>
    private readonly StringBuilder pointsText = new();

    public void SetUIAtStart()
    {
        // Only the plane locks are drawn here, because SelectWeapon draws the weapon locks itself.
        SetPlaneUnlocksUI();
        SelectPlane(Settings.GetInt(SettingKeys.PlaneIndex));
        SelectWeapon(Settings.GetInt(SettingKeys.SelectedWeapon));
        for (int k = 0; k < mainMenuPanels.Count; k++)
        {
            SceneObject page = mainMenuPanels[k].SceneObject;
            // These are the resting heights for page 0: 0, -1500 and -3000 for the first three
            // pages. Each page is switched on only when its slide ends, and the local variable
            // gives each callback its own page.
            SlidePage(k, -k * PageSpacing).OnComplete(() => page.SetActive(true));
        }
        SetNewItemTags();
    }

    /// <summary>
    /// Slides to page <paramref name="num"/>: page k rests at (num − k) × 1500. The circling plane shows on the
    /// home page only, so it never crosses the hangar's plane or the armory's weapon.
    /// </summary>
    public void ActivatePamelNumber(int num)
    {
        // Any other number is only remembered in preNum; pages and models stay as they are.
        if (num is < 0 or > 2)
        {
            preNum = num;
            return;
        }
        for (int k = 0; k < mainMenuPanels.Count; k++)
        {
            SlidePage(k, (num - k) * PageSpacing);
        }
        (Managers.Find<PlayerPlaneMovement>())?.ShowModel(num == 0);
        // Page 1 shows the plane, page 2 the weapon, and page 0 shrinks both away.
        if (num == 1)
        {
            PopIn(planeMeshParent, 0.5f);
            ShrinkAway(weaponMeshParent);
        }
        else
        {
            ShrinkAway(planeMeshParent);
            if (num == 2)
            {
                PopIn(weaponMeshParent, 0.5f);
            }
        }
        preNum = num;
    }

    public void OnSelectPlane(int i)
    {
        if (!IsUnlocked(planeUnlockData, i))
        {
            // The order matters: SetPlanePoints writes the plane's own description, which the lock
            // hint then replaces. The stored index, frame and model stay with the earlier choice.
            SetPlanePoints(i);
            SetText(planeDescription, LockHint(UnlockItemType.Plane, i));
            return;
        }
        Settings.SetInt(SettingKeys.PlaneIndex, i);
        PopIn(planeMeshParent, 0f);
        SelectPlane(i);
        ClearNewTag(newPlaneUnlockData, i);
    }

    public void OnSelectWeapon(int i)
    {
        if (!IsUnlocked(weaponUnlockData, i))
        {
            SetWeaponPoints(i);
            SetText(weaponDescription, LockHint(UnlockItemType.Weapon, i));
            return;
        }
        // Picking the stored weapon again only restores its texts and picture, without replaying
        // the pop.
        if (i == Settings.GetInt(SettingKeys.SelectedWeapon))
        {
            // Back from a look at a locked weapon.
            SetWeaponPoints(i);
            return;
        }
        Settings.SetInt(SettingKeys.SelectedWeapon, i);
        PopIn(weaponMeshParent, 0f);
        SelectWeapon(i);
        ClearNewTag(newWeaponUnlockData, i);
    }

    /// <summary>
    /// Checks no unlock flag and stores nothing. An index outside the lists hides every frame and
    /// model, while the texts stay unchanged.
    /// </summary>
    public void SelectPlane(int i)
    {
        ShowOnly(selectionFramesUI, i);
        ShowOnly(planeModels, i);
        SetPlanePoints(i);
    }

    public void SelectWeapon(int i)
    {
        SetWeaponUnlocksUI();
        ShowOnly(weaponSelectionFramesUI, i);
        ShowOnly(weaponModels, i);
        SetWeaponPoints(i);
    }

    public void SetPlanePoints(int planeIndex)
    {
        if (planeIndex < 0 || planeIndex >= planeDatas.Count)
        {
            return;
        }
        PlaneData plane = planeDatas[planeIndex];
        SetText(planeName, plane.planeName);
        SetText(planeDescription, plane.description);
        int rarity = (int)plane.rarityTypes;
        if (rarityType != null)
        {
            rarityType.Text = plane.rarityTypes.ToString();
            // The rarity's number is the index into both the colours and the pictures; where a
            // list is too short, the previous look stays.
            if (rarity < rarityColors.Count)
            {
                rarityType.Color = rarityColors[rarity];
            }
        }
        if (rarityLabel != null && rarity < raritySprites.Count)
        {
            rarityLabel.Picture = raritySprites[rarity];
        }
        UpgradeManager? upgrades = Managers.Find<UpgradeManager>();
        pointsText.Clear();
        for (int e = 0; e < plane.fPStrengnthVariables.Count; e++)
        {
            FPStrengnthVariable entry = plane.fPStrengnthVariables[e];
            if (e > 0)
            {
                pointsText.Append('\n');
            }
            // Each entry becomes one line, a green change followed by a white name. Without an
            // upgrade manager the change is formatted as a sum and the name is the variable type's
            // own.
            pointsText.Append("<color=green>").Append(upgrades?.FormatChange(entry.variableType, entry.value) ?? VariableUnits.Change(entry.variableType, Operators.Sum, entry.value))
                .Append("</color> <color=white>").Append(upgrades?.GetVariableName(entry.variableType) ?? entry.variableType.ToString()).Append("</color>");
        }
        SetText(planePoints, pointsText.ToString());
    }

    public void SetWeaponPoints(int weaponIndex)
    {
        if (weaponIndex < 0 || weaponIndex >= weaponDatas.Count)
        {
            return;
        }
        WeaponData weapon = weaponDatas[weaponIndex];
        SetText(weaponName, weapon.weaponName);
        SetText(weaponDescription, weapon.description);
        if (weaponImageInStats != null)
        {
            weaponImageInStats.Picture = weapon.weaponImage;
        }
    }

    /// <summary>What the details say of a locked plane or weapon: how the unlock track brings it.</summary>
    private string LockHint(UnlockItemType type, int index)
    {
        // With no UI manager at all, the hint is built from empty unlock lists.
        UIManager? ui = gameManager?.uiManager ?? UIManager.instance;
        return UnlockHint.For(type, index, ui?.unlockDataSequence ?? [], ui?.unlockMinuteTargets ?? [],
            Settings.GetInt(SettingKeys.UnlockIndex), Settings.GetInt(SettingKeys.FillAmount));
    }

    public void SetPlaneUnlocksUI() => ShowLocks(planeUnlockData, lockedUI, unlockedUI);

    public void SetWeaponUnlocksUI() => ShowLocks(weaponUnlockData, weaponLockedUI, weaponUnlockedUI);

    public void SetNewItemTags()
    {
        ShowFlags(newPlaneUnlockData, newUnlockedPlaneUI);
        ShowFlags(newWeaponUnlockData, newUnlockedWeaponUI);
    }

    /// <summary>
    /// An index outside the list counts as locked, so callers may pass one unchecked.
    /// </summary>
    private static bool IsUnlocked(List<int> unlocked, int i) => i >= 0 && i < unlocked.Count && unlocked[i] == 1;

    private void ClearNewTag(List<int> fresh, int i)
    {
        // Only the upper bound is tested; both callers have already turned negative indexes away
        // through IsUnlocked.
        if (i < fresh.Count && fresh[i] == 1)
        {
            fresh[i] = 0;
            SaveData();
            SetNewItemTags();
        }
    }

    private Tween SlidePage(int k, float height)
    {
        SceneObject page = mainMenuPanels[k].SceneObject;
        // Only the height is animated; X and Z keep the page's current values.
        Vector3 at = page.LocalPosition;
        return page.TweenLocalPosition(new Vector3(at.X, height, at.Z), panelAnimationDuration).SetEase(panelEase).SetUnscaled();
    }

    private static void PopIn(SceneObject? container, float delay)
    {
        if (container == null)
        {
            return;
        }
        // A shrink still running would fight over the same scale, so it is stopped first. Zero
        // scale before activation keeps the model from flashing at full size during the delay.
        container.KillTweens();
        container.LocalScale = Vector3.Zero;
        container.SetActive(true);
        container.TweenLocalScale(1f, PopSeconds).SetEase(Ease.OutBack).SetDelay(delay).SetUnscaled();
    }

    private static void ShrinkAway(SceneObject? container)
    {
        if (container == null)
        {
            return;
        }
        container.KillTweens();
        // The container stays active at zero scale; PopIn brings it back from there.
        container.TweenLocalScale(0f, PopSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    private static void ShowOnly(List<SceneObject> objects, int shown)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(i == shown);
        }
    }

    /// <summary>
    /// For flags 1, 0 the first item shows its unlocked look and the second its locked look; any
    /// other value hides both. Each look list may be shorter than the flags.
    /// </summary>
    private static void ShowLocks(List<int> unlocked, List<SceneObject> lockedLooks, List<SceneObject> unlockedLooks)
    {
        for (int i = 0; i < unlocked.Count; i++)
        {
            if (i < lockedLooks.Count)
            {
                lockedLooks[i].SetActive(unlocked[i] == 0);
            }
            if (i < unlockedLooks.Count)
            {
                unlockedLooks[i].SetActive(unlocked[i] == 1);
            }
        }
    }

    private static void ShowFlags(List<int> flags, List<SceneObject> tags)
    {
        for (int i = 0; i < flags.Count && i < tags.Count; i++)
        {
            tags[i].SetActive(flags[i] == 1);
        }
    }

    private static void SetText(Tidewing.Engine.Interface.TextElement? element, string text)
    {
        if (element != null)
        {
            element.Text = text;
        }
    }
}
