using Tidewing.Game;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Content.Shop;

/// <summary>
/// Opens the shop at once in a fresh run, as it opens before a given wave, with a purse to try it: for looking
/// at the shop in a window, timing it, and tests. One of its overlays may be opened over it as well.
/// </summary>
public static class ShopVisit
{
    public const int Purse = 300;
    public const int Gems = 30;

    /// <summary>The weapon details of a rare rocket.</summary>
    public const string Details = "details";

    /// <summary>The info card of the weapon held in the first slot.</summary>
    public const string Held = "held";

    /// <summary>All four weapon slots taken, two of them a pair, and the first weapon card waiting for room.</summary>
    public const string SlotsFull = "full";

    /// <summary>The plane's statistics.</summary>
    public const string Statistics = "stats";

    public static readonly IReadOnlyList<string> Overlays = [Details, Held, SlotsFull, Statistics];

    /// <summary>False while the game scene's managers have not all run yet.</summary>
    public static bool Open(int wave, int shopCurrency = Purse, int gems = Gems)
    {
        if (GameManager.instance is not { inventoryManager: { } shop, waveAndLevelController: { } waves } game)
        {
            return false;
        }
        QuickStartHandler.PutScreensAway(game);
        game.StartTheGame();
        if (game.currencyCounts.Count >= 2)
        {
            game.currencyCounts[0] = shopCurrency;
            game.currencyCounts[1] = gems;
        }
        waves.BeginRunInShop(wave);
        return true;
    }

    /// <summary>Opens one of <see cref="Overlays"/> over the open shop; false, and nothing opens, when the shop cannot show it.</summary>
    public static bool OpenOverlay(string overlay)
    {
        if (InventoryManager.instance is not { weaponSlotHandler: { } slots } shop)
        {
            return false;
        }
        switch (overlay)
        {
            case Details:
                shop.ActiveMagnifyingWeapon(new WeaponWithLevel { weaponType = WeaponTypes.Rocket, rarityTypes = RarityTypes.Rare });
                return true;
            case Held when slots.weaponSlotReferences.Count > 0:
                slots.ActiveWeaponInfoPanel(slots.weaponSlotReferences[0]);
                return true;
            case SlotsFull when shop.shopCardsHolder.Find(c => c.currenLoadedData.shopCardType == ShopCardTypes.WEAPON) is { } card:
                WeaponWithLevel weapon = new() { weaponType = WeaponTypes.Rocket, rarityTypes = RarityTypes.Common };
                while (slots.AddWeapon(weapon))
                {
                    weapon = weapon with { weaponType = WeaponTypes.Hammer };
                }
                slots.OpenSFWeaponPanel(shop.GetInvetoryWeaponData((int)card.currenLoadedData.weaponType, card.loadedLevel).weaponWithLevel,
                    card.currenLoadedData, card);
                return true;
            case Statistics when shop.inventoryShop?.FindChild("StatsButton")?.GetComponent<Engine.Interface.Button>() is { } stats:
                stats.PerformClick();
                return true;
            default:
                return false;
        }
    }
}
