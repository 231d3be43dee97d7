/*
 * Drives purchases, sales and card building in the shop through cases where nothing may be
 * charged, paid or broken. Each test opens its own ShopRun, sets money, slots or data to an
 * awkward state, and then acts through a card's click, through the handler's own method, or both.
 * Calling the method directly matters because it does not depend on whether a button is lit. The
 * checks compare money with what is held afterwards, so a refusal has to leave both as they were.
 */
using Tidewing.Player;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>Purchases and sales that must not cost or pay what they do not deliver, and cards that must not break on odd data.</summary>
public sealed class ShopFaultTests
{
    [Fact]
    public void An_item_offer_into_twenty_full_stacks_shows_why_and_charges_nothing()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave, money: 100);
        var item = new ItemWithLevel { itemType = ItemTypes.Pill, rarityTypes = RarityTypes.Epic };
        // Rarity is i % 4 and type is i / 4, so no pair repeats: i = 0 gives (0, 0), i = 5 gives
        // rarity 1 of type 1, and i = 19 gives rarity 3 of type 4. A repeated pair could join an
        // existing stack and leave a slot free.
        for (int i = 0; i < ItemSlotHandler.MaxSlots; i++)
        {
            // Twenty distinct stacks: the grid counts stacks, whatever they hold.
            Assert.True(run.Items.AddItem(item with { rarityTypes = (RarityTypes)(i % 4), itemType = (ItemTypes)(i / 4) }));
        }
        InventoryCardReferences card = run.CardFor(ItemTypes.Sol);

        Assert.False(card.inventoryCardRef.buyButton!.Interactable);
        Assert.Equal("ITEM SLOTS FULL", card.inventoryCardRef.statusText!.Text);
        // The refusal is tried twice, once through the card and once through the purchase method,
        // since a disabled button alone would not stop either call.
        card.ClickOnBuyButton();
        Assert.False(run.BuyItem(ItemTypes.Sol));

        Assert.Equal(100, run.Money);
        Assert.Equal(0, run.Items.GetItemCountByIndex((int)ItemTypes.Sol));
        Assert.True(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_weapon_bought_into_four_full_slots_without_room_charges_nothing()
    {
        using var run = ShopRun.Open(13, money: 500);
        // One gun of each rarity fills the four slots, and the 500 in hand keeps a lack of money
        // from being the reason for the refusal.
        run.HoldWeapons(RarityTypes.Common, RarityTypes.Rare, RarityTypes.Epic, RarityTypes.Legendary);

        Assert.False(run.Shop.OnBuyWeaponInventory(run.Shop.GetWeaponPurchaseData(default), (int)RarityTypes.Legendary));
        Assert.False(run.Weapons.AddWeapon(default));

        Assert.Equal(500, run.Money);
        Assert.Equal(4, run.Weapons.weaponSlotReferences.Count);
    }

    [Theory]
    [InlineData(ShopCardTypes.ITEM)]
    [InlineData(ShopCardTypes.WEAPON)]
    public void A_click_that_arrives_after_the_money_is_gone_buys_nothing(ShopCardTypes type)
    {
        using var run = ShopRun.Open(ShopRun.WeaponRowWave);
        InventoryCardReferences card = type == ShopCardTypes.ITEM ? run.CardFor(ItemTypes.Shield) : run.CardFor(WeaponTypes.BaseGun, RarityTypes.Common);
        Assert.True(card.inventoryCardRef.buyButton!.Interactable);
        int price = run.Shop.GetCardPrice(card.currenLoadedData, card.loadedLevel);
        // The setter only writes the currency entry, so the card dealt a moment ago keeps its lit
        // button while the money is one short of the price. That is the state a late click meets.
        run.Money = price - 1;

        card.ClickOnBuyButton();

        Assert.Equal(price - 1, run.Money);
        Assert.Empty(run.Items.itemSlotReferences);
        // The one weapon left is the start weapon, which the run holds before any purchase.
        Assert.Single(run.Weapons.weaponSlotReferences);
        // The refused click also has to bring the button up to date, while the card itself stays
        // in the row for a later purchase.
        Assert.False(card.inventoryCardRef.buyButton.Interactable);
        Assert.True(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_purchase_or_sale_changes_the_shield_by_its_own_share_and_never_refills_it()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave, money: 1000);
        HealthHandler shield = run.Game.Find<PlayerPlaneMovement>()!.healthHandler!.shieldHealthbar!;
        float share = run.Item(ItemTypes.Shield).variableDatas[0].value;
        run.BuyItem(ItemTypes.Shield);
        Assert.Equal(share, shield.startHealth);
        // Lowering the shield by hand to 4 makes a refill visible: an unrelated purchase must
        // leave 4, and a second shield must add just its share to it.
        shield.currentHealth = 4f;

        run.BuyItem(ItemTypes.Pill);
        Assert.Equal(4f, shield.currentHealth);

        run.BuyItem(ItemTypes.Shield);
        Assert.Equal(2f * share, shield.startHealth);
        Assert.Equal(4f + share, shield.currentHealth);

        // Slot 1 holds the pill, as it was bought second; selling it must not touch the shield.
        run.Items.SellItem(run.Items.itemSlotReferences[1]);
        Assert.Equal(4f + share, shield.currentHealth);
        // One shield's share leaves the maximum, which falls from twice the share to one share.
        // The current value of 4 + share is now above that maximum, so it is expected to be cut
        // down to share and not reduced to 4.
        run.Items.SellItem(run.Items.itemSlotReferences[0]);
        Assert.Equal(share, shield.startHealth);
        Assert.Equal(share, shield.currentHealth);
    }

    [Fact]
    public void Selling_the_same_item_twice_pays_once()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        run.BuyItem(ItemTypes.Magnet);
        // Money is read after the purchase, so the final sum contains the sale price alone.
        int money = run.Money;
        ItemSlotReferences slot = run.Items.itemSlotReferences[0];
        run.Items.ActiveWeaponInfoPanel(slot);
        InventoryCardReferences info = run.Items.itemInfoPanelForSlot!.inventoryCardInfo!;

        // In the info panel the card's buy button sells the held item. The second click and the
        // direct SellItem call both use a slot that has already been sold, so they test the
        // panel's path and the handler's path separately.
        info.inventoryCardRef.buyButton!.PerformClick();
        info.inventoryCardRef.buyButton.PerformClick();
        Assert.False(run.Items.SellItem(slot));

        Assert.Equal(money + InventoryManager.SalePrice(run.Item(ItemTypes.Magnet).price), run.Money);
        Assert.Empty(run.Items.itemSlotReferences);
    }

    /// <summary>
    /// Four full slots have the indexes 0 to 3, so 4 is the first one past the end, -1 lies before
    /// the start and 1000 is far outside.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_sell_for_weapon_click_beyond_the_slots_is_ignored(int index)
    {
        using var run = ShopRun.Open(13);
        run.HoldWeapons(RarityTypes.Common, RarityTypes.Rare, RarityTypes.Epic, RarityTypes.Legendary);
        // Clicking a weapon card with the slots full sets up the choice of a weapon to sell; the
        // money must still be the opening 300 after the bad index.
        run.CardFor(WeaponTypes.BaseGun, RarityTypes.Legendary).ClickOnBuyButton();

        run.Weapons.ClickSFSell(index);

        Assert.Equal(300, run.Money);
        Assert.Equal(4, run.Weapons.weaponSlotReferences.Count);
        Assert.Equal(0, run.Game.Runtime.ExceptionCount);
    }

    [Fact]
    public void Statistics_without_a_row_are_left_off_the_cards()
    {
        using var run = ShopRun.Open(ShopRun.WeaponRowWave);
        InventoryCardWeaponData data = run.Weapon(WeaponTypes.BaseGun, RarityTypes.Common);
        // The count is taken before the two extra statistics are added, so shown - 1 still points
        // at the last of the weapon's own statistics.
        int shown = data.variableDatas.Count;
        data.variableDatas.Add(new WeaponVariableData { weaponVariableType = WeaponVariableType.AddMachineGun, value = 1f });
        data.variableDatas.Add(new WeaponVariableData { weaponVariableType = (WeaponVariableType)1000, value = 1f });
        // A label list too short for the last statistic skips that one too.
        WeaponVariableType last = data.variableDatas[shown - 1].weaponVariableType;
        // Cuts the labels from the last statistic's index to the end. With index 5 in a list of 8,
        // three labels go and indexes 0 to 4 remain, so 5 no longer has a label.
        run.Shop.weaponVariableDatas.RemoveRange(VantelMethods.GetWeaponVariableIndex(last), run.Shop.weaponVariableDatas.Count - VantelMethods.GetWeaponVariableIndex(last));
        int labelled = data.variableDatas.Count(s => VantelMethods.GetWeaponVariableIndex(s.weaponVariableType) < run.Shop.weaponVariableDatas.Count);

        // The card is dealt and the details are opened only now, so both are built from the
        // altered statistics and the shortened labels.
        InventoryCardReferences card = run.CardFor(WeaponTypes.BaseGun, RarityTypes.Common);
        run.Shop.ActiveMagnifyingWeapon(new WeaponWithLevel { weaponType = WeaponTypes.BaseGun, rarityTypes = RarityTypes.Common });

        Assert.Equal(labelled, card.weaponStats.Count);
        Assert.Equal(labelled, run.Shop.magnifyWeaponStats!.weaponStats.Count);
        Assert.Equal(0, run.Game.Runtime.ExceptionCount);
    }
}
