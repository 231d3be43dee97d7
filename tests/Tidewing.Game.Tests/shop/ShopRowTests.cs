/*
 * Deals rows of shop cards again and again and checks what they may contain, what a reroll costs
 * and what closing the shop leaves behind. Offers vary from deal to deal, so the tests repeat
 * GenerateShopCards and look at all the rows together or at each in turn. The current row is read
 * from shopCardsHolder, with cardLevels beside it; for an item card the level is the item type,
 * for a weapon card it is the rarity.
 */
using Tidewing.Engine.Interface;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>The row dealt before each wave in the real game, with the designers' row kinds, items and weapons.</summary>
public sealed class ShopRowTests
{
    // Wave numbers and their row kinds as the shop data sets them (15 waves, MIX afterwards). Only the
    // weapon kinds the plane can mount are offered, each at most twice.
    [Theory]
    [InlineData(1, ShopCardSequenceType.MIX)]
    [InlineData(ShopRun.WeaponRowWave, ShopCardSequenceType.WEAPON)]
    [InlineData(ShopRun.ItemRowWave, ShopCardSequenceType.ITEM)]
    [InlineData(3, ShopCardSequenceType.MIX)]
    [InlineData(40, ShopCardSequenceType.MIX)]
    public void Each_wave_deals_its_kind_of_row(int wave, ShopCardSequenceType kind)
    {
        using var run = ShopRun.Open(wave);
        // Checks the test's own table against the shop data first. Wave 40 lies past the end of
        // the list and so falls back to MIX.
        Assert.Equal(kind, wave < run.Shop.shopCardSequenceTypeByWave.Count ? run.Shop.shopCardSequenceTypeByWave[wave] : ShopCardSequenceType.MIX);
        // Counts which of the weapon kinds 0 to 4 are on offer, as this limits how many weapon
        // cards a row can hold.
        int mountable = Enumerable.Range(0, 5).Count(run.Shop.IsWeaponKindOnOffer);

        for (int deal = 0; deal < 6; deal++)
        {
            run.Shop.GenerateShopCards();
            run.Game.Seconds(1f);
            List<InventoryCardReferences> cards = run.Shop.shopCardsHolder;
            int items = cards.Count(card => card.currenLoadedData.shopCardType == ShopCardTypes.ITEM);
            int weapons = cards.Count - items;
            (int wantItems, int wantWeapons) = kind switch
            {
                ShopCardSequenceType.ITEM => (5, 0),
                ShopCardSequenceType.WEAPON => (0, Math.Min(4, 2 * mountable)),
                _ => (3, Math.Min(2, 2 * mountable)),
            };
            // The weapon count is capped by two cards per mountable kind. With one kind, a WEAPON
            // row has min(4, 2) = 2 cards; with two kinds it has 4, and a MIX row stays at 2
            // beside its three items.
            Assert.Equal(wantItems, items);
            Assert.Equal(wantWeapons, weapons);
            Assert.All(cards, card => Assert.True(card.SceneObject.ActiveSelf));
            // Grouping items by level groups them by item type, so a group of two would mean the
            // same item was offered twice in one row.
            Assert.All(cards.Where(card => card.currenLoadedData.shopCardType == ShopCardTypes.ITEM).GroupBy(card => card.loadedLevel),
                group => Assert.Single(group));
            Assert.All(cards.Where(card => card.currenLoadedData.shopCardType == ShopCardTypes.WEAPON).GroupBy(card => card.currenLoadedData.weaponType),
                group => Assert.InRange(group.Count(), 1, 2));
        }
        Assert.Equal(0, run.Game.Runtime.ExceptionCount);
    }

    // Waves whose rows hold weapons.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(6, 1)]
    [InlineData(8, 1)]
    [InlineData(10, 2)]
    [InlineData(13, 3)]
    [InlineData(30, 3)]
    public void Weapon_rarities_rise_every_three_waves(int wave, int highest)
    {
        using var run = ShopRun.Open(wave);
        var seen = new HashSet<int>();
        // Forty deals give each permitted rarity ample chance to turn up, since the final check
        // needs all of them.
        for (int deal = 0; deal < 40; deal++)
        {
            run.Shop.GenerateShopCards();
            foreach (InventoryCardReferences card in run.Shop.shopCardsHolder)
            {
                if (card.currenLoadedData.shopCardType == ShopCardTypes.WEAPON)
                {
                    seen.Add(card.loadedLevel);
                }
            }
        }
        // Equality works in both directions: for wave 10 the set must be exactly 0, 1, 2, so a
        // missing rarity fails just as a 3 would. Wave 30 shows that the rise stops at 3.
        Assert.Equal(Enumerable.Range(0, highest + 1), seen.Order());
    }

    [Fact]
    public void An_item_held_up_to_its_carry_limit_is_no_longer_offered()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        int limit = run.Item(ItemTypes.Shield).carryLimit;
        // Stops one short of the limit. With a limit of 3, two are bought and the shield must
        // still be offered; the third purchase must end the offers.
        for (int i = 0; i < limit - 1; i++)
        {
            Assert.True(run.BuyItem(ItemTypes.Shield));
        }
        bool offered = false;
        for (int deal = 0; deal < 30; deal++)
        {
            run.Shop.GenerateShopCards();
            offered |= run.Shop.cardLevels.Contains((int)ItemTypes.Shield);
        }
        // Without this check, the shield's absence from the later thirty deals could be plain
        // chance and would prove nothing about the limit.
        Assert.True(offered);

        Assert.True(run.BuyItem(ItemTypes.Shield));
        for (int deal = 0; deal < 30; deal++)
        {
            run.Shop.GenerateShopCards();
            Assert.DoesNotContain((int)ItemTypes.Shield, run.Shop.cardLevels);
        }
    }

    [Fact]
    public void A_reroll_pays_ten_gems_for_a_new_row_and_needs_them_at_the_click()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave, gems: 10);
        Assert.True(run.Shop.rerollButton!.Interactable);
        // A copy is kept so that the comparison still has the old row, whatever the reroll does to
        // the list.
        List<int> before = [.. run.Shop.cardLevels];

        run.Shop.rerollButton.PerformClick();

        Assert.Equal(0, run.Gems);
        Assert.False(run.Shop.rerollButton.Interactable);
        Assert.NotEqual(before, run.Shop.cardLevels);

        // A click that arrives after the gems are gone (the button was still lit) does nothing.
        run.Gems = 9;
        List<int> row = [.. run.Shop.cardLevels];
        // Calls the handler and not the button, so the refusal has to come from the method's own
        // check of the gems: 9 is one short of the price.
        run.Shop.ReRollShopCards();
        Assert.Equal(9, run.Gems);
        Assert.Equal(row, run.Shop.cardLevels);
    }

    [Fact]
    public void Closing_the_shop_clears_the_row_and_puts_the_sweep_back()
    {
        using var run = ShopRun.Open(3);
        InterfaceRect content = run.Shop.autoScrollContent!.contentParentTransform!;
        // Lets the sweep move the content away from zero; otherwise the reset checked below would
        // pass without anything having been reset.
        run.Game.Seconds(2f);
        Assert.NotEqual(0f, content.AnchoredPosition.X);

        run.Shop.ToggleInventoryShop(false);

        Assert.Empty(run.Shop.shopCardsHolder);
        Assert.Equal(0f, content.AnchoredPosition.X);
        // The list and the position are checked straight after closing, but the content's children
        // only after two frames have run.
        run.Game.Frames(2);
        Assert.Equal(0, content.SceneObject.ChildCount);
    }

    // The row before each next wave is made of the cards of the first, each showing its new offer; a deal then costs
    // a few small texts where building five cards cost hundreds of kilobytes.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rows_dealt_after_the_first_reuse_its_cards_and_allocate_next_to_nothing(int wave)
    {
        using var run = ShopRun.Open(wave);
        run.Game.Seconds(1f);
        // Cards are compared by reference, so a new card showing an equal offer would still count
        // as a new one.
        var cards = new HashSet<InventoryCardReferences>(run.Shop.shopCardsHolder, ReferenceEqualityComparer.Instance);
        var deals = new List<long>();
        for (int deal = 0; deal < 7; deal++)
        {
            run.Shop.ToggleInventoryShop(false);
            run.Game.Frames(2);
            // Only the opening call lies between the two readings, so the frames that run before
            // and after it do not count towards the deal's cost.
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Shop.ToggleInventoryShop(true);
            deals.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            run.Game.Seconds(1f);
            Assert.All(run.Shop.shopCardsHolder, card =>
            {
                Assert.Contains(card, cards);
                Assert.True(card.SceneObject.ActiveSelf);
                // A reused card must not keep statistics from its former offer: an item card shows
                // none, and a weapon card just those its kind reads.
                Assert.Equal(card.currenLoadedData.shopCardType == ShopCardTypes.WEAPON ? StatisticsShown(run, card) : 0, card.weaponStats.Count);
            });
        }
        deals.Sort();
        // Takes the median, entry 3 of the seven sorted values, so up to three costly deals do not
        // fail the test. The limit is 4096 bytes.
        Assert.InRange(deals[deals.Count / 2], 0, 4 * 1024);
        Assert.Equal(0, run.Game.Runtime.ExceptionCount);
    }

    /// <summary>
    /// Works out the expected number from the weapon's data for the card's kind and rarity, leaving
    /// out statistics that kind does not read.
    /// </summary>
    private static int StatisticsShown(ShopRun run, InventoryCardReferences card) =>
        run.Shop.GetInvetoryWeaponData((int)card.currenLoadedData.weaponType, card.loadedLevel).variableDatas
            .Count(s => WeaponStatistics.Reads(card.currenLoadedData.weaponType, s.weaponVariableType));
}
