using Tidewing.Bot;
using Tidewing.Shop;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>The first shops of a run, met as a new player meets them: after wave 0 something is for sale, and a weapon soon after.</summary>
public sealed class EarlyShopTests
{
    /// <summary>What the bot saw at each shop: whether the row, once dealt, held a card the purse covered, and the weapons held on leaving.</summary>
    private sealed record Visit(bool Affordable, List<WeaponWithLevel> WeaponsOnLeaving);

    private static readonly WeaponWithLevel StartWeapon = new() { weaponType = WeaponTypes.BaseGun, rarityTypes = RarityTypes.Common };

    private static List<Visit> PlayShops(HeadlessGame game, int shops, bool dropsPoints = true)
    {
        var visits = new List<Visit>();
        BotRun bot = BotRun.Over(game);
        bool open = false, affordable = false;
        for (long frame = 0; visits.Count < shops && frame < 120 * 400; frame++)
        {
            if (!dropsPoints && WaveAndLevelController.instance is { } waves)
            {
                waves.xpPossibilityByEnemies = [0f, 0f, 0f, 0f, 0f];
            }
            InventoryManager shop = InventoryManager.instance!;
            bool nowOpen = shop.inventoryShop is { ActiveInHierarchy: true };
            if (nowOpen && !open)
            {
                affordable = AnyCardBuyable(shop);
            }
            if (!nowOpen && open)
            {
                visits.Add(new Visit(affordable, shop.weaponSlotHandler!.weaponSlotReferences.ConvertAll(slot => slot.loadedWeaponWithLevel)));
            }
            open = nowOpen;
            if (bot.Step(frame))
            {
                break;
            }
        }
        Assert.Equal(0, game.Runtime.ExceptionCount);
        return visits;
    }

    private static bool AnyCardBuyable(InventoryManager shop)
    {
        for (int i = 0; i < shop.inventoryList.Count; i++)
        {
            if (shop.GetOfferState(shop.inventoryList[i].purchaseCard, shop.cardLevels[i]) == OfferState.Buyable)
            {
                return true;
            }
        }
        return false;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_player_who_survives_the_first_waves_can_buy_in_every_early_shop_and_has_bought_a_weapon_by_the_third(int seed)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed);

        List<Visit> visits = PlayShops(game, shops: 3);

        Assert.Equal(3, visits.Count);
        Assert.All(visits, visit => Assert.True(visit.Affordable, "a row of nothing the purse covers"));
        // A bought twin of the start gun merges into a rarer one, so a weapon bought shows as anything but the start gun alone.
        Assert.NotEqual([StartWeapon], visits[2].WeaponsOnLeaving);
    }

    [Theory]
    [InlineData(1, 6)] // the cheapest item
    [InlineData(ShopRun.WeaponRowWave, 12)] // the cheapest weapon
    public void Every_early_row_holds_a_card_the_smallest_purse_covers(int wave, int purse)
    {
        using var run = ShopRun.Open(wave, money: purse);
        for (int deal = 0; deal < 20; deal++)
        {
            run.Shop.GenerateShopCards();
            Assert.True(AnyCardBuyable(run.Shop), $"deal {deal} before wave {wave} holds nothing for {purse}");
        }
        Assert.Equal(0, run.Game.Runtime.ExceptionCount);
    }

    [Fact]
    public void A_wave_0_whose_points_were_all_missed_still_pays_for_a_card_in_the_first_shop()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);

        List<Visit> visits = PlayShops(game, shops: 1, dropsPoints: false);

        Assert.True(visits[0].Affordable);
        Assert.Equal(WaveAndLevelController.instance!.waveDatas[0].clearReward, InventoryManager.instance!.spentCurrency + GameManager.instance!.currencyCounts[0]);
    }
}
