using Tidewing.Content.Game;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Content.Shop;

/// <summary>
/// The shop and its slot handlers, which reach each other, and the shop's designer data: the weapon catalogue, the
/// row kinds by wave, the weapon cards, the item card with the item catalogue, and the statistic labels.
/// </summary>
public static class ShopWiring
{
    public static void Wire(SceneParts scene)
    {
        GameDataSet data = scene.Data;
        InventoryManager shop = scene.Managers.Inventory;
        shop.weaponSlotHandler = scene.Managers.WeaponSlots;
        shop.itemSlotHandler = scene.Managers.ItemSlots;
        shop.allWeaponsData = data.WeaponCatalogue;
        shop.shopCardSequenceTypeByWave = data.Shop.shopCardSequenceTypeByWave;
        shop.affordableCardRows = data.Shop.affordableCardRows;
        shop.weaponVariableDatas = data.Shop.weaponVariableDatas;
        shop.weaponPurchaseCardList = [];
        foreach (InventoryPurchaseCardData card in data.Shop.weaponPurchaseCards)
        {
            shop.weaponPurchaseCardList.Add(new InventoryPurchaseCardScriptable { purchaseCard = card });
        }
        shop.itemPurchaseCards = new InventoryPurchaseCardScriptable
        {
            purchaseCard = new InventoryPurchaseCardData
            {
                shopCardType = ShopCardTypes.ITEM,
                cardName = data.Shop.itemCardName,
                itemsListScriptable = data.Items.items,
            },
        };
        scene.Managers.WeaponSlots.inventoryManager = shop;
        scene.Managers.ItemSlots.inventoryManager = shop;
    }
}
