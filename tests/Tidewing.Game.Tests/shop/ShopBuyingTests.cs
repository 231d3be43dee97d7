/*
 * Follows a purchase from the card to the slots and the purse. Each test opens a ShopRun at a
 * chosen wave, usually sets the held weapons with HoldWeapons, asks CardFor for a card and clicks
 * it as a player would. Results are read from HeldRarities, whose order matters because a bought
 * or merged weapon goes to the last slot, and from Money, which starts at 300 when Open is given
 * no amount.
 */
using Tidewing.Engine.Rendering;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>Prices, purchases and sales through the shop's cards and slots in the real game.</summary>
public sealed class ShopBuyingTests
{
    /// <summary>
    /// Two thirds of 25 is 16.67, which pays 16. A price of 1 gives 0.67 and so pays nothing.
    /// </summary>
    [Theory]
    [InlineData(25, 16)]
    [InlineData(20, 13)]
    [InlineData(50, 33)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void A_sale_pays_two_thirds_of_the_price_rounded_down(int price, int sale) =>
        Assert.Equal(sale, InventoryManager.SalePrice(price));

    /// <summary>
    /// The value spare is added to the card's price to set the purse: 0 means exactly enough, and
    /// -1 means one short.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_card_costing_the_money_held_can_be_bought_and_leaves_nothing(int spare, bool buyable)
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        InventoryCardReferences card = run.CardFor(ItemTypes.Magnet);
        int price = run.Item(ItemTypes.Magnet).price;
        run.Money = price + spare;
        // The purse was set directly, so the cards are refreshed before their button, colour and
        // status are read.
        run.Shop.ToggleBuyButtonsOnCard();

        Assert.Equal(buyable, card.inventoryCardRef.buyButton!.Interactable);
        Assert.Equal(buyable, card.inventoryCardRef.maskShine!.ActiveSelf);
        Assert.Equal(buyable ? Color.White : card.inventoryCardRef.disableBuyTextColor, card.inventoryCardRef.priceText!.Color);
        Assert.Equal(buyable ? "" : "NOT ENOUGH", card.inventoryCardRef.statusText!.Text);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), card.inventoryCardRef.priceText.Text);

        // In the unaffordable case the click must have no effect: the purse keeps price - 1, the
        // card stays visible and nothing counts as spent.
        card.inventoryCardRef.buyButton.PerformClick();

        Assert.Equal(buyable ? 0 : price - 1, run.Money);
        Assert.Equal(buyable ? 1 : 0, run.Items.GetItemCountByIndex((int)ItemTypes.Magnet));
        Assert.Equal(!buyable, card.SceneObject.ActiveSelf);
        Assert.Equal(buyable ? price : 0, run.Shop.spentCurrency);
    }

    [Fact]
    public void A_weapon_bought_into_a_free_slot_is_added_and_an_equal_one_merges_in_the_slots()
    {
        using var run = ShopRun.Open(ShopRun.WeaponRowWave);
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Common);
        // The start weapon is the same gun, so the card announces the merge before the purchase.
        Assert.True(card.inventoryCardRef.mergeWeaponButtonParent!.ActiveSelf);
        Assert.Equal("MERGE IN SLOTS", card.inventoryCardRef.statusText!.Text);
        int price = run.Weapon(WeaponTypes.BaseGun, RarityTypes.Common).price;

        card.inventoryCardRef.buyButton!.PerformClick();

        Assert.Equal(300 - price, run.Money);
        // With a slot free, buying only adds the weapon. The two equal guns stay apart until the
        // merge button is clicked.
        Assert.Equal([RarityTypes.Common, RarityTypes.Common], run.HeldRarities());
        Assert.True(run.Weapons.mergeButtonInSlotParent!.ActiveSelf);
        Assert.Equal("WEAPONS 2/4", run.Weapons.weaponCountText!.Text);

        run.Weapons.mergeButtonInSlotParent.GetComponent<Tidewing.Engine.Interface.Button>()!.PerformClick();

        // Two Common guns become one Rare, shown as L2. The log line names the rarity that went
        // into the merge, not the one that came out.
        Assert.Equal([RarityTypes.Rare], run.HeldRarities());
        Assert.Equal("L2", run.Weapons.weaponSlotReferences[0].weaponSlotRef.weaponLevelText!.Text);
        Assert.True(run.Weapons.mergePanel!.ActiveSelf);
        Assert.Contains("Animated weapon rarity : Common", run.Game.Log);
        Assert.Equal(1, run.Weapons.merges);
        // The merge panel closes by itself; two seconds are enough for it to be gone.
        run.Game.Seconds(2f);
        Assert.False(run.Weapons.mergePanel.ActiveSelf);
    }

    /// <summary>
    /// A merge removes both weapons of the pair and appends the next rarity. Common, Common, Rare
    /// becomes Rare, Rare, and that new pair is left alone because one call makes one merge.
    /// Legendary pairs are skipped, even when they come first, and a third Common stays where it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(new[] { RarityTypes.Common, RarityTypes.Common, RarityTypes.Rare }, new[] { RarityTypes.Rare, RarityTypes.Rare })]
    [InlineData(new[] { RarityTypes.Legendary, RarityTypes.Legendary }, new[] { RarityTypes.Legendary, RarityTypes.Legendary })]
    [InlineData(new[] { RarityTypes.Legendary, RarityTypes.Legendary, RarityTypes.Common, RarityTypes.Common }, new[] { RarityTypes.Legendary, RarityTypes.Legendary, RarityTypes.Rare })]
    [InlineData(new[] { RarityTypes.Common, RarityTypes.Common, RarityTypes.Common }, new[] { RarityTypes.Common, RarityTypes.Rare })]
    public void One_merge_joins_the_first_pair_below_legendary_into_the_last_slot(RarityTypes[] held, RarityTypes[] after)
    {
        using var run = ShopRun.Open(ShopRun.WeaponRowWave);
        run.HoldWeapons(held);
        // Works out from the held list whether a merge is possible, independently of the shop:
        // some rarity below Legendary must occur at least twice.
        bool available = held.GroupBy(r => r).Any(g => g.Key < RarityTypes.Legendary && g.Count() > 1);
        Assert.Equal(available, run.Weapons.mergeButtonInSlotParent!.ActiveSelf);

        run.Weapons.MergeWeaponsInSlots(true);

        Assert.Equal(after, run.HeldRarities());
    }

    [Fact]
    public void Four_full_slots_merge_a_card_into_its_held_twin_on_purchase()
    {
        using var run = ShopRun.Open(6);
        run.HoldWeapons(RarityTypes.Common, RarityTypes.Rare, RarityTypes.Epic, RarityTypes.Legendary);
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Rare);
        Assert.Equal("MERGES ON BUY", card.inventoryCardRef.statusText!.Text);
        int price = run.Weapon(WeaponTypes.BaseGun, RarityTypes.Rare).price;

        card.inventoryCardRef.buyButton!.PerformClick();

        // The held Rare leaves slot 1 and the resulting Epic goes to the end. It does not merge
        // further with the Epic already held, and the card costs its full price.
        Assert.Equal([RarityTypes.Common, RarityTypes.Epic, RarityTypes.Legendary, RarityTypes.Epic], run.HeldRarities());
        Assert.Equal(300 - price, run.Money);
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.True(run.Weapons.mergePanel!.ActiveSelf);
    }

    [Fact]
    public void Four_full_slots_without_a_twin_open_the_sell_for_weapon_panel_and_a_sale_there_completes_the_purchase()
    {
        using var run = ShopRun.Open(13);
        // A Legendary is held too, but that rarity cannot merge, so it does not count as a twin
        // for the Legendary card.
        run.HoldWeapons(RarityTypes.Common, RarityTypes.Rare, RarityTypes.Epic, RarityTypes.Legendary);
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Legendary);
        Assert.Equal("SLOTS FULL: SELL OR MERGE", card.inventoryCardRef.statusText!.Text);

        card.inventoryCardRef.buyButton!.PerformClick();

        Assert.True(run.Weapons.weaponSlotFullPanel!.ActiveSelf);
        // The four weapons differ in rarity, so the panel has no merge to offer. Up to here
        // nothing is bought: the money and the card are unchanged.
        Assert.False(run.Weapons.sfMergePanel!.ActiveSelf);
        Assert.Equal(300, run.Money);
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal("Base Gun Epic", run.Weapons.sfWeaponNamesText[2].Text);
        int sale = InventoryManager.SalePrice(run.Weapon(WeaponTypes.BaseGun, RarityTypes.Epic).price);
        Assert.Equal(sale.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Weapons.sfWeaponPriceText[2].Text);

        // Index 2 is the Epic. This one call sells it, pays out its sale price and buys the
        // waiting card, so the purse ends at 300 plus the sale minus the Legendary's price.
        run.Weapons.ClickSFSell(2);

        Assert.Equal([RarityTypes.Common, RarityTypes.Rare, RarityTypes.Legendary, RarityTypes.Legendary], run.HeldRarities());
        Assert.Equal(300 + sale - run.Weapon(WeaponTypes.BaseGun, RarityTypes.Legendary).price, run.Money);
        Assert.False(card.SceneObject.ActiveSelf);
        run.Game.Seconds(1f);
        Assert.False(run.Weapons.weaponSlotFullPanel.ActiveSelf);
    }

    [Fact]
    public void The_sell_for_weapon_panel_offers_a_merge_that_makes_room()
    {
        using var run = ShopRun.Open(13);
        run.HoldWeapons(RarityTypes.Common, RarityTypes.Common, RarityTypes.Epic, RarityTypes.Legendary);
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Legendary);
        card.inventoryCardRef.buyButton!.PerformClick();
        Assert.True(run.Weapons.sfMergePanel!.ActiveSelf);
        // The first name is the weapon that goes into the merge, the second the one that comes
        // out.
        Assert.Equal(["Base Gun Common", "Base Gun Rare"], run.Weapons.sfWeaponMergeNameText.Select(text => text.Text));

        run.Weapons.ClickSFMerge();

        // The two Common guns make way for one Rare at the end, and the bought Legendary follows
        // it into the freed fourth slot.
        Assert.Equal([RarityTypes.Epic, RarityTypes.Legendary, RarityTypes.Rare, RarityTypes.Legendary], run.HeldRarities());
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_held_weapon_shows_on_the_info_card_with_its_sale_price_and_sells_once()
    {
        using var run = ShopRun.Open(ShopRun.WeaponRowWave);
        run.HoldWeapons(RarityTypes.Common, RarityTypes.Rare);
        WeaponSlotReferences slot = run.Weapons.weaponSlotReferences[1];
        // Clicking a held weapon's slot fills the shared info card, whose buy button then acts as
        // the sell button.
        slot.GetComponent<Tidewing.Engine.Interface.Button>()!.PerformClick();
        InventoryCardReferences info = run.Weapons.commonInfoPanelForSlot!.inventoryCardInfo!;
        int sale = InventoryManager.SalePrice(run.Weapon(WeaponTypes.BaseGun, RarityTypes.Rare).price);

        Assert.True(run.Weapons.commonInfoPanelForSlot.SceneObject.ActiveSelf);
        Assert.Equal(sale.ToString(System.Globalization.CultureInfo.InvariantCulture), info.inventoryCardRef.priceText!.Text);
        Assert.Equal("SELL", info.inventoryCardRef.buyText!.Text);
        // The info card shows the held rarity's statistics as single values.
        Assert.All(info.weaponStats, row => Assert.False(row.GetComponent<WeaponStatsSetter>()!.arrow!.ActiveSelf));

        info.inventoryCardRef.buyButton!.PerformClick();
        // This second request comes after the weapon has gone. It must neither pay again nor sell
        // the Common gun that is left.
        info.ClickOnSellButton();

        Assert.Equal(300 + sale, run.Money);
        Assert.Equal([RarityTypes.Common], run.HeldRarities());
    }

    [Fact]
    public void A_rare_card_shows_each_changed_statistic_as_previous_and_current()
    {
        using var run = ShopRun.Open(8);
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Rare);
        List<WeaponVariableData> common = run.Weapon(WeaponTypes.BaseGun, RarityTypes.Common).variableDatas;
        // The base gun does not read its Range, so its card has no row for it.
        List<WeaponVariableData> rare = [.. run.Weapon(WeaponTypes.BaseGun, RarityTypes.Rare).variableDatas
            .Where(s => WeaponStatistics.Reads(WeaponTypes.BaseGun, s.weaponVariableType))];

        // The counts must agree first, because the loop pairs rows and statistics by index.
        Assert.Equal(rare.Count, card.weaponStats.Count);
        for (int i = 0; i < rare.Count; i++)
        {
            WeaponStatsSetter row = card.weaponStats[i].GetComponent<WeaponStatsSetter>()!;
            float before = common.First(s => s.weaponVariableType == rare[i].weaponVariableType).value;
            bool changed = before != rare[i].value;
            // A changed statistic shows the Common value first, then the arrow and the second
            // text; an unchanged one shows only its single value.
            Assert.Equal(changed, row.arrow!.ActiveSelf);
            Assert.Equal(changed, row.Value2Text!.SceneObject.ActiveSelf);
            Assert.Equal(Tidewing.Upgrades.VariableUnits.Weapon(rare[i].weaponVariableType, changed ? before : rare[i].value), row.value1Text!.Text);
        }
        // Makes sure that at least one statistic differs, so the loop has tested the changed form
        // as well.
        Assert.Contains(card.weaponStats, row => row.GetComponent<WeaponStatsSetter>()!.arrow!.ActiveSelf);
    }

    [Fact]
    public void A_legendary_card_never_announces_a_merge()
    {
        using var run = ShopRun.Open(13);
        // The held gun equals the card in kind and rarity, which would announce a merge at a lower
        // rarity; Legendary has none above it to merge into.
        run.HoldWeapons(RarityTypes.Legendary);
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Legendary);
        Assert.False(card.inventoryCardRef.mergeWeaponButtonParent!.ActiveSelf);
    }
}
