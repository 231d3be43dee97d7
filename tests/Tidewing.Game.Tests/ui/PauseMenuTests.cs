/*
 * Drives the pause menu of a headlessly booted game with simulated keys, pad buttons, taps and
 * focus loss, then reads what the scene made of them. Tests mostly begin in a wave from
 * PauseScene.StartRun, while PauseScene.Hold puts a competing screen up first. Press and TapObject
 * turn a test's choice into input, and the Seconds or Frames call after it gives the menu time to
 * react before anything is asserted. Whether the game is paused is read from two places that must
 * agree with the situation: UIManager.IsPauseOpen and the clock's TimeScale.
 */
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Shop;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.ui;

/// <summary>The pause menu in the real game scene, opened and closed from the keyboard, the gamepad, the mouse and focus loss.</summary>
public sealed class PauseMenuTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter. Press maps the members to input
    /// and sends anything without its own case to the pad's Start button.
    /// </summary>
    public enum Opener
    {
        Escape,
        P,
        Start,
    }

    /// <summary>
    /// The last row opens with Escape and closes with P, so the closing key need not be the one
    /// that opened the menu.
    /// </summary>
    [Theory]
    [InlineData(Opener.Escape, Opener.Escape)]
    [InlineData(Opener.P, Opener.P)]
    [InlineData(Opener.Start, Opener.Start)]
    [InlineData(Opener.Escape, Opener.P)]
    public void A_pause_stops_the_wave_timer_and_the_enemies_while_the_menu_pops_in_on_real_time(Opener open, Opener close)
    {
        using HeadlessGame game = PauseScene.StartRun();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        UIManager ui = game.Find<UIManager>()!;
        // Enemies need time to appear: AnyEnemy takes the first active one and throws when there
        // is none.
        game.Seconds(3f);
        EnemyPlaneHandler enemy = PauseScene.AnyEnemy(game);

        Press(game, open);
        // The baselines are read after the press, so the exact comparisons below cover only the
        // two seconds in which nothing may move.
        float timer = waves.currntWaveTimer;
        double clock = game.Runtime.Clock.Time;
        var enemyAt = enemy.SceneObject.Position;
        game.Seconds(2f);

        Assert.True(ui.IsPauseOpen);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.Equal(timer, waves.currntWaveTimer);
        Assert.Equal(clock, game.Runtime.Clock.Time);
        Assert.Equal(enemyAt, enemy.SceneObject.Position);
        // The panel reaches full size while TimeScale is 0; a pop-in that ran on game time would
        // never get there.
        Assert.Equal(1f, ui.statsMenuPanel!.LocalScale.X, 0.001f);
        Assert.True(ui.statsPanelButtons[UIManager.PauseTab].ActiveSelf);

        Press(game, close);
        game.Seconds(1f);

        Assert.False(ui.IsPauseOpen);
        Assert.False(ui.pauseMenuAnimator!.SceneObject.ActiveSelf);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // The wave timer counts down, so a smaller value than the one frozen by the pause shows
        // that it is running again.
        Assert.True(waves.currntWaveTimer < timer);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Losing_the_window_focus_in_a_wave_pauses_unless_the_player_switched_it_off(int option, bool pauses)
    {
        using HeadlessGame game = PauseScene.StartRun();
        game.Find<OptionsManager>()!.Set(SettingKeys.PauseOnFocusLoss, option);
        game.Seconds(1f);

        game.LoseFocus();
        // One frame is enough here, because only the open flag and the time scale are checked and
        // not the menu's animation.
        game.Frames(1);

        Assert.Equal(pauses, game.Find<UIManager>()!.IsPauseOpen);
        Assert.Equal(pauses ? 0f : 1f, game.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// Screens that can already be up when a pause is asked for; PauseScene.Hold brings each one
    /// about, except the home screen, which is simply the state after Boot.
    /// </summary>
    public enum Holder
    {
        HomeScreen,
        LevelUpCards,
        Shop,
        GameOver,
    }

    [Theory]
    [InlineData(Holder.HomeScreen)]
    [InlineData(Holder.LevelUpCards)]
    [InlineData(Holder.Shop)]
    [InlineData(Holder.GameOver)]
    public void A_pause_asked_for_while_another_screen_is_up_does_nothing(Holder holder)
    {
        using HeadlessGame game = holder == Holder.HomeScreen ? HeadlessGame.Boot(seed: 5) : PauseScene.StartRun();
        // The expected scale comes from Hold's fixed answers, not from the clock: 0 for the
        // level-up cards and the shop, 1 for game over and the home screen. The last assertion
        // therefore also checks that the screen itself set the right scale.
        float scale = PauseScene.Hold(game, holder);

        game.PressKey(Key.Escape);
        game.PressButton(PadButton.Start);
        game.LoseFocus();
        game.Frames(1);

        Assert.False(game.Find<UIManager>()!.IsPauseOpen);
        Assert.Equal(scale, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_menu_opened_from_the_between_waves_screen_shows_the_statistics_and_closing_it_keeps_the_clock_stopped()
    {
        using HeadlessGame game = PauseScene.StartRun();
        PauseScene.Hold(game, Holder.Shop);
        UIManager ui = game.Find<UIManager>()!;

        // This way in lands on the statistics tab, unlike the keys, which open the pause tab.
        ui.TogglePausePanelFromInventory(true);
        game.Seconds(0.5f);
        Assert.True(ui.statsPanelButtons[UIManager.StatsTab].ActiveSelf);
        Assert.Contains(" HP", game.Find<PlayerStatsView>()!.values[0].Text);

        game.PressKey(Key.Escape);
        game.Seconds(0.5f);

        Assert.False(ui.IsPauseOpen);
        // Closing must not put the scale back to 1 as it does in a wave, since the shop underneath
        // is still open and holds the clock at 0.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(game.Find<InventoryManager>()!.inventoryShop!.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_reaches_every_tab_and_a_slider_and_the_menu_buttons_resume_and_quit()
    {
        using HeadlessGame game = PauseScene.StartRun();
        UIManager ui = game.Find<UIManager>()!;
        InterfaceSystem system = InterfaceSystem.Of(game.Runtime);

        game.PressKey(Key.Escape);
        game.Seconds(0.5f);
        // The first arrow press shows the ring on Resume; only the next one moves on, to the
        // button that opens the options.
        game.PressKey(Key.Down);
        Assert.Equal("Resume", system.Focused!.SceneObject.Name);
        Assert.True(system.FocusRingVisible);

        game.PressKey(Key.Down);
        game.PressKey(Key.Enter);
        Assert.True(ui.statsPanelButtons[UIManager.OptionsTab].ActiveSelf);
        // The pressed button went away with its tab; the focus lands on the options' first row.
        Assert.IsType<StepSlider>(system.Focused);
        game.PressKey(Key.Left);
        game.PressKey(Key.A);
        // The setting is a whole percentage and the audio volume a fraction, so a stored 90 has to
        // reach the runtime as 0.9.
        Assert.Equal(90, game.Runtime.Settings.GetInt(SettingKeys.MasterVolume));
        Assert.Equal(0.9f, game.Runtime.Audio.MasterVolume, 0.001f);

        // On the slider Left changes the volume, so Up has to take the focus off it before Left
        // can lead to the tabs. Press and release get a frame each so that both are seen.
        game.HoldButton(PadButton.Up, true);
        game.Frames(1);
        game.HoldButton(PadButton.Up, false);
        game.Frames(1);
        game.PressKey(Key.Left);
        game.PressKey(Key.Left);
        Assert.StartsWith("Tab", system.Focused!.SceneObject.Name);
        game.PressButton(PadButton.South);
        Assert.True(ui.statsPanelButtons[UIManager.PauseTab].ActiveSelf);

        game.PressButton(PadButton.East);
        game.Seconds(0.5f);
        Assert.False(ui.IsPauseOpen);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // A closed menu must also give up its hold on the focus, not just disappear.
        Assert.Null(system.FocusScope);
    }

    [Fact]
    public void The_mouse_alone_pauses_from_the_display_and_resumes_from_the_menu()
    {
        using HeadlessGame game = PauseScene.StartRun();
        UIManager ui = game.Find<UIManager>()!;
        game.Seconds(0.5f);

        TapObject(game, ui.inRunHud!.SceneObject.FindChild("Pause")!);
        game.Seconds(0.5f);
        Assert.True(ui.IsPauseOpen);
        // The menu was opened by pointer, so the focus ring stays hidden until a key asks for it.
        Assert.False(InterfaceSystem.Of(game.Runtime).FocusRingVisible);

        TapObject(game, ui.statsPanelButtons[UIManager.PauseTab].FindChild("Resume")!);
        game.Seconds(0.5f);
        Assert.False(ui.IsPauseOpen);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// Taps the middle of the target's rectangle, so the click goes through the pointer input
    /// instead of calling the button's handler. The target needs an InterfaceRect, or this throws.
    /// </summary>
    private static void TapObject(HeadlessGame game, Engine.Scene.SceneObject target)
    {
        var centre = target.GetComponent<InterfaceRect>()!.CanvasCenter;
        game.Tap(centre.X, centre.Y);
    }

    [Fact]
    public void Quitting_from_the_pause_menu_reloads_the_game_scene_at_full_speed()
    {
        using HeadlessGame game = PauseScene.StartRun();
        // Counted relative to this point, so the loads that booting took do not matter.
        int loads = game.Runtime.Scenes.LoadCount;
        game.PressKey(Key.P);
        game.Seconds(0.5f);

        // Calls the quit itself and skips the confirmation dialog, which has its own test below.
        game.Find<UIManager>()!.OnGameQuit();
        game.Seconds(1.5f);

        Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // The manager is looked up after the reload, because the scene that held the earlier one
        // has been replaced.
        Assert.Equal(GameManager.GameState.HomeScreen, game.Find<GameManager>()!.gameState);
    }

    /// <summary>
    /// Ways to answer the quit dialog. The first four keep the run going and the last two end it.
    /// </summary>
    public enum QuitAnswer
    {
        Escape,
        EastButton,
        StayTapped,
        PauseClosedWithP,
        QuitTapped,
        QuitByKeys,
    }

    [Theory]
    [InlineData(QuitAnswer.Escape, false)]
    [InlineData(QuitAnswer.EastButton, false)]
    [InlineData(QuitAnswer.StayTapped, false)]
    [InlineData(QuitAnswer.PauseClosedWithP, false)]
    [InlineData(QuitAnswer.QuitTapped, true)]
    [InlineData(QuitAnswer.QuitByKeys, true)]
    public void Quit_to_menu_asks_first_and_only_a_yes_ends_the_run(QuitAnswer answer, bool quits)
    {
        using HeadlessGame game = PauseScene.StartRun();
        UIManager ui = game.Find<UIManager>()!;
        int loads = game.Runtime.Scenes.LoadCount;
        game.PressKey(Key.Escape);
        game.Seconds(0.5f);
        TapObject(game, ui.statsPanelButtons[UIManager.PauseTab].FindChild("Quit")!);
        game.Seconds(0.2f);

        QuitConfirmation dialog = ui.quitConfirmation!;
        Assert.True(dialog.IsOpen);
        Assert.Equal(loads, game.Runtime.Scenes.LoadCount);
        // The focus starts on Stay, so confirming at once does not end the run.
        Assert.Equal("Stay", InterfaceSystem.Of(game.Runtime).Focused!.SceneObject.Name);
        // The pause tab has a child named Quit too; searching below the dialog's own panel finds
        // the right one.
        Engine.Scene.SceneObject panel = dialog.SceneObject.FindChild("Panel")!;
        switch (answer)
        {
            case QuitAnswer.Escape:
                game.PressKey(Key.Escape);
                break;
            case QuitAnswer.EastButton:
                game.PressButton(PadButton.East);
                break;
            case QuitAnswer.StayTapped:
                TapObject(game, panel.FindChild("Stay")!);
                break;
            case QuitAnswer.PauseClosedWithP:
                game.PressKey(Key.P);
                break;
            case QuitAnswer.QuitTapped:
                TapObject(game, panel.FindChild("Quit")!);
                break;
            default:
                game.PressKey(Key.Down); // the first key shows the ring on KEEP FLYING
                game.PressKey(Key.Down);
                // The second Down has moved the focus from Stay to Quit, which Enter presses.
                game.PressKey(Key.Enter);
                break;
        }
        // Both outcomes wait equally long, enough for a reload to show, so an unchanged load count
        // means that none was started.
        game.Seconds(1.5f);

        Assert.Equal(quits ? loads + 1 : loads, game.Runtime.Scenes.LoadCount);
        // After a quit the dialog and the menu belong to the scene that was unloaded, so they are
        // checked only when the run goes on.
        if (!quits)
        {
            Assert.False(dialog.IsOpen);
            // Escape, East and Stay close just the dialog and leave the menu open behind it; P
            // closes both.
            Assert.Equal(answer != QuitAnswer.PauseClosedWithP, ui.IsPauseOpen);
            Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        }
    }

    private static void Press(HeadlessGame game, Opener key)
    {
        switch (key)
        {
            case Opener.Escape:
                game.PressKey(Key.Escape);
                break;
            case Opener.P:
                game.PressKey(Key.P);
                break;
            default:
                game.PressButton(PadButton.Start);
                break;
        }
    }
}
