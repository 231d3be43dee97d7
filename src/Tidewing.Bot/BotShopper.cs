using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Shop;

namespace Tidewing.Bot;

/// <summary>
/// The bot's shopping, one tap at a time through the shop's own buttons: merge first (the slots' merge button,
/// then weapon offers that merge on purchase), then weapons while a slot is free, then items; a reroll when
/// nothing in the row is affordable and the gems allow; otherwise the start button. A card out of the row's
/// view is scrolled into it first, as a drag would. Like a player, it looks at the row only once every card is dealt.
/// </summary>
internal static class BotShopper
{
    public static bool TryFindTap(InventoryManager shop, out Vector2 at)
    {
        at = default;
        if (!shop.IsRowDealt)
        {
            return false;
        }
        WeaponSlotHandler? slots = shop.weaponSlotHandler;
        if (slots?.mergePanel is { ActiveInHierarchy: true } announcement)
        {
            return ButtonIn(announcement, out at);
        }
        if (slots?.weaponSlotFullPanel is { ActiveInHierarchy: true } full)
        {
            // Only reached when a card's weapon found no room; the bot keeps its weapons.
            return Tappable(full.GetComponentInChildren<Button>(), out at);
        }
        if (slots?.mergeButtonInSlotParent is { ActiveInHierarchy: true } merge && merge.GetComponent<Button>() is { } mergeButton &&
            slots.CheckMergeIsAvailableInSlots())
        {
            return Tappable(mergeButton, out at);
        }
        bool roomForWeapon = slots != null && slots.IsWeaponSlotAvailable();
        Choice offer = Offer(shop, card => IsWeapon(card) && card.inventoryCardRef.mergeWeaponButtonParent is { ActiveSelf: true }, out at);
        if (offer == Choice.None && roomForWeapon)
        {
            offer = Offer(shop, IsWeapon, out at);
        }
        if (offer == Choice.None)
        {
            offer = Offer(shop, card => !IsWeapon(card), out at);
        }
        if (offer != Choice.None)
        {
            // A card just scrolled into view is tapped once the row has moved, not passed over for the start button.
            return offer == Choice.Tap;
        }
        if (shop.rerollButton is { Interactable: true } reroll && !AnythingAffordable(shop))
        {
            return Tappable(reroll, out at);
        }
        Button? start = shop.waveTextOnStartWaveButton?.SceneObject.GetComponentInParent<Button>();
        return Tappable(start, out at);
    }

    /// <summary>Whether the row, as the shop opened, held a card the money covered.</summary>
    public static bool AnythingAffordable(InventoryManager shop)
    {
        foreach (InventoryCardReferences card in shop.shopCardsHolder)
        {
            if (card.SceneObject.ActiveSelf && card.inventoryCardRef.buyButton is { Interactable: true })
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsWeapon(InventoryCardReferences card) => card.currenLoadedData.shopCardType == VantelVariables.ShopCardTypes.WEAPON;

    /// <summary>What an offer asks of the bot: nothing wanted, a tap on its buy button, or a wait while the row scrolls to it.</summary>
    private enum Choice
    {
        None,
        Tap,
        Wait,
    }

    private static Choice Offer(InventoryManager shop, Func<InventoryCardReferences, bool> wanted, out Vector2 at)
    {
        at = default;
        foreach (InventoryCardReferences card in shop.shopCardsHolder)
        {
            if (card.IsDestroyed || !card.SceneObject.ActiveSelf || card.inventoryCardRef.buyButton is not { Interactable: true } buy || !wanted(card))
            {
                continue;
            }
            // A card out of the row's view is scrolled to first; its place on screen is known from the next frame.
            return BringIntoView(shop, card) ? Choice.Wait : Tappable(buy, out at) ? Choice.Tap : Choice.None;
        }
        return Choice.None;
    }

    /// <summary>Scrolls the row so a card outside its view stands in the middle, and stops the sweep; true when it scrolled.</summary>
    private static bool BringIntoView(InventoryManager shop, InventoryCardReferences card)
    {
        if (shop.autoScrollContent is not { contentParentTransform: { } content } sweep ||
            content.SceneObject.Parent?.GetComponent<InterfaceRect>() is not { } view || card.GetComponent<InterfaceRect>() is not { } rect)
        {
            return false;
        }
        sweep.StopAllRoutines();
        InterfaceBox bounds = view.CanvasBounds;
        InterfaceBox box = rect.CanvasBounds;
        if (box.Min.X >= bounds.Min.X && box.Max.X <= bounds.Max.X)
        {
            return false;
        }
        content.AnchoredPosition += new Vector2(view.CanvasCenter.X - rect.CanvasCenter.X, 0f);
        return true;
    }

    private static bool ButtonIn(SceneObject panel, out Vector2 at) => Tappable(panel.GetComponentInChildren<Button>(), out at);

    private static bool Tappable(Button? button, out Vector2 at)
    {
        at = default;
        if (button == null || !button.Interactable || !button.IsActiveAndEnabled || button.GetComponent<InterfaceRect>() is not { } rect)
        {
            return false;
        }
        at = rect.CanvasCenter;
        return true;
    }
}
