/*
 * Connects the main menu to the game's data, settings and managers, then has MainMenuScreen build
 * the visible menu. Wire first fills the menu's fields, then adds the cover that ties the menu to
 * the run's display, and last works out the progress towards the next unlock. That progress goes
 * to the builder as a flag, a fraction and a text, which must agree with each other.
 */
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
/// Fills the main menu with its designer data and binds the play button: the menu
/// and the faded display make way for the opponent search.
/// </summary>
public static class MenuWiring
{
    public static void Wire(SceneParts scene, SceneObject hud, RandomOpponent search)
    {
        SceneManagers managers = scene.Managers;
        GameDataSet data = scene.Data;
        SettingsStore settings = scene.Settings;
        MetaFile meta = data.Meta;
        MainMenuUIManager menu = managers.MainMenu;
        menu.isThisMainMenu = true;
        menu.opponentSearch = search;
        menu.planeDatas = data.Planes;
        menu.weaponDatas = data.MenuWeapons;
        menu.raritySprites = [.. RarityFrames.ByRarity];
        // The unlock lists are copied, so changes the menu makes to them do not reach the
        // MetaFile.
        menu.planeUnlockData = [.. meta.planeUnlockData];
        menu.weaponUnlockData = [.. meta.weaponUnlockData];
        // One zero per entry of the unlock list, so both can be read with the same index.
        menu.newPlaneUnlockData = Zeros(meta.planeUnlockData.Count);
        menu.newWeaponUnlockData = Zeros(meta.weaponUnlockData.Count);

        MenuCover cover = hud.AddComponent<MenuCover>();
        cover.menu = menu;
        cover.display = hud.AddComponent<InterfaceGroup>();
        // The run's display starts out invisible while the menu is up.
        cover.display.Alpha = 0f;

        int unlockIndex = settings.GetInt(SettingKeys.UnlockIndex);
        int gathered = settings.GetInt(SettingKeys.FillAmount);
        List<int> targets = meta.unlockMinuteTargets;
        // An index past the end means everything is unlocked; a negative one is treated the same
        // way.
        bool left = unlockIndex >= 0 && unlockIndex < managers.Interface.unlockDataSequence.Count;
        // At least 1, because the fraction divides by it. A missing target also counts as 1. With
        // target 120 and 30 gathered, the fraction is 0.25 and the text "30 / 120 s survived".
        int target = left && unlockIndex < targets.Count ? Math.Max(1, targets[unlockIndex]) : 1;
        MainMenuScreen.Build(menu, new MenuBuild
        {
            Planes = data.Planes,
            Weapons = data.MenuWeapons,
            OfferedWeapons = Math.Max(1, managers.WeaponBuilder.weaponList.Count),
            Camera = scene.Camera.SceneObject,
            PlaneMaterial = scene.Materials.Plane,
            Options = managers.Options,
            Coins = scene.StoredCoins,
            Rank = settings.HasKey(SettingKeys.PlayerRank) ? settings.GetInt(SettingKeys.PlayerRank) : meta.startingRank,
            UnlocksLeft = left,
            UnlockFraction = left ? Math.Clamp(gathered / (float)target, 0f, 1f) : 1f,
            UnlockText = UnlockText(left, gathered, target),
            Workshop = data.Workshop.upgrades,
            NextUnlockPicture = left ? managers.Interface.unlockDataSequence[unlockIndex].unlockItemSprite : null,
            Play = menu.Play,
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

    /// <summary>
    /// Makes a new list per call, so planes and weapons do not share their counters.
    /// </summary>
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
