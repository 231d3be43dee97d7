/*
 * Checks how seconds survived fill the unlock bar, what a filled bar hands out, and how the
 * results and menu screens show it. Most tests get a booted game from Results, call
 * StartToFillSlider, and read the stored settings before any frame has run and the animated bar
 * after a stretch of game time. That split matters: the record changes inside the call, while
 * texts and panels follow over the next seconds. Tests of the menu boot twice on one temporary
 * data folder, because the menu has to start from settings that are already stored.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Menu;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.ui;

/// <summary>The unlock track of the results screen on the real game scene: seconds survived become planes and weapons.</summary>
public sealed class UnlockTrackTests
{
    /// <summary>
    /// Prepares a results screen with a known balance: the stored index and seconds are set first,
    /// then the target for that index is overwritten, so the arithmetic in a test doesn't depend on
    /// the designers' numbers. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (HeadlessGame Game, UIManager Ui) Results(int unlockIndex, int gathered, int target)
    {
        HeadlessGame game = HeadlessGame.Boot(seed: 4);
        UIManager ui = game.Find<UIManager>()!;
        ui.DisableTutorial();
        game.Runtime.Settings.SetInt(SettingKeys.UnlockIndex, unlockIndex);
        game.Runtime.Settings.SetInt(SettingKeys.FillAmount, gathered);
        // Math.Min keeps an index past the end of the target list on its last entry instead of
        // throwing.
        ui.unlockMinuteTargets[Math.Min(unlockIndex, ui.unlockMinuteTargets.Count - 1)] = target;
        ui.gameOverPanel!.SetActive(true);
        return (game, ui);
    }

    [Fact]
    public void Enough_seconds_unlock_the_next_item_at_once_carry_the_surplus_end_the_bar_on_unlocked_and_lead_on()
    {
        (HeadlessGame game, UIManager ui) = Results(unlockIndex: 0, gathered: 10, target: 30);
        // 10 stored seconds plus 25 new ones make 35, which passes the target of 30, so one item
        // is unlocked and 5 seconds stay stored.
        using (game)
        {
            MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
            ui.StartToFillSlider(25);

            // No frame has run since the call, so these checks prove that the unlock is recorded
            // and saved before the animation; leaving the screen early can't lose it.
            Assert.Equal(5, game.Runtime.Settings.GetInt(SettingKeys.FillAmount));
            Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.UnlockIndex));
            Assert.True(ui.itemUnlocked);
            Assert.Equal(1, menu.planeUnlockData[1]);
            Assert.Equal(1, menu.newPlaneUnlockData[1]);
            Assert.Contains("UnlockPlane Called...1", game.Log);
            // Reads the save file itself, not the menu's memory. Line endings are normalised so
            // that the expected text matches on every platform.
            Assert.Contains("\"planeUnlockData\": [\n    1,\n    1,", File.ReadAllText(Path.Combine(game.DataFolder, SaveSystem.FileName)).ReplaceLineEndings("\n"),
                StringComparison.Ordinal);

            game.Seconds(0.5f);
            // The bar starts at 10/30 = 0.33 and ends at 1, so about halfway it stands near 0.67;
            // the wide range leaves room for easing and frame rounding.
            Assert.InRange(ui.unlockSliderImage!.FillAmount, 0.5f, 0.85f);
            game.Seconds(0.7f);
            Assert.Equal("UNLOCKED !", ui.fillAmountText!.Text);
            Assert.False(ui.targetAmountText!.SceneObject.ActiveSelf);
            Assert.True(ui.rewardUnlockedPanel!.ActiveSelf);
            // At 1.2 s the reward is up and the last panel is still held back; it has to be there
            // by 2.5 s without any input.
            Assert.False(ui.gameOverActivationPanels[4]!.ActiveSelf);

            // Nothing on the reward asks for a tap: the way on comes by itself.
            game.Seconds(1.3f);
            Assert.True(ui.gameOverActivationPanels[4]!.ActiveSelf);
            Assert.True(ui.unlockItemImage!.SceneObject.ActiveSelf);
            Assert.False(ui.questionMarkImage!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Too_few_seconds_add_up_and_the_last_panel_follows_the_bar()
    {
        (HeadlessGame game, UIManager ui) = Results(unlockIndex: 0, gathered: 10, target: 30);
        using (game)
        {
            // 10 + 5 = 15 stays under the target of 30: the sum is stored whole and the index
            // doesn't move.
            ui.StartToFillSlider(5);
            Assert.Equal(15, game.Runtime.Settings.GetInt(SettingKeys.FillAmount));
            Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.UnlockIndex));

            game.Seconds(1.1f);
            Assert.Equal("15s", ui.fillAmountText!.Text);
            // 15 of 30 seconds is half a bar.
            Assert.Equal(0.5f, ui.unlockSliderImage!.FillAmount, 3);
            // Checked at 1.1 s and again at 1.35 s, so the panel must appear between the two,
            // after the bar has come to rest.
            Assert.False(ui.gameOverActivationPanels[4]!.ActiveSelf);
            game.Seconds(0.25f);
            Assert.True(ui.gameOverActivationPanels[4]!.ActiveSelf);
        }
    }

    [Fact]
    public void Seconds_left_over_beyond_the_target_start_the_bar_full_and_it_never_counts_down()
    {
        (HeadlessGame game, UIManager ui) = Results(unlockIndex: 0, gathered: 100, target: 30);
        using (game)
        {
            // 100 + 5 - 30 = 75. A single call hands out a single item, even with 75 seconds left
            // in store.
            ui.StartToFillSlider(5);
            Assert.Equal(75, game.Runtime.Settings.GetInt(SettingKeys.FillAmount));
            Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.UnlockIndex));
            // Looks at every frame, since a bar that dipped or counted down for a moment would go
            // unnoticed after one long wait. The loop ends at the final text; the cap of 140
            // frames stops it if that text never comes, and the assertion below then fails.
            for (int frame = 0; frame < 140 && ui.fillAmountText!.Text != "UNLOCKED !"; frame++)
            {
                game.Frames(1);
                Assert.Contains(ui.fillAmountText.Text, new[] { "30s", "UNLOCKED !" });
                Assert.Equal(1f, ui.unlockSliderImage!.FillAmount);
            }
            Assert.Equal("UNLOCKED !", ui.fillAmountText!.Text);
        }
    }

    [Fact]
    public void Enough_seconds_left_over_tell_the_menu_that_the_next_run_unlocks()
    {
        // A folder of its own, named with a new Guid, keeps parallel or earlier runs from sharing
        // settings with this one.
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-left-over-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game only stores the settings. It is disposed before the second one boots
            // on the same folder, so the menu under test finds 200 seconds waiting when it starts.
            using (HeadlessGame first = HeadlessGame.Boot(seed: 4, dataFolder: folder))
            {
                first.Runtime.Settings.SetInt(SettingKeys.UnlockIndex, 1);
                first.Runtime.Settings.SetInt(SettingKeys.FillAmount, 200);
                first.Frames(1);
            }
            using HeadlessGame game = HeadlessGame.Boot(seed: 4, dataFolder: folder);
            // Inactive objects are searched too, and Single fails the test if the menu holds no
            // text named Seconds or more than one.
            TextElement seconds = game.Find<MainMenuUIManager>()!.SceneObject.GetComponentsInChildren<TextElement>(includeInactive: true)
                .Single(text => text.SceneObject.Name == "Seconds");
            Assert.Equal("Ready: unlocks after your next run", seconds.Text);
        }
        finally
        {
            // The second game is declared inside the try block, so it is disposed before this line
            // deletes the folder it was using.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, "STORM PETREL", false)]
    [InlineData(1, "MACHINE GUN", true)]
    public void The_home_track_and_the_reward_show_the_items_own_picture_and_the_reward_names_it(int unlockIndex, string name, bool weapon)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-unlock-looks-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The index is stored by a game of its own, so that the second boot builds its home
            // track for the item in question.
            using (HeadlessGame first = HeadlessGame.Boot(seed: 4, dataFolder: folder))
            {
                first.Runtime.Settings.SetInt(SettingKeys.UnlockIndex, unlockIndex);
                first.Frames(1);
            }
            using HeadlessGame game = HeadlessGame.Boot(seed: 4, dataFolder: folder);
            MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
            UIManager ui = game.Find<UIManager>()!;
            // The sequence turns the position on the track into an index within planes or weapons;
            // the weapon flag then picks the lists that this index belongs to.
            int item = ui.unlockDataSequence[unlockIndex].itemIndex;
            // The picture the item's own tile in the hangar or armory wears.
            Picture? own = (weapon ? menu.weaponUnlockedUI : menu.unlockedUI)[item].GetComponent<ImageElement>()!.Picture;
            // Matching on the grandparent's name as well singles out the track's image among
            // others that may be called Item.
            ImageElement home = menu.SceneObject.GetComponentsInChildren<ImageElement>(includeInactive: true)
                .Single(image => image.SceneObject.Name == "Item" && image.SceneObject.Parent!.Parent!.Name == "UnlockTrack");
            Assert.NotNull(own);
            // Same compares references: the track must show the very picture object of the tile,
            // not merely one that looks alike.
            Assert.Same(own, home.Picture);

            ui.DisableTutorial();
            ui.gameOverPanel!.SetActive(true);
            // Passing the whole target as seconds fills the bar whatever was stored before, so the
            // designers' own target can stay in place here.
            ui.StartToFillSlider(ui.unlockMinuteTargets[unlockIndex]);
            game.Seconds(1.2f);

            Assert.True(ui.rewardUnlockedPanel!.ActiveInHierarchy);
            Assert.Equal("UNLOCKED !", ui.fillAmountText!.Text);
            Assert.True(ui.unlockedItemNameText!.SceneObject.ActiveInHierarchy);
            Assert.Equal(name, ui.unlockedItemNameText.Text);
            Assert.Same(own, ui.rewardUnlockedImage!.Picture);
            Assert.Equal(1, (weapon ? menu.weaponUnlockData : menu.planeUnlockData)[item]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_every_unlock_taken_nothing_is_recorded()
    {
        (HeadlessGame game, UIManager ui) = Results(unlockIndex: 0, gathered: 3, target: 30);
        using (game)
        {
            int all = ui.unlockDataSequence.Count;
            // The index is set to the count, one past the last entry, which means nothing is left
            // to unlock. Even 500 seconds must then leave the stored 3 alone, although they would
            // pass the target of 30.
            game.Runtime.Settings.SetInt(SettingKeys.UnlockIndex, all);
            ui.StartToFillSlider(500);
            game.Seconds(1.5f);
            Assert.Equal(3, game.Runtime.Settings.GetInt(SettingKeys.FillAmount));
            Assert.Equal(all, game.Runtime.Settings.GetInt(SettingKeys.UnlockIndex));
        }
    }

    [Fact]
    public void A_target_of_0_is_never_a_division_it_counts_as_one_second_with_a_log_line()
    {
        (HeadlessGame game, UIManager ui) = Results(unlockIndex: 0, gathered: 0, target: 0);
        using (game)
        {
            // With the target counted as 1, a single second is just enough to unlock. Dividing by
            // the 0 itself would give infinity or NaN, which the IsFinite check would catch.
            ui.StartToFillSlider(1);
            game.Seconds(1.5f);
            Assert.True(float.IsFinite(ui.unlockSliderImage!.FillAmount));
            Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.UnlockIndex));
            Assert.Contains(game.Log, line => line.Contains("Unlock target 0 is 0 s", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_lost_run_shows_the_results_with_the_coins_owned_the_rank_fall_and_a_best_run()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 4);
        game.Find<UIManager>()!.DisableTutorial();
        // Coins come from the ranking's gifts only, so the run ends with what earlier gifts gave.
        game.Find<GameManager>()!.AddCoin(340);
        game.StartRun();
        game.Seconds(2f);
        // Far more damage than the plane can take ends the run at once; the next two seconds give
        // the results time to appear.
        game.Find<Tidewing.Player.PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        game.Seconds(2f);

        UIManager ui = game.Find<UIManager>()!;
        Assert.Equal("340", ui.coinsOwnedText!.Text);
        // Only the start of the text is compared, which leaves the wording after it open.
        Assert.StartsWith("-1", ui.rankChangeText!.Text, StringComparison.Ordinal);
        Assert.StartsWith("NEW BEST! WAVE 1", ui.bestRunText!.Text, StringComparison.Ordinal);
        // The run lasted about two seconds before the hit, so the stored best can't be lower than
        // that.
        Assert.True(game.Runtime.Settings.GetInt(SettingKeys.BestSurvivalSeconds) >= 2);
    }
}
