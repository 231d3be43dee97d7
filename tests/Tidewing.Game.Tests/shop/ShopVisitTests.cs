using Tidewing.Content.Shop;
using Tidewing.Engine.Scene;
using Tidewing.Shop;

namespace Tidewing.Game.Tests.shop;

/// <summary>The overlays the host opens over the shop for looking at them (<c>--shop-overlay</c>).</summary>
public sealed class ShopVisitTests
{
    [Theory]
    [InlineData(ShopVisit.Details, "WeaponDetails")]
    [InlineData(ShopVisit.Held, "SlotInfo")]
    [InlineData(ShopVisit.SlotsFull, "SlotsFull")]
    [InlineData(ShopVisit.Statistics, "PlaneStats")]
    public void Each_overlay_opens_alone_over_the_open_shop(string overlay, string shown)
    {
        using ShopRun run = ShopRun.Open(3);
        Assert.True(ShopVisit.OpenOverlay(overlay));
        run.Game.Seconds(0.5f);
        List<SceneObject> overlays = run.Game.Find<ShopOverlays>()!.Overlays;
        Assert.Equal([shown], overlays.Where(o => o.ActiveInHierarchy).Select(o => o.Name));
        Assert.True(run.Shop.inventoryShop!.ActiveInHierarchy);
    }

    [Fact]
    public void A_full_row_keeps_the_weapon_waiting_for_room()
    {
        using ShopRun run = ShopRun.Open(3);
        Assert.True(ShopVisit.OpenOverlay(ShopVisit.SlotsFull));
        Assert.Equal(4, run.Weapons.weaponSlotReferences.Count);
        Assert.NotNull(run.Weapons.inventoryCardObj);
    }
}
