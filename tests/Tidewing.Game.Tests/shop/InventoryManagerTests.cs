/*
 * Tests InventoryManager on a small shop assembled by hand, so that each screen element and price
 * is known. Build creates the game manager and the shop, spawns both, runs a frame and only then
 * sets the game state; the tests open or close the shop, or call its lookups, and read the results
 * from the elements, the clock and the log. Catalogue supplies weapon data whose list positions
 * equal the enum values of kind and rarity, which the lookups by index depend on.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Player;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

public sealed class InventoryManagerTests
{
    /// <summary>A shop with its screen, texts, reroll look and a catalogue of two kinds at four rarities, beside a game manager.</summary>
    private static (InventoryManager Shop, GameManager Manager) Build(SceneFixture game, GameManager.GameState state, int coins = 0, int gems = 0)
    {
        var managerObject = new SceneObject("GameManager");
        GameManager manager = managerObject.AddComponent<GameManager>();
        // Index 0 holds coins and index 1 gems. The shop's gemText shows index 0, as the clock
        // test proves with 42 coins, while the reroll depends on index 1.
        manager.currencyCounts = [coins, gems];
        game.Runtime.Spawn(managerObject);

        var root = new SceneObject("Shop");
        InventoryManager shop = root.AddComponent<InventoryManager>();
        shop.inventoryShop = new SceneObject("ShopScreen");
        shop.inventoryShop.SetParent(root, false);
        shop.inventoryShop.SetActive(false);
        shop.gemText = Child<TextElement>(root, "Gems");
        shop.waveTextOnStartWaveButton = Child<TextElement>(root, "Wave");
        shop.bossLevelTextOnStartWaveButton = Child<TextElement>(root, "Boss");
        shop.rerollButton = Child<Button>(root, "Reroll");
        shop.rerollText = Child<TextElement>(root, "RerollText");
        shop.rerollCostText = Child<TextElement>(root, "RerollCost");
        // In both colour lists entry 0 is the look of a reroll that is possible and entry 1 of one
        // that is not; the reroll test passes this index as look.
        shop.rerollTextColors = [Color.White, Color.Black];
        shop.rerollCostTextColors = [Color.Green, Color.Red];
        shop.rerollShine = new SceneObject("Shine");
        shop.rerollShine.SetParent(root, false);
        shop.allWeaponsData = Catalogue();
        game.Runtime.Spawn(root);
        game.AddMissingManagers();
        game.Frames(1);
        // Set after the first frame, so nothing the components do while starting can replace the
        // state the test asked for.
        manager.gameState = state;
        return (shop, manager);
    }

    /// <summary>
    /// Prices follow 10 * (kind + 1) + rarity, giving 10 to 13 for kind 0 and 20 to 23 for kind 1.
    /// Since no two entries share a price, a price alone shows which entry a lookup returned.
    /// </summary>
    private static WeaponReferencesScriptable Catalogue()
    {
        var catalogue = new WeaponReferencesScriptable();
        for (int kind = 0; kind < 2; kind++)
        {
            var individual = new IndividualWeaponData { weaponType = (WeaponTypes)kind, weaponImage = new Picture("Weapon" + kind, 1, 1) };
            for (int rarity = 0; rarity < 4; rarity++)
            {
                var data = new InventoryWeaponDataScriptable();
                data.inventoryWeaponData.weaponWithLevel = new WeaponWithLevel { weaponType = (WeaponTypes)kind, rarityTypes = (RarityTypes)rarity };
                data.inventoryWeaponData.price = 10 * (kind + 1) + rarity;
                individual.weaponDataByLevelScriptables.Add(data);
            }
            catalogue.individualWeaponDatas.Add(individual);
        }
        return catalogue;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child.AddComponent<T>();
    }

    /// <summary>
    /// The number whileOpen is the time scale expected while the shop is open: 0 for Running, and 1
    /// for the states in which the clock must go on.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GameState.Running, 0f)]
    [InlineData(GameManager.GameState.HomeScreen, 1f)]
    [InlineData(GameManager.GameState.GameOver, 1f)]
    public void The_shop_stops_the_clock_only_in_a_running_game_and_gives_it_back(GameManager.GameState state, float whileOpen)
    {
        using var game = new GameSceneFixture();
        (InventoryManager shop, _) = Build(game, state, coins: 42);

        shop.ToggleInventoryShop(true);

        Assert.True(shop.inventoryShop!.ActiveSelf);
        Assert.Equal("42", shop.gemText!.Text);
        Assert.Equal(whileOpen, game.Runtime.Clock.TimeScale);
        float frozenAt = game.Runtime.Clock.Time;
        game.Seconds(0.5f);
        // One comparison covers both outcomes: at scale 0 the clock must read the same after half
        // a second of frames, and at scale 1 it must have moved.
        Assert.Equal(whileOpen == 0f, game.Runtime.Clock.Time == frozenAt);

        shop.ToggleInventoryShop(false);

        Assert.False(shop.inventoryShop.ActiveSelf);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void Closing_the_shop_arms_the_plane_with_the_weapons_in_the_slots()
    {
        using var game = new GameSceneFixture();
        PlayerPlaneMovement plane = WeaponSlotHandlerTests.WeaponHandlerWithPlane(game);
        (InventoryManager shop, _) = Build(game, GameManager.GameState.Running);
        // The slot handler joins the shop object only after Build has run its frame, so another
        // frame is run before the shop is used.
        shop.weaponSlotHandler = shop.SceneObject.AddComponent<WeaponSlotHandler>();
        game.Frames(1);
        // Emptied first, so the single entry found at the end can come only from closing the shop;
        // the check in between shows that opening it adds none.
        plane.autoShootPlayerControlEvent.Clear();

        shop.ToggleInventoryShop(true);
        Assert.Empty(plane.autoShootPlayerControlEvent);
        shop.ToggleInventoryShop(false);

        Assert.Single(plane.autoShootPlayerControlEvent);
        Assert.Contains("Memory Cleared", game.Log);
    }

    /// <summary>
    /// The cases sit on both sides of the limit, 9 and 10. Coins stay at 0 in each case, so the
    /// reroll at 10 is granted for gems alone.
    /// </summary>
    [Theory]
    [InlineData(9, false, 1)]
    [InlineData(10, true, 0)]
    [InlineData(0, false, 1)]
    public void Reroll_is_possible_from_ten_gems(int gems, bool possible, int look)
    {
        using var game = new GameSceneFixture();
        (InventoryManager shop, _) = Build(game, GameManager.GameState.Running, gems: gems);

        shop.ToggleInventoryShop(true);

        Assert.Equal(possible, shop.rerollButton!.Interactable);
        Assert.Equal(shop.rerollTextColors[look], shop.rerollText!.Color);
        Assert.Equal(shop.rerollCostTextColors[look], shop.rerollCostText!.Color);
        Assert.Equal(possible, shop.rerollShine!.ActiveSelf);
    }

    /// <summary>
    /// The argument is a zero-based wave index, shown plus one, and the boss stands at index 14.
    /// Index 10 therefore reads WAVE 11 with 14 - 10 = 4 waves to go, index 13 needs the singular
    /// WAVE, and at index 14 both texts change to their boss form.
    /// </summary>
    [Theory]
    [InlineData(10, "WAVE 11", "BOSS IN 4 WAVES")]
    [InlineData(0, "WAVE 1", "BOSS IN 14 WAVES")]
    [InlineData(1, "WAVE 2", "BOSS IN 13 WAVES")]
    [InlineData(13, "WAVE 14", "BOSS IN 1 WAVE")]
    [InlineData(14, "WAVE 15 · BOSS", "BOSS WAVE")]
    public void The_start_wave_button_counts_the_waves_to_the_boss(int next, string wave, string boss)
    {
        using var game = new GameSceneFixture();
        (InventoryManager shop, _) = Build(game, GameManager.GameState.Running);

        shop.UpdateWaveTextOnNextWaveButton(next);

        Assert.Equal(wave, shop.waveTextOnStartWaveButton!.Text);
        Assert.Equal(boss, shop.bossLevelTextOnStartWaveButton!.Text);
    }

    /// <summary>
    /// Expected prices come from the formula in Catalogue: Rocket is kind 1 and Rare is rarity 1,
    /// so 10 * 2 + 1 = 21.
    /// </summary>
    [Theory]
    [InlineData(WeaponTypes.BaseGun, RarityTypes.Common, 10)]
    [InlineData(WeaponTypes.BaseGun, RarityTypes.Legendary, 13)]
    [InlineData(WeaponTypes.Rocket, RarityTypes.Rare, 21)]
    public void The_catalogue_finds_a_weapon_by_kind_and_rarity(WeaponTypes kind, RarityTypes rarity, int price)
    {
        using var game = new GameSceneFixture();
        (InventoryManager shop, _) = Build(game, GameManager.GameState.Running);
        var weapon = new WeaponWithLevel { weaponType = kind, rarityTypes = rarity };

        // The same entry is looked up in two ways, by a weapon value and by two indexes; the first
        // returns the asset and the second its data.
        InventoryWeaponDataScriptable? asset = shop.GetWeaponLevelData(weapon);
        InventoryCardWeaponData data = shop.GetInvetoryWeaponData((int)kind, (int)rarity);

        Assert.NotNull(asset);
        Assert.Equal(weapon, asset.inventoryWeaponData.weaponWithLevel);
        Assert.Equal(price, data.price);
        Assert.Same(shop.allWeaponsData!.individualWeaponDatas[(int)kind].weaponImage, shop.GetWeaponSprite((int)kind));
    }

    [Theory]
    [InlineData(WeaponTypes.Hammer, RarityTypes.Common)] // a kind the catalogue lacks
    [InlineData(WeaponTypes.BaseGun, (RarityTypes)4)]
    public void A_weapon_missing_from_the_catalogue_is_reported_not_fatal(WeaponTypes kind, RarityTypes rarity)
    {
        using var game = new GameSceneFixture();
        (InventoryManager shop, _) = Build(game, GameManager.GameState.Running);

        Assert.Null(shop.GetWeaponLevelData(new WeaponWithLevel { weaponType = kind, rarityTypes = rarity }));
        // The two lookups fail differently: the one by weapon returns null, while the one by index
        // returns data with a price of 0, so its callers get a value to read.
        Assert.Equal(0, shop.GetInvetoryWeaponData((int)kind, (int)rarity).price);
        Assert.Contains(game.Log, line => line.Contains("weapon catalogue has no data", StringComparison.Ordinal));
    }
}
