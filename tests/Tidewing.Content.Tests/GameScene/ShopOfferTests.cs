/*
 * Goes through the weapon kinds and checks that the shop's card, the built mount and the prices
 * agree for each one on offer. The kind's number indexes both the card list and the mount list, so
 * their order must match the enum.
 */
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.Testing;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>Every weapon the shop sells can be mounted and fires; nothing sold sits in a slot doing nothing.</summary>
public sealed class ShopOfferTests
{
    [Fact]
    public void Every_weapon_kind_on_offer_has_a_mount_a_card_and_a_price_at_every_rarity()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        InventoryManager shop = game.Find<InventoryManager>()!;
        PlayerAutoShootWeaponHandler builder = game.Find<PlayerAutoShootWeaponHandler>()!;
        int offered = 0;

        foreach (WeaponTypes kind in Enum.GetValues<WeaponTypes>())
        {
            if (!shop.IsWeaponKindOnOffer((int)kind))
            {
                continue;
            }
            offered++;
            Assert.Equal(kind, shop.weaponPurchaseCardList[(int)kind].purchaseCard.weaponType);
            SceneObject built = builder.weaponList[(int)kind].Build();
            Assert.True(built.GetComponent<WeaponActivator>() is not null, $"{kind} is sold but its mount has no weapon");
            // Rarities are passed as numbers from 0 to 3.
            for (int rarity = 0; rarity < 4; rarity++)
            {
                Assert.True(shop.GetInvetoryWeaponData((int)kind, rarity).price > 0, $"{kind} at rarity {rarity} has no price");
            }
        }
        // Kinds not on offer are skipped above, so this count makes the test fail if even one is
        // missing from the shop.
        Assert.Equal(Enum.GetValues<WeaponTypes>().Length, offered);
    }
}
