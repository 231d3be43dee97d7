using System.Globalization;
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Menu;
using VantelVariables;

namespace Tidewing.Content.Menu;

/// <summary>
/// Fills the main menu and the unlock track with their designer data and binds the play button: the menu
/// and the faded display make way for the opponent search.
/// </summary>
public static class MenuWiring
{
    public static void Wire(SceneManagers managers, GameDataSet data, SettingsStore settings, int coins, SceneObject camera, GameMaterials materials,
        SceneObject hud, RandomOpponent search)
    {
        MetaFile meta = data.Meta;
        MainMenuUIManager menu = managers.MainMenu;
        menu.isThisMainMenu = true;
        menu.planeDatas = data.Planes;
        menu.weaponDatas = data.MenuWeapons;
        menu.raritySprites = [.. RarityFrames.ByRarity];
        menu.planeUnlockData = [.. meta.planeUnlockData];
        menu.weaponUnlockData = [.. meta.weaponUnlockData];
        menu.newPlaneUnlockData = Zeros(meta.planeUnlockData.Count);
        menu.newWeaponUnlockData = Zeros(meta.weaponUnlockData.Count);
        managers.Game.randomOpponent = search;

        UnlockTrack(managers, data);
        MenuCover cover = hud.AddComponent<MenuCover>();
        cover.menu = menu;
        cover.display = hud.AddComponent<InterfaceGroup>();
        cover.display.Alpha = 0f;

        int unlockIndex = settings.GetInt(SettingKeys.UnlockIndex);
        int gathered = settings.GetInt(SettingKeys.FillAmount);
        List<int> targets = meta.unlockMinuteTargets;
        bool left = unlockIndex >= 0 && unlockIndex < managers.Interface.unlockDataSequence.Count;
        int target = left && unlockIndex < targets.Count ? Math.Max(1, targets[unlockIndex]) : 1;
        MainMenuScreen.Build(menu, new MenuBuild
        {
            Planes = data.Planes,
            Weapons = data.MenuWeapons,
            OfferedWeapons = Math.Max(1, managers.WeaponBuilder.weaponList.Count),
            Camera = camera,
            PlaneMaterial = materials.Plane,
            Options = managers.Options,
            Coins = coins,
            Rank = settings.HasKey(SettingKeys.PlayerRank) ? settings.GetInt(SettingKeys.PlayerRank) : meta.startingRank,
            UnlocksLeft = left,
            UnlockFraction = left ? Math.Clamp(gathered / (float)target, 0f, 1f) : 1f,
            UnlockText = UnlockText(left, gathered, target),
            NextUnlockPicture = left ? managers.Interface.unlockDataSequence[unlockIndex].unlockItemSprite : null,
            Play = () =>
            {
                menu.SceneObject.SetActive(false);
                search.SceneObject.SetActive(true);
            },
        });
    }

    /// <summary>The seconds gathered towards the next unlock; enough of them (left over from a long run) unlock it at the next results.</summary>
    private static string UnlockText(bool left, int gathered, int target)
    {
        if (!left)
        {
            return "";
        }
        return gathered >= target
            ? "Ready: unlocks after your next run"
            : $"{gathered.ToString(CultureInfo.InvariantCulture)} / {target.ToString(CultureInfo.InvariantCulture)} s survived";
    }

    private static void UnlockTrack(SceneManagers managers, GameDataSet data)
    {
        var sequence = new List<UnlockData>(data.Meta.unlockDataSequence.Count);
        foreach (UnlockData entry in data.Meta.unlockDataSequence)
        {
            sequence.Add(WithItemLooks(entry, data));
        }
        managers.Interface.unlockDataSequence = sequence;
        managers.Interface.unlockMinuteTargets = [.. data.Meta.unlockMinuteTargets];
    }

    /// <summary>
    /// The unlock with the picture and name its item wears in the hangar or armory; an item the lists lack (which
    /// the content lint refuses, and the menu logs when it is unlocked) keeps the plain plane or gun and no name.
    /// </summary>
    private static UnlockData WithItemLooks(UnlockData unlock, GameDataSet data)
    {
        int i = unlock.itemIndex;
        if (unlock.unlockItemType == UnlockItemType.Weapon)
        {
            bool known = i >= 0 && i < data.MenuWeapons.Count;
            unlock.unlockItemSprite = (known ? data.MenuWeapons[i].weaponImage : null) ?? IconPictures.Gun;
            unlock.unlockItemName = known ? data.MenuWeapons[i].weaponName : null;
        }
        else
        {
            bool known = i >= 0 && i < data.Planes.Count;
            unlock.unlockItemSprite = (known ? data.Planes[i].planeIcon : null) ?? IconPictures.Plane;
            unlock.unlockItemName = known ? data.Planes[i].planeName : null;
        }
        return unlock;
    }

    private static List<int> Zeros(int count)
    {
        var list = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            list.Add(0);
        }
        return list;
    }
}
