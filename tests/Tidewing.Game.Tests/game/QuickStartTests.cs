/*
 * Starts runs directly from a RunStart and checks that the loadout text is parsed, and that the
 * chosen wave, weapons and earnings are in place as soon as the boot returns. The running game is
 * read through the static instances of its managers, so only one game is open at a time. Each run
 * is then played for a while to show that it goes on normally after the quick start.
 */
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.UI;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Game.Tests.game;

/// <summary>A run started at once with weapons and a wave, as the window's and the headless host's options start it.</summary>
public sealed class QuickStartTests
{
    /// <summary>
    /// The two guns share a kind and differ only in rarity, so a comparison notices a swapped order
    /// or a lost rarity.
    /// </summary>
    private static readonly WeaponWithLevel EpicGun = new() { weaponType = WeaponTypes.BaseGun, rarityTypes = RarityTypes.Epic };
    private static readonly WeaponWithLevel RareGun = new() { weaponType = WeaponTypes.BaseGun, rarityTypes = RarityTypes.Rare };

    /// <summary>
    /// The text is a kind and a rarity joined by a colon. Case and spaces do not matter, and
    /// several names may lead to one kind: Star, bouncing star and BouncingStar all give
    /// BoucingStar, as the enum spells it.
    /// </summary>
    [Theory]
    [InlineData("BoucingStar:Rare", WeaponTypes.BoucingStar, RarityTypes.Rare)]
    [InlineData("Star:rare", WeaponTypes.BoucingStar, RarityTypes.Rare)]
    [InlineData("bouncing star:EPIC", WeaponTypes.BoucingStar, RarityTypes.Epic)]
    [InlineData("BouncingStar:Common", WeaponTypes.BoucingStar, RarityTypes.Common)]
    [InlineData("rockets:legendary", WeaponTypes.Rocket, RarityTypes.Legendary)]
    [InlineData("Machine Gun:Rare", WeaponTypes.MachineGun, RarityTypes.Rare)]
    [InlineData("basegun:common", WeaponTypes.BaseGun, RarityTypes.Common)]
    public void A_loadout_takes_the_kinds_as_the_game_and_the_shop_name_them_in_any_case(string text, WeaponTypes kind, RarityTypes rarity)
    {
        // The parser's error text doubles as the assertion message, so a refused row tells why.
        Assert.True(RunStart.TryParseLoadout(text, out List<WeaponWithLevel> loadout, out string error), error);

        Assert.Equal([new WeaponWithLevel { weaponType = kind, rarityTypes = rarity }], loadout);
    }

    [Fact]
    public void The_run_starts_at_the_wave_with_the_weapons_and_the_pay_of_the_waves_before()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3, start: new RunStart { Loadout = [EpicGun, RareGun], Wave = 5 });

        GameManager manager = GameManager.instance!;
        WaveAndLevelController waves = WaveAndLevelController.instance!;
        Assert.Equal(GameManager.GameState.Running, manager.gameState);
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
        Assert.Equal(5, waves.currentEnemyWave);
        Assert.False(UIManager.instance!.tutorialActivated);

        (int currency, int gems) = QuickStartHandler.EarningsOfWaves(waves, 5);
        // Guards the next comparison, which would prove little if the earnings were zero on both
        // sides. Wave 5 has five waves before it, 0 to 4.
        Assert.True(currency > 20, $"five waves paid only {currency}");
        // Slot 0 holds the currency and slot 1 the gems.
        Assert.Equal([currency, gems], manager.currencyCounts);

        List<WeaponSlotReferences> slots = InventoryManager.instance!.weaponSlotHandler!.weaponSlotReferences;
        // The weapons are compared twice and in order: as loaded in the inventory slots, and as
        // built on the player's plane.
        Assert.Equal([EpicGun, RareGun], slots.ConvertAll(s => s.loadedWeaponWithLevel));
        List<WeaponActivator> built = PlayerAutoShootWeaponHandler.instance!.loadedWeaponsList;
        Assert.Equal([EpicGun, RareGun], built.ConvertAll(w => w.weaponWithLevel));

        game.Seconds(3f);
        Assert.Equal(5, waves.currentEnemyWave);
        Assert.Equal(0, game.Runtime.ExceptionCount);
        Assert.Contains(game.Log, line => line.Contains("Quick start: wave 5, weapons BaseGun:Epic,BaseGun:Rare", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_start_the_game_waits_on_the_home_screen_and_a_wave_start_alone_keeps_the_start_weapon()
    {
        // An empty RunStart asks for nothing and leaves the home screen up. This game is closed
        // before the next one boots, because both are read through the same static instance.
        using (HeadlessGame.Boot(seed: 3, start: new RunStart()))
        {
            Assert.Equal(GameManager.GameState.HomeScreen, GameManager.instance!.gameState);
        }
        using HeadlessGame game = HeadlessGame.Boot(seed: 3, start: new RunStart { Wave = 0 });
        // Wave 0 is a real request and not the same as no wave: the run starts, but with no waves
        // before it both currencies stay at 0.
        Assert.Equal(GameManager.GameState.Running, GameManager.instance!.gameState);
        Assert.Equal([0, 0], GameManager.instance.currencyCounts);
        game.Seconds(1.5f);
        Assert.Equal([WeaponTypes.BaseGun],
            PlayerAutoShootWeaponHandler.instance!.loadedWeaponsList.ConvertAll(w => w.weaponWithLevel.weaponType));
    }

    [Fact]
    public void The_wave_of_the_boss_position_can_be_started_at_once()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3, start: new RunStart { Wave = 14 });
        Assert.Equal(14, WaveAndLevelController.instance!.currentEnemyWave);
        Assert.Equal(WaveStat.WaveStarted, WaveAndLevelController.instance.waveStat);
        // A second of play gives the wave's own updates a chance to throw, which a check right
        // after the boot would miss.
        game.Seconds(1f);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
