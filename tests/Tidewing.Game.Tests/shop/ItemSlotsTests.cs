/*
 * Buys items through ShopRun and follows them into the slots, the purse and the plane. Each test
 * opens its own run, so no stack or money carries over. Sales go either through the info panel,
 * which must first be opened for a slot, or straight to SellItem. Expected effects are read from
 * the item data rather than written as numbers, so changed item values need no change here.
 */
using Tidewing.Player;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>Item stacks, their sale, and what the held items add to the plane's variables in the real game.</summary>
public sealed class ItemSlotsTests
{
    [Fact]
    public void Equal_items_stack_with_a_count_and_a_sale_takes_one_off()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        Assert.True(run.BuyItem(ItemTypes.Pill));
        ItemSlotReferences pills = run.Items.itemSlotReferences[0];
        // A stack of one shows an empty count; a number appears only from the second copy on.
        Assert.Equal("", pills.itemSlotRef.itemCountText!.Text);
        Assert.True(run.BuyItem(ItemTypes.Magnet));
        // The magnet bought in between shows that the second pill finds its existing stack: the
        // result is two slots, not three.
        Assert.True(run.BuyItem(ItemTypes.Pill));

        Assert.Equal(2, run.Items.itemSlotReferences.Count);
        Assert.Equal("2", pills.itemSlotRef.itemCountText.Text);
        Assert.Equal(2, run.Items.GetItemCountByIndex((int)ItemTypes.Pill));
        Assert.Equal(0, run.Items.GetItemCountByIndex((int)ItemTypes.Sol));

        int money = run.Money;
        // The sell button acts on the slot the panel was opened for, which is why the panel is
        // opened again before the second sale.
        run.Items.ActiveWeaponInfoPanel(pills);
        InventoryCardReferences info = run.Items.itemInfoPanelForSlot!.inventoryCardInfo!;
        Assert.Equal("", info.inventoryCardRef.itemCarryLimitText!.Text);
        info.ClickOnSellButton();
        Assert.Equal(money + InventoryManager.SalePrice(run.Item(ItemTypes.Pill).price), run.Money);
        Assert.Equal("", pills.itemSlotRef.itemCountText.Text);

        // Fetched before the last pill is sold, because the sale removes the pill slot and moves
        // the magnet from index 1 to index 0, where it must also take the first slot's position.
        ItemSlotReferences magnet = run.Items.itemSlotReferences[1];
        run.Items.ActiveWeaponInfoPanel(pills);
        info.ClickOnSellButton();
        Assert.Equal([magnet], run.Items.itemSlotReferences);
        Assert.Equal(run.Items.itemSlotPositions[0].GetComponent<Tidewing.Engine.Interface.InterfaceRect>()!.AnchoredPosition,
            magnet.GetComponent<Tidewing.Engine.Interface.InterfaceRect>()!.AnchoredPosition);
    }

    // Each item's effects, as the designers set them, reach the player variable of their type at once.
    public static TheoryData<ItemTypes> AllItems() => [.. Enum.GetValues<ItemTypes>()];

    [Theory]
    [MemberData(nameof(AllItems))]
    public void Each_item_adds_its_effects_to_the_plane_for_every_copy_held(ItemTypes type)
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave, money: 1000);
        InventoryCardItemData item = run.Item(type);
        // An item with a carry limit of 1 is bought once and the others twice, so each purchase in
        // the loop must succeed.
        int copies = Math.Min(2, item.carryLimit);
        for (int i = 0; i < copies; i++)
        {
            Assert.True(run.BuyItem(type));
        }

        // An item may list the same variable more than once, so its values are summed per variable
        // before being multiplied by the copies held.
        foreach (IGrouping<ItemVariableType, ItemVariableData> effect in item.variableDatas.GroupBy(pair => pair.itemVariableType))
        {
            Assert.Equal(copies * effect.Sum(pair => pair.value), run.ItemAdded(effect.Key), 3);
        }
        // Without this, an item with no effects would pass, as the loop above would have nothing
        // to compare.
        Assert.NotEmpty(item.variableDatas);
    }

    [Fact]
    public void Luna_and_sol_held_together_count_twice_and_selling_one_halves_the_other_again()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave, money: 1000);
        float lunaXp = run.Item(ItemTypes.Luna).variableDatas.Where(p => p.itemVariableType == ItemVariableType.XPGain).Sum(p => p.value);
        float solDamage = run.Item(ItemTypes.Sol).variableDatas.Where(p => p.itemVariableType == ItemVariableType.Damage).Sum(p => p.value);

        run.BuyItem(ItemTypes.Luna);
        Assert.Equal(lunaXp, run.ItemAdded(ItemVariableType.XPGain));
        Assert.True(run.Items.CheckItemIsInSlot(ItemTypes.Luna));
        Assert.False(run.Items.CheckItemIsInSlot(ItemTypes.Sol));

        run.BuyItem(ItemTypes.Sol);
        // Holding both doubles what each one gives. The totals must be exactly twice one item's
        // own value, so Luna may add no damage here and Sol no XP gain.
        Assert.Equal(2f * lunaXp, run.ItemAdded(ItemVariableType.XPGain));
        Assert.Equal(2f * solDamage, run.ItemAdded(ItemVariableType.Damage));

        // Slot 1 is Sol, bought second. Its sale takes away its damage and also Luna's doubling,
        // so XP gain falls back to the single value.
        run.Items.SellItem(run.Items.itemSlotReferences[1]);
        Assert.Equal(lunaXp, run.ItemAdded(ItemVariableType.XPGain));
        Assert.Equal(0f, run.ItemAdded(ItemVariableType.Damage));
    }

    [Fact]
    public void A_bought_heart_raises_the_maximum_health_at_once_and_a_sale_lowers_it()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        HealthHandler health = run.Game.Find<PlayerPlaneMovement>()!.healthHandler!;
        float before = health.startHealth;
        // Relies on the first effect in the heart's data being the one for maximum health.
        float gain = run.Item(ItemTypes.PocketHeart).variableDatas[0].value;

        run.BuyItem(ItemTypes.PocketHeart);
        Assert.Equal(before + gain, health.startHealth);
        // Current health moves together with the maximum in both directions; comparing it with the
        // earlier maximum works because the run starts at full health.
        Assert.Equal(before + gain, health.currentHealth);

        run.Items.SellItem(run.Items.itemSlotReferences[0]);
        Assert.Equal(before, health.startHealth);
        Assert.Equal(before, health.currentHealth);
    }

    [Fact]
    public void A_range_item_widens_the_shooting_range_at_once()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        PlayerPlaneMovement plane = run.Game.Find<PlayerPlaneMovement>()!;
        // Read before the purchase, since the same transform is rescaled in place.
        float range = plane.shootRangeTransform!.LocalScale.X;

        run.BuyItem(ItemTypes.Eyes4);

        Assert.True(plane.shootRangeTransform.LocalScale.X > range);
    }
}
