/*
 * Plays the shop through simulated keys and pad buttons and checks where the interface focus
 * lands. Each test opens a ShopRun and reads the InterfaceSystem of that game's runtime, which
 * holds the focused control, the scope that confines it and the visibility of the focus ring. Key
 * presses are followed by frames or seconds where a panel needs time to open or close.
 */
using Tidewing.Content.Shop;
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Shop;

namespace Tidewing.Game.Tests.shop;

/// <summary>The shop played with the keyboard and the gamepad in the real game.</summary>
public sealed class ShopKeyboardTests
{
    [Fact]
    public void The_keys_reach_a_card_buy_it_and_start_the_wave()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        InterfaceSystem focus = InterfaceSystem.Of(run.Game.Runtime);
        run.Game.PressKey(Key.Down);
        Assert.Equal(run.Shop.rerollButton, focus.Focused);

        run.Game.PressKey(Key.Up);
        // Assert.Single returns the one card whose button has the focus, and fails if the focus
        // sits elsewhere.
        InventoryCardReferences card = Assert.Single(run.Shop.shopCardsHolder, c => c.inventoryCardRef.buyButton == focus.Focused);
        int money = run.Money;
        run.Game.PressKey(Key.Enter);

        Assert.False(card.SceneObject.ActiveSelf);
        Assert.True(run.Money < money);
        Assert.Single(run.Items.itemSlotReferences);

        // The pattern also counts a missing focus or a control without text as not START, so the
        // loop goes on in those cases. It gives up after eight presses, and the closing check on
        // the shop then fails if START was not reached.
        for (int i = 0; i < 8 && focus.Focused?.GetComponentInChildren<TextElement>() is not { Text: "START" }; i++)
        {
            run.Game.PressButton(PadButton.Down);
        }
        run.Game.PressButton(PadButton.South);
        Assert.False(run.Shop.inventoryShop!.ActiveSelf);
    }

    [Fact]
    public void An_open_info_card_takes_the_focus_and_escape_closes_it()
    {
        using var run = ShopRun.Open(ShopRun.ItemRowWave);
        InterfaceSystem focus = InterfaceSystem.Of(run.Game.Runtime);
        run.Weapons.ActiveWeaponInfoPanel(run.Weapons.weaponSlotReferences[0]);
        run.Game.Frames(2);
        // The key press has to keep the focus inside the open panel, not move it among the shop's
        // controls behind.
        run.Game.PressKey(Key.Down);

        Assert.Same(run.Weapons.commonInfoPanelForSlot!.SceneObject, focus.FocusScope!.SceneObject);

        run.Game.PressKey(Key.Escape);
        run.Game.Seconds(1f);
        Assert.False(run.Weapons.commonInfoPanelForSlot.SceneObject.ActiveSelf);
        Assert.Same(run.Shop.inventoryShop, focus.FocusScope!.SceneObject);
    }

    [Fact]
    public void Escape_out_of_the_full_slots_panel_after_the_mouse_shows_the_control_enter_then_presses()
    {
        using var run = ShopRun.Open(3);
        InterfaceSystem focus = InterfaceSystem.Of(run.Game.Runtime);
        Assert.True(ShopVisit.OpenOverlay(ShopVisit.SlotsFull));
        run.Game.Seconds(0.5f);
        // Moving the pointer hides the focus ring, so Escape has to bring it back as well as
        // return the focus to the shop.
        run.Game.MovePointer(20f, 20f);
        run.Game.Frames(2);
        Assert.False(focus.FocusRingVisible);

        run.Game.PressKey(Key.Escape);
        run.Game.Seconds(0.5f);

        Assert.True(focus.FocusRingVisible);
        Assert.NotNull(focus.Focused);
        // A control that is inactive or cannot be pressed would make the next Enter do nothing;
        // the object's name is the failure message.
        Assert.True(focus.Focused.IsActiveAndEnabled && focus.Focused.CanReceivePointer, focus.Focused.SceneObject.Name);
        Assert.Equal(run.Shop.inventoryShop!.GetComponent<FocusScope>(), focus.FocusScope);
    }
}
