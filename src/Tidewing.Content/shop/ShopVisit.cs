using Tidewing.Game;
using Tidewing.UI;

namespace Tidewing.Content.Shop;

/// <summary>
/// Opens the shop at once in a fresh run, as it opens before a given wave, with a purse to try it: for looking
/// at the shop in a window, timing it, and tests.
/// </summary>
public static class ShopVisit
{
    public const int Purse = 300;
    public const int Gems = 30;

    /// <summary>False while the game scene's managers have not all run yet.</summary>
    public static bool Open(int wave, int shopCurrency = Purse, int gems = Gems)
    {
        if (GameManager.instance is not { inventoryManager: { } shop, waveAndLevelController: { } waves } game)
        {
            return false;
        }
        UIManager.instance?.DisableTutorial();
        game.StartTheGame();
        waves.currentEnemyWave = Math.Max(0, wave);
        if (game.currencyCounts.Count >= 2)
        {
            game.currencyCounts[0] = shopCurrency;
            game.currencyCounts[1] = gems;
        }
        shop.UpdateWaveTextOnNextWaveButton(waves.currentEnemyWave);
        shop.ToggleInventoryShop(true);
        return true;
    }
}
