/*
 * Drives the level-up screen inside a live scene: points fill a bar, a full bar sets the status to
 * LevelingUp, and after a wait the clock stops, cards appear and a choice resumes play. The tests
 * build a LevelUpScene, call into the game, advance time with Fixture.Seconds or Frames, then read
 * back interface, health, waves and currency. The waits are part of what is checked, so a changed
 * delay in the screen moves the moments at which the assertions hold. Tests that need a level-up
 * call Running() first; those of the counters and the statistics panel do without it.
 */
using Tidewing.Engine.Interface;
using Tidewing.Menu;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;
using Status = Tidewing.Upgrades.UpgradeUIManager.LevelUpgradeStatus;

namespace Tidewing.Game.Tests.upgrades;

public sealed class UpgradeUIManagerTests
{
    /// <summary>
    /// The fill is points over points needed, capped at 1: 4 of 5 gives 0.8, while 7 of 5 would be
    /// 1.4 and still reads 1. Meeting the need exactly already counts as full.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.8f, Status.Idle)]
    [InlineData(5f, 1f, Status.LevelingUp)]
    [InlineData(7f, 1f, Status.LevelingUp)]
    public void A_bar_update_fills_the_bar_and_a_full_bar_starts_the_level_up(float points, float fill, Status status)
    {
        using LevelUpScene scene = LevelUpScene.Start().Running();

        // The last argument is a zero-based level, so 2 is shown as LVL 3, and the panel for the
        // level being reached shows 4.
        scene.Screen.UpdatePlayerLevelSlider(points, 5f, 2);

        Assert.Equal(fill, scene.Bar.Bar.Value, 5);
        Assert.Equal(status, scene.Status);
        Assert.Equal("LVL 3", scene.Bar.Level.Text);
        Assert.Equal("4", scene.Parts.LevelReached.Text);
        // One unit of shop currency is paid per bar update, in the row that stays Idle as well as
        // in the two that level up.
        Assert.Equal(1, scene.Game.currencyCounts[0]);
        Assert.Equal("1", scene.Bar.CurrencyCounts[0].Text);
    }

    [Fact]
    public void While_levelling_up_experience_moves_neither_the_bar_nor_the_shop_currency_and_one_level_is_gained()
    {
        using LevelUpScene scene = LevelUpScene.Start().Running();
        // Two points in one frame that both fill the bar.
        scene.Waves.AddXPPoint(5f);
        scene.Waves.AddXPPoint(5f);
        // Outside a level-up, 1 of 5 would redraw the bar at 0.2 and pay another unit; the status
        // must block both.
        scene.Screen.UpdatePlayerLevelSlider(1f, 5f, 0);

        Assert.Equal(1f, scene.Bar.Bar.Value);
        Assert.Equal(1, scene.Game.currencyCounts[0]);

        // By 1.5 seconds the cards are out, so a choice can be made. The 3 seconds after it leave
        // room for a wrongly queued second level-up to show itself.
        scene.Fixture.Seconds(1.5f);
        scene.Screen.upgradeCardsUI[0].OnSelectCard();
        scene.Fixture.Seconds(3f);

        Assert.Equal(1, scene.Waves.currentPlayerLevel);
        // Ten points were added against a need of five, yet the surplus neither carries over nor
        // buys a second level.
        Assert.Equal(0f, scene.Waves.currentPlayerKillPoints);
        Assert.Equal(Status.Idle, scene.Status);
        Assert.Equal(0f, scene.Bar.Bar.Value);
        // One unit came from the first point; the other is added by the time the level-up has
        // finished.
        Assert.Equal(2, scene.Game.currencyCounts[0]);
    }

    [Fact]
    public void The_level_up_stops_the_clock_shows_the_cards_and_a_tap_applies_one_and_resumes_play()
    {
        using LevelUpScene scene = LevelUpScene.Start().Running();
        // A fixed sequence makes the hand predictable, and the slots must show it in this order.
        // Card 0 comes first because the tap below relies on its health bonus.
        scene.Upgrades.cardSqences = [new CardSqence { cardSequence = [0, 5, 2] }];
        scene.Waves.AddXPPoint(5f);

        // This step and the next bracket the moment play stops: nothing has changed at 1.1
        // seconds, and everything has by 1.25.
        scene.Fixture.Seconds(1.1f);
        Assert.False(scene.Parts.Backdrop.ActiveSelf);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);

        scene.Fixture.Seconds(0.15f);
        Assert.True(scene.Parts.Backdrop.ActiveSelf);
        Assert.True(scene.Parts.Header.ActiveSelf);
        Assert.False(scene.Parts.Cards.ActiveSelf);
        Assert.Equal(0f, scene.Runtime.Clock.TimeScale);
        // With only the interface layer left in the mask, the camera stops drawing the world
        // behind the cards.
        Assert.Equal(InterfaceLayer.Mask, scene.Camera.CullingMask);
        Assert.False(scene.Hud.ActiveSelf);
        Assert.Contains("Memory Cleared", scene.Fixture.Log);

        // The time scale is 0 here, so the wait before the cards must not depend on scaled time,
        // or they would never appear.
        scene.Fixture.Seconds(0.25f);
        Assert.True(scene.Parts.Cards.ActiveSelf);
        Assert.Equal(["Card 0", "Card 5", "Card 2"], scene.Parts.Slots.Select(slot => slot.cardInfo.cardName!.Text));

        float frozenAt = scene.Runtime.Clock.Time;
        scene.Fixture.Seconds(1f);
        // The plane is shielded by the LevelingUp status, so these 30 points must leave health at
        // 100.
        scene.Plane.Damage(30f, generateDamageText: false);
        Assert.Equal(frozenAt, scene.Runtime.Clock.Time);
        Assert.Equal(100f, scene.Health.currentHealth);
        Assert.Equal(Status.LevelingUp, scene.Status);

        // Tapping the card's rectangle, where other tests call OnSelectCard directly, also covers
        // the route from the pointer to the card while the clock is stopped.
        scene.Tap(scene.Parts.Slots[0].cardInfo.cardMainFrame!.Rect);

        Assert.Equal(110f, scene.Health.startHealth);
        // The bonus of 10 raises current health along with the maximum, from 100 to 110 in both.
        Assert.Equal(110f, scene.Health.currentHealth);
        Assert.Equal(UpgradeLevel.L1, scene.Card(0).cardLevel);
        Assert.Equal(Status.Idle, scene.Status);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.Equal(1, scene.Waves.currentPlayerLevel);
        Assert.False(scene.Parts.Backdrop.ActiveSelf);
        Assert.False(scene.Parts.Header.ActiveSelf);
        Assert.False(scene.Parts.Cards.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
        Assert.Equal(scene.Cameras.threeDCullingMaskm, scene.Camera.CullingMask);
        Assert.Equal("LVL 2", scene.Bar.Level.Text);
        Assert.Equal("110 HP", scene.Stats.Values[0].Text);

        // The same hit now counts, 110 − 30 = 80, which shows that the protection ended with the
        // level-up.
        scene.Plane.Damage(30f, generateDamageText: false);
        Assert.Equal(80f, scene.Health.currentHealth);
        // The clock moves only as frames run, so one is needed before comparing it with the frozen
        // time.
        scene.Fixture.Frames(1);
        Assert.True(scene.Runtime.Clock.Time > frozenAt);
    }

    [Fact]
    public void An_empty_hand_raises_the_level_and_resumes_play_without_showing_a_card()
    {
        using LevelUpScene scene = LevelUpScene.Start().Running();
        for (int i = 0; i < 12; i++)
        {
            // A card at L5 can't be offered again, so putting all twelve there leaves nothing to
            // deal.
            scene.SetCard(i, card => card with { cardLevel = UpgradeLevel.L5 });
        }

        scene.LevelUpToCards();

        // Without a card there is no tap to end the level-up, so the screen has to finish by
        // itself or play would stay stopped.
        Assert.Equal(Status.Idle, scene.Status);
        Assert.Equal(1, scene.Waves.currentPlayerLevel);
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.False(scene.Parts.Cards.ActiveSelf);
        Assert.False(scene.Parts.Backdrop.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
        Assert.All(scene.Parts.Slots, slot => Assert.False(slot.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_short_hand_hides_the_spare_slot_for_the_rest_of_the_run()
    {
        using LevelUpScene scene = LevelUpScene.Start().Running();
        // Cards 0 and 1 are the only ones left to deal, against three slots.
        for (int i = 2; i < 12; i++)
        {
            scene.SetCard(i, card => card with { cardLevel = UpgradeLevel.L5 });
        }
        scene.LevelUpToCards();
        Assert.Equal([true, true, false], scene.Parts.Slots.Select(slot => slot.SceneObject.ActiveSelf));
        scene.Parts.Slots[0].OnSelectCard();

        // Cards 0, 1 and 3 can now be dealt, enough for three slots. The third must stay off all
        // the same, because a slot once hidden is not brought back.
        scene.SetCard(3, card => card with { cardLevel = UpgradeLevel.L0 });
        scene.LevelUpToCards();

        Assert.Equal(Status.LevelingUp, scene.Status);
        Assert.Equal([true, true, false], scene.Parts.Slots.Select(slot => slot.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Each row holds the seconds from the point to the change of state, and the new state. 0 stops
    /// the run before the level-up begins, 0.6 falls in the wait before the clock stops, and 1.3
    /// falls after the stop but before a card can be chosen.
    /// </summary>
    public static TheoryData<float, GameState> RunStops() => new()
    {
        { 0f, GameState.EnemyIntro },
        { 0.6f, GameState.EnemyIntro },
        { 0.6f, GameState.GameOver },
        { 1.3f, GameState.LevelComplete },
    };

    /// <summary>
    /// A level-up that finds the run not going (the boss's introduction, a run just ended) is put off: it must not
    /// leave the status at levelling up, which would keep the plane unhurtable and block every later level-up.
    /// </summary>
    [Theory]
    [MemberData(nameof(RunStops))]
    public void A_level_up_while_the_run_is_not_going_is_put_off_and_leaves_the_plane_hurtable(float stopsAfter, GameState state)
    {
        using LevelUpScene scene = LevelUpScene.Start().Running();
        // For 0 the state has to change before the point is added, so that the level-up meets a
        // stopped run at its very start.
        if (stopsAfter == 0f)
        {
            scene.Game.gameState = state;
        }
        scene.Waves.AddXPPoint(5f);
        scene.Fixture.Seconds(stopsAfter);
        scene.Game.gameState = state;
        // Long enough for the rest of the sequence to play out, so a level-up that was not put off
        // would be caught.
        scene.Fixture.Seconds(1.6f);

        Assert.Equal(Status.Idle, scene.Status);
        Assert.Equal(0, scene.Waves.currentPlayerLevel);
        // In the 1.3 row the clock, backdrop and camera had already been switched, so these checks
        // demand that the switch be undone, not just avoided.
        Assert.Equal(1f, scene.Runtime.Clock.TimeScale);
        Assert.False(scene.Parts.Backdrop.ActiveSelf);
        Assert.False(scene.Parts.Header.ActiveSelf);
        Assert.False(scene.Parts.Cards.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
        Assert.NotEqual(InterfaceLayer.Mask, scene.Camera.CullingMask);

        scene.Game.gameState = GameState.Running;
        // The status alone could mislead; a hit that takes 100 to 90 proves that the plane can be
        // hurt.
        scene.Plane.Damage(10f, generateDamageText: false);
        Assert.Equal(90f, scene.Health.currentHealth);

        // The bar is still full, so the next point starts the level-up that was put off.
        scene.Waves.AddXPPoint(1f);
        scene.Fixture.Seconds(1.5f);
        Assert.Equal(Status.LevelingUp, scene.Status);
        Assert.True(scene.Parts.Cards.ActiveSelf);
    }

    [Fact]
    public void The_counters_follow_the_currencies_and_gems_switch_the_reroll_button()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        Assert.Equal(["0", "0"], scene.Bar.CurrencyCounts.Select(text => text.Text));
        Assert.False(scene.Shop.rerollButton!.Interactable);

        scene.Screen.AddCurrency(0, 30);
        // 30 − 50 would be −20; the count stops at 0.
        scene.Screen.AddCurrency(0, -50);
        scene.Screen.AddGem(10);
        Assert.Equal(["0", "10"], scene.Bar.CurrencyCounts.Select(text => text.Text));
        Assert.True(scene.Shop.rerollButton.Interactable);

        scene.Screen.AddGem(-10);
        Assert.Equal("0", scene.Bar.CurrencyCounts[1].Text);
        Assert.False(scene.Shop.rerollButton.Interactable);
    }

    [Fact]
    public void The_statistics_panel_shows_each_total_green_when_it_is_not_zero()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        // The panel gets its values a little after the start, hence the wait before reading them.
        scene.Fixture.Seconds(0.3f);

        Assert.Equal("100 HP", scene.Stats.Values[0].Text);
        Assert.Equal(Engine.Rendering.Color.Green, scene.Stats.Values[0].Color);
        Assert.Equal("0 %", scene.Stats.Values[6].Text);
        Assert.Equal(Engine.Rendering.Color.White, scene.Stats.Values[6].Color);
        Assert.Same(scene.Variable(VariableTypes.Range).icon, scene.Stats.Icons[10].Picture);

        scene.Upgrades.UpdateVariableFromItem(6, 2.5f);
        // The new total is drawn by this call; changing the variable is only the first half.
        scene.Screen.SetVariables();
        Assert.Equal("2.5 %", scene.Stats.Values[6].Text);
    }

    [Fact]
    public void The_statistics_header_shows_the_plane_the_wave_the_level_and_the_currencies_when_shown()
    {
        using LevelUpScene scene = LevelUpScene.Start(setUp: s =>
        {
            // The header takes the plane's name and icon from the main menu's list, so the scene
            // needs a menu before it starts.
            var menu = new Engine.Scene.SceneObject("Menu");
            MainMenuUIManager menuManager = menu.AddComponent<MainMenuUIManager>();
            menuManager.planeDatas =
            [
                new PlaneData { planeName = "Gull" },
                new PlaneData { planeName = "Kestrel", planeIcon = new Engine.Rendering.Picture("Kestrel", 1, 1) },
            ];
            s.Game.mainMenuUIManager = menuManager;
            s.Runtime.Spawn(menu);
        });
        // Index 1 selects Kestrel. Gull sits at 0 so that a header ignoring the setting would show
        // the wrong name.
        scene.Runtime.Settings.SetInt(SettingKeys.PlaneIndex, 1);
        scene.Waves.currentEnemyWave = 3;
        scene.Waves.currentPlayerLevel = 2;
        scene.Game.currencyCounts = [12, 4];

        // Everything above was set after the scene started. The header reads it on being shown, so
        // the panel is switched off and on again. Wave and level are zero-based: 3 reads WAVE 4
        // and 2 reads LEVEL 3.
        scene.Stats.Root.SetActive(false);
        scene.Stats.Root.SetActive(true);

        Assert.Equal("Kestrel", scene.Stats.PlaneName.Text);
        Assert.Equal("Kestrel", scene.Stats.PlaneIcon.Picture!.Name);
        Assert.Equal("WAVE 4", scene.Stats.Wave.Text);
        Assert.Equal("LEVEL 3", scene.Stats.Level.Text);
        Assert.Equal("12", scene.Stats.ShopCurrency.Text);
        Assert.Equal("4", scene.Stats.Gems.Text);
    }
}
