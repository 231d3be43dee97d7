/*
 * Plays through the main menu of the booted game: stored defaults, choosing and unlocking planes
 * and weapons, the three switches, the sliding pages with their tabs, and the start of a run.
 * Every test gets its game and menu from Boot, acts through the menu's methods, button clicks,
 * keys or taps, and compares the interface with the stored settings. The same indexes tie the
 * lists together, so entry 2 of the frames, models, lock signs and tags belongs to plane 2. Where
 * something slides or grows, the test steps time before it reads positions and scales.
 */
using System.Numerics;
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.menu;

/// <summary>The main menu of the real game scene: first start, choices, switches, pages and the way into a run.</summary>
public sealed class MainMenuFlowTests
{
    /// <summary>
    /// Closes the tutorial and lets 0.6 s pass, so tests begin with a menu that has settled. The
    /// fixed seed keeps the games alike, and the caller has to dispose of the returned game.
    /// </summary>
    private static (HeadlessGame Game, MainMenuUIManager Menu) Boot(string? folder = null)
    {
        HeadlessGame game = HeadlessGame.Boot(seed: 3, dataFolder: folder);
        game.Find<UIManager>()!.DisableTutorial();
        game.Seconds(0.6f);
        return (game, game.Find<MainMenuUIManager>()!);
    }

    [Fact]
    public void A_first_start_stores_the_defaults_and_shows_plane_0_and_weapon_0_chosen_with_the_others_locked()
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            SettingsStore settings = game.Runtime.Settings;
            foreach ((string key, int value) in new[]
            {
                (SettingKeys.Sound, 1), (SettingKeys.Music, 1), (SettingKeys.Vibration, 1), (SettingKeys.PlaneIndex, 0),
                (SettingKeys.SelectedWeapon, 0), (SettingKeys.UnlockFileMarker, 1), (SettingKeys.UnlockIndex, 0), (SettingKeys.FillAmount, 0),
                (SettingKeys.CoinCount, 0), (SettingKeys.Volume, 1),
            })
            {
                // The key itself must exist: a default that is only assumed when reading would not
                // count as stored.
                Assert.True(settings.HasKey(key), key);
                Assert.Equal(value, settings.GetInt(key, -1));
            }
            Assert.True(menu.IsShown);
            // One entry per plane, in order: just the first is framed and shown, while the lock
            // signs below are the exact opposite.
            Assert.Equal([true, false, false, false], menu.selectionFramesUI.Select(f => f.ActiveSelf));
            Assert.Equal([true, false, false, false], menu.planeModels.Select(m => m.ActiveSelf));
            Assert.Equal([false, true, true, true], menu.lockedUI.Select(l => l.ActiveSelf));
            Assert.True(menu.weaponSelectionFramesUI[0].ActiveSelf);
            Assert.All(menu.newUnlockedPlaneUI, tag => Assert.False(tag.ActiveSelf));
            Assert.Equal("Sea Gull", menu.planeName!.Text);
            Assert.Equal("Sea Gull", menu.GetCurrentPlaneName());
            // All pages stay active, since they are moved in and out of view and not switched on
            // and off.
            Assert.All(menu.mainMenuPanels, page => Assert.True(page.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void A_locked_plane_is_not_chosen_and_an_unlocked_one_is_chosen_shown_and_loses_its_new_tag_on_disk()
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            // Plane 2 is still locked here, so both the stored choice and the frame must stay with
            // plane 0.
            menu.OnSelectPlane(2);
            Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.PlaneIndex));
            Assert.True(menu.selectionFramesUI[0].ActiveSelf);

            // Unlocking removes the lock and sets the new tag but does not choose the plane; only
            // the selection that follows clears the tag.
            menu.OnUnlockPlane(2);
            Assert.True(menu.newUnlockedPlaneUI[2].ActiveSelf);
            Assert.False(menu.lockedUI[2].ActiveSelf);
            menu.OnSelectPlane(2);
            game.Seconds(0.3f);

            Assert.Equal(2, game.Runtime.Settings.GetInt(SettingKeys.PlaneIndex));
            Assert.Equal([false, false, true, false], menu.selectionFramesUI.Select(f => f.ActiveSelf));
            Assert.Equal([false, false, true, false], menu.planeModels.Select(m => m.ActiveSelf));
            Assert.False(menu.newUnlockedPlaneUI[2].ActiveSelf);
            // Read from the file and not from memory, to show that the cleared tag was saved. Line
            // endings are made equal first, so the text matches on every platform.
            Assert.Contains("\"newPlaneUnlockData\": [\n    0,\n    0,\n    0,\n    0\n  ]",
                File.ReadAllText(Path.Combine(game.DataFolder, SaveSystem.FileName)).ReplaceLineEndings("\n"), StringComparison.Ordinal);
            Assert.Equal(Vector3.One, menu.planeMeshParent!.LocalScale);
            // The bonus text carries colour markup, with the amount in green and its label in
            // white.
            Assert.Contains("<color=green>+10 %</color> <color=white>Damage</color>", menu.planePoints!.Text, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Times add up along one track shared by planes and weapons. The first unlock takes 45 s and
    /// the second is reached after 135 s (02:15). The third takes 285 s in all, so with 30 s
    /// gathered 255 s remain, shown as 04:15.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, "LOCKED: the next unlock. Survive 00:45 more in your runs to fly it.")]
    [InlineData(false, 1, 20, "LOCKED: the next unlock. Survive 00:25 more in your runs to fly it.")]
    [InlineData(true, 3, 0, "LOCKED: unlock 2 of the track. Survive 02:15 more in your runs to reach it.")]
    [InlineData(false, 2, 30, "LOCKED: unlock 3 of the track. Survive 04:15 more in your runs to reach it.")]
    public void A_locked_tile_shows_its_item_with_how_the_unlock_track_brings_it_and_keeps_the_choice(bool weapon, int index, int gathered, string hint)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            // Set after the boot, so the hint has to be worked out from the stored value at the
            // moment of the tap.
            game.Runtime.Settings.SetInt(SettingKeys.FillAmount, gathered);
            if (weapon)
            {
                menu.OnSelectWeapon(index);
                Assert.Equal(menu.weaponDatas[index].weaponName, menu.weaponName!.Text);
                Assert.Equal(hint, menu.weaponDescription!.Text);
                // Only the details change to the locked item; the stored choice stays at 0.
                Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.SelectedWeapon));

                // Weapon 0 is still the chosen one, yet tapping it must replace the hint with its
                // own description.
                menu.OnSelectWeapon(0);
                Assert.Equal(menu.weaponDatas[0].description, menu.weaponDescription.Text);
            }
            else
            {
                menu.OnSelectPlane(index);
                Assert.Equal(menu.planeDatas[index].planeName, menu.planeName!.Text);
                Assert.Equal(hint, menu.planeDescription!.Text);
                Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.PlaneIndex));
                Assert.True(menu.selectionFramesUI[0].ActiveSelf);
            }
        }
    }

    [Fact]
    public void Tapping_the_chosen_weapon_changes_nothing_and_another_unlocked_one_is_chosen()
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            string file = Path.Combine(game.DataFolder, SaveSystem.FileName);
            menu.OnUnlockWeapon(1);
            // Taken after the unlock, which writes the file. An unchanged time after the next tap
            // then shows that choosing the chosen weapon saves nothing.
            DateTime written = File.GetLastWriteTimeUtc(file);
            menu.OnSelectWeapon(0);
            Assert.Equal(written, File.GetLastWriteTimeUtc(file));
            Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.SelectedWeapon));

            menu.OnSelectWeapon(1);

            Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.SelectedWeapon));
            Assert.Equal(menu.weaponDatas[1].weaponName, menu.weaponName!.Text);
            // Choosing the weapon also clears the new tag that its unlock had set.
            Assert.Equal(0, menu.newWeaponUnlockData[1]);
        }
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    public void Vibration_toggles_the_haptics_with_the_stored_value(int stored, int written, bool haptics)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            // Written straight to the settings, so the toggle must start from the stored value and
            // not from a copy kept since the boot.
            game.Runtime.Settings.SetInt(SettingKeys.Vibration, stored);
            menu.ToggleVibration();
            Assert.Equal(written, game.Runtime.Settings.GetInt(SettingKeys.Vibration));
            Assert.Equal(haptics, Haptics.Of(game.Runtime).Enabled);
            // OnToggles holds the marks for sound, music and vibration at 0, 1 and 2.
            Assert.Equal(written == 1, menu.OnToggles[2].ActiveSelf);
        }
    }

    /// <summary>
    /// Any value other than 0 counts as on, so 5 switches to 0; subtracting from 1 would give -4.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 0)]
    public void Sound_and_music_switch_to_the_logical_negation(int stored, int written)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            game.Runtime.Settings.SetInt(SettingKeys.Sound, stored);
            game.Runtime.Settings.SetInt(SettingKeys.Music, stored);
            menu.ToggleSound();
            menu.ToggleMusic();
            Assert.Equal(written, game.Runtime.Settings.GetInt(SettingKeys.Sound));
            Assert.Equal(written, game.Runtime.Settings.GetInt(SettingKeys.Music));
            Assert.Equal(written == 1, menu.OnToggles[0].ActiveSelf);
            Assert.Equal(written == 1, menu.OnToggles[1].ActiveSelf);
        }
    }

    [Theory]
    [InlineData(SettingKeys.Music, 1, "OFF")]
    [InlineData(SettingKeys.Sound, 2, "OFF")]
    public void A_switch_off_in_the_settings_shows_as_off_in_the_whole_options_and_moving_its_volume_there_switches_it_back_on(
        string switchKey, int row, string shownOff)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            if (switchKey == SettingKeys.Music)
            {
                menu.ToggleMusic();
            }
            else
            {
                menu.ToggleSound();
            }
            // The switch marks and the option rows are numbered differently: music is mark 1 and
            // row 1, but sound is mark 0 and row 2.
            int toggle = switchKey == SettingKeys.Music ? 1 : 0;
            Assert.False(menu.OnToggles[toggle].ActiveSelf);
            Assert.True(Tidewing.Content.Menu.ScreenVisit.Open(Tidewing.Content.Menu.ScreenVisit.MoreOptions));
            game.Seconds(0.5f);
            var panels = new List<OptionsMenu>();
            game.Runtime.FindComponents(panels);
            // The search may find more than one options panel; only the one that is active along
            // with its parents is on screen.
            OptionsMenu options = Assert.Single(panels, p => p.SceneObject.ActiveInHierarchy);
            OptionSlider volume = options.sliders[row];
            Assert.Equal(shownOff, volume.valueText!.Text);
            // The volume itself is still 100 although the row says OFF, so switching back on can
            // carry on from the old level.
            Assert.Equal(100, game.Find<OptionsManager>()!.Volume(volume.key));

            game.PressKey(Key.Down); // shows the ring on the first row
            // The first press only brought up the ring, so row 1 takes two presses of Down in all
            // and row 2 takes three.
            for (int i = 0; i < row; i++)
            {
                game.PressKey(Key.Down);
            }
            Assert.Same(volume.slider, InterfaceSystem.Of(game.Runtime).Focused);
            // One press to the left takes 5 off the volume, 100 to 95, and must also set the
            // switch back to 1.
            game.PressKey(Key.Left);

            Assert.Equal(95, game.Runtime.Settings.GetInt(volume.key));
            Assert.Equal(1, game.Runtime.Settings.GetInt(switchKey));
            Assert.Equal("95 %", volume.valueText.Text);
            Assert.True(menu.OnToggles[toggle].ActiveSelf);
        }
    }

    /// <summary>
    /// Pages lie 1500 apart, so page i rests at (asked - i) * 1500: asking for 1 gives 1500, 0 and
    /// -1500. A number without a page, such as 7, shows the first page.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0f, -1500f, -3000f })]
    [InlineData(1, new[] { 1500f, 0f, -1500f })]
    [InlineData(2, new[] { 3000f, 1500f, 0f })]
    [InlineData(7, new[] { 0f, -1500f, -3000f })]
    public void Pages_slide_so_the_asked_one_rests_at_0(int page, float[] heights)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            menu.ActivatePamelNumber(page);
            // Long enough for the slide to end; the heights are compared exactly, so the pages
            // must come to rest on their targets and not merely near them.
            game.Seconds(1.2f);
            Assert.Equal(heights, menu.mainMenuPanels.Select(p => p.SceneObject.LocalPosition.Y));
            // preNum keeps the number as asked, so it is 7 in the last row even though page 0 is
            // on show.
            Assert.Equal(page, menu.preNum);
            // The plane model has its full size on page 1 only and the weapon model on page 2
            // only.
            Assert.Equal(page == 1, menu.planeMeshParent!.LocalScale.X > 0.99f);
            Assert.Equal(page == 2, menu.weaponMeshParent!.LocalScale.X > 0.99f);
        }
    }

    [Theory]
    [InlineData("TabPLANES", 1)]
    [InlineData("TabWEAPONS", 2)]
    [InlineData("TabHOME", 0)]
    public void The_tab_of_the_page_on_show_is_the_one_lit(string tabName, int page)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            string[] tabs = ["TabHOME", "TabPLANES", "TabWEAPONS"];
            // The home page is open after the boot, so its tab supplies the lit colour that the
            // others are compared with.
            Color lit = game.Runtime.FindObject("TabHOME")!.GetComponent<ImageElement>()!.Color;
            // Going to the weapons first makes the click on HOME a real change of page, and makes
            // the WEAPONS row a second click on the tab already open.
            game.Runtime.FindObject("TabWEAPONS")!.GetComponent<Button>()!.PerformClick();
            game.Runtime.FindObject(tabName)!.GetComponent<Button>()!.PerformClick();
            game.Frames(2);

            Assert.Equal(page, menu.preNum);
            // Compares all three tabs at once, so a tab that stays lit after it was left fails as
            // well.
            Assert.Equal(tabs.Select(name => name == tabName), tabs.Select(name => game.Runtime.FindObject(name)!.GetComponent<ImageElement>()!.Color == lit));
        }
    }

    [Theory]
    [InlineData("TabPLANES", false)]
    [InlineData("TabWEAPONS", false)]
    [InlineData("TabHOME", true)]
    public void The_circling_plane_shows_on_the_home_page_only_and_flies_into_the_run_from_it(string tabName, bool shown)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            SceneObject model = game.Find<PlayerPlaneMovement>()!.fighterPlaneHandlers!.SceneObject;
            game.Runtime.FindObject("TabWEAPONS")!.GetComponent<Button>()!.PerformClick();
            game.Runtime.FindObject(tabName)!.GetComponent<Button>()!.PerformClick();
            game.Frames(2);
            Assert.Equal(shown, model.ActiveInHierarchy);

            // Back to the home page before the run, so the rows that hid the plane also check that
            // it comes back.
            game.Runtime.FindObject("TabHOME")!.GetComponent<Button>()!.PerformClick();
            game.StartRun();
            Assert.True(model.ActiveInHierarchy);
            Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_page_keeps_its_tiles_on_screen_and_apart_and_the_weapons_own_picture_clear_of_its_details(int page)
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            menu.ActivatePamelNumber(page);
            game.Seconds(1.2f);
            // A tile is the parent of its selection frame. Sorting by the left edge puts
            // neighbours next to each other, which the gap check below depends on.
            List<InterfaceBox> tiles = (page == 1 ? menu.selectionFramesUI : menu.weaponSelectionFramesUI)
                .Select(frame => frame.Parent!).Where(tile => tile.ActiveSelf)
                .Select(tile => tile.GetComponent<InterfaceRect>()!.CanvasBounds).OrderBy(box => box.Min.X).ToList();
            float width = InterfaceSystem.Of(game.Runtime).CanvasSize.X;

            Assert.True(tiles.Count >= 4);
            // The outer tiles must keep 40 units from the left and right edges of the canvas.
            Assert.InRange(tiles[0].Min.X, 40f, width);
            Assert.InRange(tiles[^1].Max.X, 0f, width - 40f);
            for (int i = 1; i < tiles.Count; i++)
            {
                // The gap runs from the right edge of one tile to the left edge of the next: tiles
                // ending at 300 and starting at 320 just pass, and overlapping ones give a
                // negative gap.
                Assert.True(tiles[i].Min.X - tiles[i - 1].Max.X >= 20f, $"tiles {i - 1} and {i} are {tiles[i].Min.X - tiles[i - 1].Max.X} apart");
            }
            if (page == 2)
            {
                InterfaceBox details = menu.weaponName!.SceneObject.Parent!.GetComponent<InterfaceRect>()!.CanvasBounds;
                InterfaceBox weapon = menu.weaponModels[0].GetComponent<InterfaceRect>()!.CanvasBounds;
                // Y grows upwards here, so the lower edge of the weapon must not lie below the
                // upper edge of the details.
                Assert.True(weapon.Min.Y >= details.Max.Y, $"the weapon reaches down to {weapon.Min.Y}, into the details from {details.Max.Y}");
                // Each weapon wears the picture the shop shows for its kind, so the tiles tell them apart.
                Assert.Equal(menu.weaponDatas.Count, menu.weaponDatas.Select(w => w.weaponImage).Distinct().Count());
            }
        }
    }

    [Fact]
    public void A_plane_without_bonuses_shows_an_empty_bonus_text()
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            VantelVariables.PlaneData plane = menu.planeDatas[0];
            plane.fPStrengnthVariables = [];
            // SetPlanePoints takes the plane by its index, so the changed entry has to be put back
            // in the list before the call.
            menu.planeDatas[0] = plane;
            menu.SetPlanePoints(0);
            Assert.Equal("", menu.planePoints!.Text);
        }
    }

    [Fact]
    public void Taps_on_the_menu_never_start_the_run_and_the_play_button_leads_through_the_search_into_it()
    {
        (HeadlessGame game, MainMenuUIManager menu) = Boot();
        using (game)
        {
            GameManager manager = game.Find<GameManager>()!;
            // A tap on the open menu, followed by a second of play, so a start that came with a
            // delay would be caught too.
            game.Tap(540f, 1200f);
            game.Seconds(1f);
            Assert.Equal(GameManager.GameState.HomeScreen, manager.gameState);
            Assert.False(game.Find<Tidewing.Waves.WaveAndLevelController>()!.gameStarted);

            game.StartRun();

            // The menu, the game state and the wave controller must all have changed over;
            // checking one alone would miss a run that started halfway.
            Assert.False(menu.IsShown);
            Assert.Equal(GameManager.GameState.Running, manager.gameState);
            Assert.True(game.Find<Tidewing.Waves.WaveAndLevelController>()!.gameStarted);
        }
    }
}
