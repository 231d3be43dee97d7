using Tidewing.Content.Game;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Content.Shop;

/// <summary>Fills the shop with its designer data: the row kinds by wave, the weapon cards, the item card with the item catalogue, and the statistic labels.</summary>
internal static class ShopData
{
    public static void Wire(InventoryManager shop, ItemSlotHandler items, GameDataSet data)
    {
        shop.itemSlotHandler = items;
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
    }
}
