using Tidewing.Content.Game;
using Tidewing.Content.Pictures;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.UI;

/// <summary>
/// What the interface manager reaches beyond its own screens: the currency counters of the experience strip, and
/// the unlock track of the results with the pictures and names its items wear in the hangar and armory.
/// </summary>
public static class UIWiring
{
    public static void Wire(SceneParts scene)
    {
        UIManager ui = scene.Managers.Interface;
        ui.coinNGemsObj = scene.Managers.LevelUp.coinNGemsObj;
        GameDataSet data = scene.Data;
        var sequence = new List<UnlockData>(data.Meta.unlockDataSequence.Count);
        foreach (UnlockData entry in data.Meta.unlockDataSequence)
        {
            sequence.Add(WithItemLooks(entry, data));
        }
        ui.unlockDataSequence = sequence;
        ui.unlockMinuteTargets = [.. data.Meta.unlockMinuteTargets];
        ui.runTips = data.Tips;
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
}
