/*
 * Checks the shop as the host opens it for a trial, with ShopVisit.OpenOverlay laying a named
 * panel over it and the start button leading into the wave. Each test opens wave 3 through ShopRun
 * and then looks up the scene's own controllers to see the result. Waves are numbered from zero
 * inside the game, so wave 3 is shown to the player as WAVE 4.
 */
using Tidewing.Content.Shop;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Menu;
using Tidewing.Shop;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>The shop opened to try it (<c>--shop</c>) and the overlays the host opens over it (<c>--shop-overlay</c>).</summary>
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
        // Comparing the whole list of active overlays with one name fails if none is open, if the
        // wrong one is, or if a second one is open beside it.
        Assert.Equal([shown], overlays.Where(o => o.ActiveInHierarchy).Select(o => o.Name));
        Assert.True(run.Shop.inventoryShop!.ActiveInHierarchy);
    }

    [Fact]
    public void A_full_row_keeps_the_weapon_waiting_for_room()
    {
        using ShopRun run = ShopRun.Open(3);
        // Opening this overlay also sets up its situation: all four slots are filled and the
        // weapon that found no room is kept in inventoryCardObj.
        Assert.True(ShopVisit.OpenOverlay(ShopVisit.SlotsFull));
        Assert.Equal(4, run.Weapons.weaponSlotReferences.Count);
        Assert.NotNull(run.Weapons.inventoryCardObj);
    }

    [Fact]
    public void The_start_button_of_a_shop_opened_to_try_it_flies_that_wave_and_the_tutorial_stays_unseen()
    {
        using ShopRun run = ShopRun.Open(3);
        Assert.False(run.Game.Find<MainMenuUIManager>()!.SceneObject.ActiveSelf);
        Assert.Equal("WAVE 4", run.Shop.waveTextOnStartWaveButton!.Text);
        Assert.Equal("120 HP", run.Game.Find<Tidewing.Upgrades.UpgradeUIManager>()!.variablesTexts[0].Text);

        // The button is found by its object's name and clicked, so the test runs the action wired
        // to it.
        run.Shop.inventoryShop!.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "StartWave").PerformClick();
        run.Game.Seconds(1f);

        WaveAndLevelController waves = run.Game.Find<WaveAndLevelController>()!;
        Assert.Equal(GameManager.GameState.Running, run.Manager.gameState);
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
        Assert.Equal(3, waves.currentEnemyWave);
        Assert.Equal("WAVE 4", run.Game.Find<UIManager>()!.waveNumberText!.Text);
        Assert.False(run.Game.Find<MainMenuUIManager>()!.SceneObject.ActiveSelf);
        // The key must be absent altogether: a trial visit may not record that the player has met
        // the tutorial.
        Assert.False(run.Game.Runtime.Settings.HasKey(SettingKeys.TutorialIntroduced));

        run.Game.Seconds(2f); // a tap in the flying wave starts no second run
        run.Game.Tap(540f, 900f);
        run.Game.Seconds(0.5f);
        // The same wave and state as before the tap show that it did not start the run again.
        Assert.Equal(3, waves.currentEnemyWave);
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
    }
}
