using Tidewing.Shop;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>A run of the real game with the shop open before a wave, and the shop's parts at hand.</summary>
internal sealed class ShopRun : IDisposable
{
    /// <summary>Waves whose shop deals a row of items only, and a row of common weapons only.</summary>
    public const int ItemRowWave = 5, WeaponRowWave = 2;

    private ShopRun(HeadlessGame game)
    {
        Game = game;
        Shop = game.Find<InventoryManager>()!;
        Weapons = game.Find<WeaponSlotHandler>()!;
        Items = game.Find<ItemSlotHandler>()!;
        Manager = game.Find<GameManager>()!;
        Upgrades = game.Find<UpgradeManager>()!;
    }

    public HeadlessGame Game { get; }

    public InventoryManager Shop { get; }

    public WeaponSlotHandler Weapons { get; }

    public ItemSlotHandler Items { get; }

    public GameManager Manager { get; }

    public UpgradeManager Upgrades { get; }

    public int Money
    {
        get => Manager.currencyCounts[0];
        set => Manager.currencyCounts[0] = value;
    }

    public int Gems
    {
        get => Manager.currencyCounts[1];
        set => Manager.currencyCounts[1] = value;
    }

    public static ShopRun Open(int wave, int money = 300, int gems = 30, int seed = 0)
    {
        HeadlessGame game = HeadlessGame.Boot(seed);
        game.OpenShop(wave, money, gems);
        return new ShopRun(game);
    }

    public InventoryCardItemData Item(ItemTypes type) => Shop.GetItemData((int)type)!.Value;

    public InventoryCardWeaponData Weapon(WeaponTypes kind, RarityTypes rarity) => Shop.GetInvetoryWeaponData((int)kind, (int)rarity);

    public bool BuyItem(ItemTypes type) => Shop.OnBuyItemInventory(Shop.GetPurchaseCardForItem(), (int)type);

    /// <summary>The item added to the player variable slot its type raises, by the items held.</summary>
    public float ItemAdded(ItemVariableType type) => Upgrades.playerVariables[InventoryManager.GetItemVariableSlot(type)].itemAddedValue;

    /// <summary>Fills the weapon slots with base guns at the rarities given, after the start weapon is taken out.</summary>
    public void HoldWeapons(params RarityTypes[] rarities)
    {
        while (Weapons.weaponSlotReferences.Count > 0)
        {
            Weapons.RemoveWeaponFromSlot(Weapons.weaponSlotReferences[0]);
        }
        foreach (RarityTypes rarity in rarities)
        {
            Weapons.AddWeapon(new WeaponWithLevel { weaponType = WeaponTypes.BaseGun, rarityTypes = rarity });
        }
    }

    public RarityTypes[] HeldRarities() => [.. Weapons.weaponSlotReferences.Select(slot => slot.loadedWeaponWithLevel.rarityTypes)];

    /// <summary>A card of the row for this offer, dealt into the row for the test when the row has none.</summary>
    public InventoryCardReferences CardFor(WeaponTypes kind, RarityTypes rarity)
    {
        InventoryPurchaseCardData data = Shop.GetWeaponPurchaseData(new WeaponWithLevel { weaponType = kind, rarityTypes = rarity });
        return Deal(data, (int)rarity);
    }

    public InventoryCardReferences CardFor(ItemTypes type) => Deal(Shop.GetPurchaseCardForItem(), (int)type);

    public void Dispose() => Game.Dispose();

    private InventoryCardReferences Deal(InventoryPurchaseCardData data, int level)
    {
        InventoryCardReferences card = Shop.shopCardsHolder[0];
        card.SetShopCard(data, level, false);
        card.SceneObject.SetActive(true);
        return card;
    }
}
