using Tidewing.Engine.Rendering;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>The unlock lists: loaded from the unlock file, fitted to the designer's lists, changed by unlocks and first looks.</summary>
public sealed partial class MainMenuUIManager
{
    private DataHolder? designerDefaults;

    public void OnUnlockPlane(int index)
    {
        Log.Info("UnlockPlane Called..." + index);
        if (!Unlock(planeUnlockData, newPlaneUnlockData, index, "plane"))
        {
            return;
        }
        SaveData();
        SetPlaneUnlocksUI();
        SetNewItemTags();
    }

    public void OnUnlockWeapon(int index)
    {
        if (!Unlock(weaponUnlockData, newWeaponUnlockData, index, "weapon"))
        {
            return;
        }
        SaveData();
        SetWeaponUnlocksUI();
        SetNewItemTags();
    }

    public void SaveData() => SaveSystem.SaveMMData(this, Files);

    public void ResetNewUnlockIndex()
    {
        ClearAll(newPlaneUnlockData);
        ClearAll(newWeaponUnlockData);
        SaveData();
        SetNewItemTags();
    }

    public string GetCurrentPlaneName() => CurrentPlaneIndex() is int i ? planeDatas[i].planeName : "";

    public Picture? GetCurrentPlaneSprite() => CurrentPlaneIndex() is int i ? planeDatas[i].planeIcon : null;

    /// <summary>
    /// Replaces the four lists with the unlock file's, fits them to the designer's plane and weapon lists,
    /// and points a stored plane or weapon that is missing or locked at the first unlocked one.
    /// </summary>
    public void LoadData()
    {
        instance ??= this;
        designerDefaults ??= new DataHolder
        {
            planeUnlockData = [.. planeUnlockData],
            weaponUnlockData = [.. weaponUnlockData],
            newPlaneUnlockData = [.. newPlaneUnlockData],
            newWeaponUnlockData = [.. newWeaponUnlockData],
        };
        DataHolder? stored = SaveSystem.LoadMMData(this, Settings, Files, Log);
        if (stored != null)
        {
            planeUnlockData = stored.planeUnlockData;
            weaponUnlockData = stored.weaponUnlockData;
            newPlaneUnlockData = stored.newPlaneUnlockData;
            newWeaponUnlockData = stored.newWeaponUnlockData;
        }
        bool changed = ReadAsFlags(planeUnlockData, "plane unlock") | ReadAsFlags(newPlaneUnlockData, "new plane") |
            ReadAsFlags(weaponUnlockData, "weapon unlock") | ReadAsFlags(newWeaponUnlockData, "new weapon");
        if (planeDatas.Count > 0)
        {
            changed |= Fit(planeUnlockData, designerDefaults.planeUnlockData, planeDatas.Count, "plane unlock");
            changed |= Fit(newPlaneUnlockData, designerDefaults.newPlaneUnlockData, planeDatas.Count, "new plane");
            changed |= KeepOneUnlocked(planeUnlockData, "plane");
            KeepSelectionUnlocked(SettingKeys.PlaneIndex, planeUnlockData, "plane");
        }
        if (weaponDatas.Count > 0)
        {
            changed |= Fit(weaponUnlockData, designerDefaults.weaponUnlockData, weaponDatas.Count, "weapon unlock");
            changed |= Fit(newWeaponUnlockData, designerDefaults.newWeaponUnlockData, weaponDatas.Count, "new weapon");
            changed |= KeepOneUnlocked(weaponUnlockData, "weapon");
            KeepSelectionUnlocked(SettingKeys.SelectedWeapon, weaponUnlockData, "weapon");
        }
        if (changed)
        {
            SaveData();
        }
    }

    /// <summary>The stored plane index when it names a plane; otherwise none.</summary>
    private int? CurrentPlaneIndex()
    {
        int i = Settings.GetInt(SettingKeys.PlaneIndex);
        return i >= 0 && i < planeDatas.Count ? i : null;
    }

    private static void ClearAll(List<int> flags)
    {
        for (int i = 0; i < flags.Count; i++)
        {
            flags[i] = 0;
        }
    }

    private bool Unlock(List<int> unlocked, List<int> fresh, int index, string kind)
    {
        if (index < 0 || index >= unlocked.Count || index >= fresh.Count)
        {
            Log.Error($"There is no {kind} {index} to unlock; the menu knows {unlocked.Count}.");
            return false;
        }
        unlocked[index] = 1;
        fresh[index] = 1;
        return true;
    }

    /// <summary>
    /// The game only ever writes 0 and 1; any other value is damage, and a mark there reads as set: an unlock the
    /// player may have earned is kept rather than taken away.
    /// </summary>
    private bool ReadAsFlags(List<int> flags, string name)
    {
        bool changed = false;
        for (int i = 0; i < flags.Count; i++)
        {
            if (flags[i] is not (0 or 1))
            {
                Log.Error($"The unlock file's {name} list holds {flags[i]} at {i}; it is read as 1.");
                flags[i] = 1;
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>Pads a stored list from the designer's defaults or trims it to <paramref name="length"/>.</summary>
    private bool Fit(List<int> list, List<int> defaults, int length, string name)
    {
        if (list.Count == length)
        {
            return false;
        }
        Log.Error($"The unlock file's {name} list has {list.Count} entries where the game has {length}; it is fitted.");
        if (list.Count > length)
        {
            list.RemoveRange(length, list.Count - length);
            return true;
        }
        while (list.Count < length)
        {
            list.Add(list.Count < defaults.Count ? defaults[list.Count] : 0);
        }
        return true;
    }

    /// <summary>A file with everything locked would leave nothing to fly; the first entry is unlocked again.</summary>
    private bool KeepOneUnlocked(List<int> unlocked, string kind)
    {
        if (unlocked.Contains(1))
        {
            return false;
        }
        Log.Error($"The unlock file has no {kind} unlocked; the first {kind} is unlocked.");
        unlocked[0] = 1;
        return true;
    }

    private void KeepSelectionUnlocked(string key, List<int> unlocked, string kind)
    {
        int stored = Settings.GetInt(key);
        if (stored >= 0 && stored < unlocked.Count && unlocked[stored] == 1)
        {
            return;
        }
        int first = unlocked.IndexOf(1);
        Log.Error($"The saved {kind} {stored} does not exist or is locked; {kind} {first} is selected.");
        Settings.SetInt(key, first);
    }
}
