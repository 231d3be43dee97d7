/*
 * Runs the ranking screen in the booted game and checks its rows, numbers, gifts and stored
 * results while it scrolls from the old rank to the new one. Lower numbers are better, so a
 * positive change is subtracted from the rank: 12345 with 130 ends at 12215. Most tests go through
 * Show, which writes the settings before it activates the ladder, then step the game until the
 * next match button appears, the sign that the animation is over. Others reach the ladder through
 * the results screen or LadderVisit. Height and RankOf read a row's position and rank.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tidewing.Content.Menu;
using Tidewing.Engine.Interface;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.menu;

/// <summary>The world ranking of the real game scene, shown with a stored rank and a change handed over by the game manager.</summary>
public sealed class RankLadderTests
{
    /// <summary>
    /// Boots a game and opens the ladder on the given state, one frame in. A null argument leaves
    /// its setting unwritten, so the game's own default applies. The caller owns the returned game
    /// and must dispose it.
    /// </summary>
    private static (HeadlessGame Game, RankUIManager Ladder) Show(int? rank, int? lastRewarded, int change, int? rewardStep = null)
    {
        HeadlessGame game = HeadlessGame.Boot(seed: 2);
        game.Find<UIManager>()!.DisableTutorial();
        if (rank is int r)
        {
            game.Runtime.Settings.SetInt(SettingKeys.PlayerRank, r);
        }
        if (lastRewarded is int l)
        {
            game.Runtime.Settings.SetInt(SettingKeys.LastRewardedRank, l);
        }
        if (rewardStep is int s)
        {
            game.Runtime.Settings.SetInt(SettingKeys.PlayerRankReward, s);
        }
        // The change has to be set before the ladder is activated, because the ladder picks it up
        // when it opens.
        game.Find<GameManager>()!.updatePlayerRank = change;
        RankUIManager ladder = game.Find<RankUIManager>()!;
        ladder.SceneObject.SetActive(true);
        game.Frames(1);
        return (game, ladder);
    }

    /// <summary>
    /// Measures from the player's line: positive is above it, negative below.
    /// </summary>
    private static float Height(RankUIManager ladder, InterfaceRect item) =>
        item.SceneObject.LocalPosition.Y - ladder.referenceRectTransform!.SceneObject.LocalPosition.Y;

    /// <summary>
    /// Gives null for an item without a PlayerRankInfo, so callers can tell such items from ranked
    /// rows.
    /// </summary>
    private static int? RankOf(InterfaceRect item) => item.GetComponent<PlayerRankInfo>()?.Rank;

    /// <summary>
    /// Without stored ranks both the rank and the last rewarded rank become 20000. The upper list
    /// runs outward from the player, so 19999 sits 50 units above the line and 19995 sits 250
    /// above; the lower list mirrors it.
    /// </summary>
    [Fact]
    public void A_new_player_at_20000_sees_five_better_ranks_above_five_worse_below_and_no_gift()
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: null, lastRewarded: null, change: 0);
        using (game)
        {
            Assert.Equal(20000, game.Runtime.Settings.GetInt(SettingKeys.PlayerRank));
            Assert.Equal(20000, game.Runtime.Settings.GetInt(SettingKeys.LastRewardedRank));
            Assert.Equal([19999, 19998, 19997, 19996, 19995], ladder.UpperRectTransforms.Select(i => RankOf(i)!.Value));
            Assert.Equal([50f, 100f, 150f, 200f, 250f], ladder.UpperRectTransforms.Select(i => Height(ladder, i)));
            Assert.Equal([20001, 20002, 20003, 20004, 20005], ladder.LowerRectTransforms.Select(i => RankOf(i)!.Value));
            Assert.Equal([-50f, -100f, -150f, -200f, -250f], ladder.LowerRectTransforms.Select(i => Height(ladder, i)));
            Assert.All(ladder.playerInfoPanels, item => Assert.NotNull(RankOf(item)));
            Assert.Equal("You", ladder.playerRankInfo!.playerNameText!.Text);
            Assert.Equal("+0", ladder.updateRankText!.Text);
        }
    }

    /// <summary>
    /// The climb goes from 19850 to 19850 - 130 = 19720, past the gift still open from 19900.
    /// </summary>
    [Fact]
    public void A_climb_past_an_open_gift_hands_out_the_gift_and_rewards_the_new_rank()
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 19850, lastRewarded: 19900, change: 130);
        using (game)
        {
            // One frame in, the old rank is still stored; the new one is expected 2.5 seconds
            // later.
            Assert.Equal(19850, game.Runtime.Settings.GetInt(SettingKeys.PlayerRank));
            game.Seconds(2.5f);
            Assert.Equal(19720, game.Runtime.Settings.GetInt(SettingKeys.PlayerRank));

            // Waits up to 15 seconds in half second steps and stops as soon as the button shows.
            for (int i = 0; i < 30 && !ladder.nextMatchButton[0].ActiveSelf; i++)
            {
                game.Seconds(0.5f);
            }

            Assert.True(ladder.playerRankInfo!.GiftIcon!.ActiveSelf);
            Assert.Equal(19720, game.Runtime.Settings.GetInt(SettingKeys.LastRewardedRank));
            Assert.Contains("Rank Reward : Coin", game.Log);
            // No reward step was stored, yet the result is 2, the same as after a coin gift at
            // step 1.
            Assert.Equal(2, game.Runtime.Settings.GetInt(SettingKeys.PlayerRankReward));
            Assert.Equal("#19720", ladder.playerRankInfo.playerRank!.Text);
            Assert.True(ladder.nextMatchButton[0].ActiveSelf);
            // The climb passes 130 ranks, so rows that scroll away must be dropped or reused for
            // the list to stay this short.
            Assert.True(ladder.playerInfoPanels.Count <= 14, $"{ladder.playerInfoPanels.Count} items are kept");
            Assert.Equal(0, game.Runtime.ExceptionCount);
        }
    }

    /// <summary>
    /// The stored step picks the gift and then moves on: 1 gives coins and leads to 2, 2 gives a
    /// character and leads to 3, 3 gives coins and wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(3, "Rank Reward : Coin", 1)]
    [InlineData(1, "Rank Reward : Coin", 2)]
    [InlineData(2, "Rank Reward : Character", 3)]
    public void The_gift_cycle_gives_coins_a_character_and_coins(int step, string line, int next)
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 19810, lastRewarded: 19900, change: 30, rewardStep: step);
        using (game)
        {
            for (int i = 0; i < 40 && !ladder.nextMatchButton[0].ActiveSelf; i++)
            {
                game.Seconds(0.5f);
            }
            Assert.Contains(line, game.Log);
            Assert.Equal(next, game.Runtime.Settings.GetInt(SettingKeys.PlayerRankReward));
            if (line.EndsWith("Coin", StringComparison.Ordinal))
            {
                Assert.Equal("+200", ladder.coinRewardText!.Text);
            }
        }
    }

    [Fact]
    public void Continue_on_the_results_opens_the_ranking_with_the_coins_owned_and_without_the_runs_display_behind_it()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 4);
        UIManager ui = game.Find<UIManager>()!;
        ui.DisableTutorial();
        game.Find<GameManager>()!.AddCoin(60);
        game.StartRun();
        game.Seconds(1f);
        Assert.Equal(1f, ui.inRunHud!.Alpha);
        // Damage this large ends the run, which brings up the results.
        game.Find<Tidewing.Player.PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        // The button is fetched while it may still be inactive; the loop below then waits up to
        // ten seconds for it to become usable.
        Button onward = ui.gameOverActivationPanels[4]!.GetComponentInChildren<Button>(includeInactive: true)!;
        for (int i = 0; i < 20 && !onward.IsActiveAndEnabled; i++)
        {
            game.Seconds(0.5f);
        }

        onward.PerformClick();
        game.Frames(2);

        RankUIManager ladder = game.Find<RankUIManager>()!;
        Assert.True(ladder.SceneObject.ActiveSelf);
        Assert.Equal(0f, ui.inRunHud.Alpha);
        Assert.False(ui.inRunHud.Interactable);
        Assert.True(ui.coinText!.SceneObject.ActiveInHierarchy);
        // The coin text must now have the ladder among its parents, so it is shown as part of the
        // ranking and not of the hidden run display.
        Assert.Same(ladder.SceneObject, ui.coinText.SceneObject.GetComponentInParent<RankUIManager>()?.SceneObject);
        Assert.Equal("60", ui.coinText.Text);
    }

    /// <summary>
    /// Steps frame by frame through a climb and a fall, comparing the player's number with the row
    /// closest to the line.
    /// </summary>
    [Theory]
    [InlineData(130)]
    [InlineData(-140)]
    public void While_the_ladder_scrolls_the_players_number_is_the_rank_it_passes(int change)
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 12345, lastRewarded: 12000, change: change);
        using (game)
        {
            // The sign is 1 on a climb and -1 on a fall, which lets one set of checks serve both
            // directions. The targets are 12215 and 12485.
            int from = 12345, target = 12345 - change, sign = Math.Sign(change), checkedFrames = 0;
            int last = from;
            for (int frame = 0; frame < 4000 && !ladder.nextMatchButton[0].ActiveSelf; frame++)
            {
                game.Frames(1);
                // Skips the leading # before parsing.
                int shown = int.Parse(ladder.playerRankInfo!.playerRank!.Text[1..], System.Globalization.CultureInfo.InvariantCulture);
                // On a climb the number may only shrink or stay, on a fall only grow or stay.
                Assert.True(sign * (last - shown) >= 0, $"the number went back from {last} to {shown}");
                last = shown;
                // The nearest row on the side the rows come from: above the line on a climb, below it on a fall.
                int? nearest = ladder.playerInfoPanels.Where(item => RankOf(item) != null && sign * Height(ladder, item) > 0f)
                    .OrderBy(item => sign * Height(ladder, item)).Select(RankOf).FirstOrDefault();
                // The start and target numbers are left out, as the ladder may be at rest there.
                // The nearest row is null when no ranked row lies on that side.
                if (shown != from && shown != target && nearest is int row)
                {
                    // The player should be one rank behind the nearest row, give or take one. With
                    // row 12300 a climb allows 12300 to 12302 and a fall 12298 to 12300.
                    Assert.InRange(shown, row + sign - 1, row + sign + 1);
                    checkedFrames++;
                }
            }
            Assert.Equal(target, last);
            // Without this count the test could pass with no frame of the scroll ever compared.
            Assert.True(checkedFrames > 10, $"only {checkedFrames} frames of the scroll were seen");
        }
    }

    /// <summary>
    /// The change of 3 is shorter than the five rows shown on a side, so ranks visible at the start
    /// are still there at the end; the other two scroll far beyond them.
    /// </summary>
    [Theory]
    [InlineData(130)]
    [InlineData(3)]
    [InlineData(-140)]
    public void Every_rank_keeps_one_name_from_the_first_frame_to_the_final_list_no_name_shows_twice_and_a_fall_is_red(int change)
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 12345, lastRewarded: 12000, change: change);
        using (game)
        {
            // Remembers the first name seen for each rank over the whole scroll.
            var names = new Dictionary<int, string>();
            for (int frame = 0; frame < 4000 && !ladder.nextMatchButton[0].ActiveSelf; frame++)
            {
                var shown = new List<string>();
                foreach (InterfaceRect item in ladder.playerInfoPanels)
                {
                    // Only active rows with a rank count; other items have no name to compare.
                    if (item.GetComponent<PlayerRankInfo>() is not { } row || !item.SceneObject.ActiveInHierarchy)
                    {
                        continue;
                    }
                    string name = row.playerNameText!.Text;
                    shown.Add(name);
                    // An unseen rank falls back to its own name and passes; from then on the same
                    // rank must show the same name, even if its row was rebuilt.
                    Assert.Equal(names.GetValueOrDefault(row.Rank, name), name);
                    names[row.Rank] = name;
                }
                // Checked per frame: two rows visible at once may not share a name.
                Assert.Equal(shown.Count, shown.Distinct().Count());
                game.Frames(1);
            }
            Assert.True(ladder.nextMatchButton[0].ActiveSelf);
            Assert.Equal(change >= 0 ? ladder.climbColor : ladder.fallColor, ladder.updateRankText!.Color);
            Assert.NotEqual(ladder.climbColor, ladder.fallColor);

            // The rows fill the board: from its top edge to the first row there is no more room than a margin.
            InterfaceRect board = ladder.referenceRectTransform!.SceneObject.Parent!.GetComponent<InterfaceRect>()!;
            float top = ladder.playerInfoPanels.Max(item => item.CanvasBounds.Max.Y);
            Assert.InRange(board.CanvasBounds.Max.Y - top, 0f, RankUIManager.Slot);
            Assert.Equal(5, ladder.UpperRectTransforms.Count(item => RankOf(item) != null));
        }
    }

    /// <summary>
    /// The next match must load the scene once and skip the main menu on the way to the search.
    /// </summary>
    [Fact]
    public void Next_match_goes_from_the_ranking_straight_to_the_opponent_search()
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 12345, lastRewarded: 12000, change: 20);
        using (game)
        {
            for (int i = 0; i < 40 && !ladder.nextMatchButton[0].ActiveSelf; i++)
            {
                game.Seconds(0.5f);
            }
            // The count is read before the click, so the check below sees only the load this click
            // causes.
            int loads = game.Runtime.Scenes.LoadCount;
            ladder.nextMatchButton[0].GetComponent<Button>()!.PerformClick();
            game.Seconds(1.5f);

            Assert.Equal(loads + 1, game.Runtime.Scenes.LoadCount);
            // Objects are looked up again because the scene was loaded anew; the ladder from
            // before belongs to the old one.
            Assert.False(game.Find<MainMenuUIManager>()!.IsShown);
            Assert.True(game.Find<RandomOpponent>()!.IsSearching);
            game.Seconds(8f);
            Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        }
    }

    /// <summary>
    /// The label, the stored count and the game manager's count must agree on one gift. The 30
    /// ranks climbed from 19810 reach 19780, which opens the gift.
    /// </summary>
    [Fact]
    public void A_coin_gift_adds_to_the_stored_coins_exactly_the_amount_it_shows()
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 19810, lastRewarded: 19900, change: 30, rewardStep: 1);
        using (game)
        {
            int before = game.Runtime.Settings.GetInt(SettingKeys.CoinCount);
            for (int i = 0; i < 40 && !ladder.nextMatchButton[0].ActiveSelf; i++)
            {
                game.Seconds(0.5f);
            }
            // Leaves time for the coins still in flight, so a second payment on their arrival
            // would be seen.
            game.Seconds(2f);

            Assert.Equal("+" + ladder.coinGift, ladder.coinRewardText!.Text);
            Assert.Equal(before + ladder.coinGift, game.Runtime.Settings.GetInt(SettingKeys.CoinCount));
            Assert.Equal(before + ladder.coinGift, game.Find<GameManager>()!.coinCount);
        }
    }

    /// <summary>
    /// The gift must be saved at once, not when the coin animation ends. The test stops in
    /// mid-flight, reads the settings file, then lets the flight finish and checks that the total
    /// has not moved.
    /// </summary>
    [Fact]
    public void A_coin_gift_is_on_disk_with_the_rank_it_rewards_before_its_coins_fly_and_the_flight_adds_nothing()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 2);
        game.Find<GameManager>()!.AddCoin(60);
        game.Runtime.Settings.SetInt(SettingKeys.PlayerRank, 19810);
        game.Runtime.Settings.SetInt(SettingKeys.LastRewardedRank, 19900);
        game.Runtime.Settings.SetInt(SettingKeys.PlayerRankReward, 1);
        Assert.True(LadderVisit.Open(30));
        game.Frames(1);
        RankUIManager ladder = game.Find<RankUIManager>()!;
        const int before = 60;
        // Steps single frames to catch the moment the coins appear; half second steps could miss
        // part of the flight.
        for (int i = 0; i < 4000 && !ladder.AnimatedCoinParent!.ActiveSelf; i++)
        {
            game.Frames(1);
        }
        game.Frames(30);
        Assert.True(ladder.AnimatedCoinParent!.ActiveSelf);
        // Proves the check below happens in time: the counter on screen is still short of the full
        // amount.
        Assert.True(int.Parse(ladder.coinCounter!.Text, CultureInfo.InvariantCulture) < before + ladder.coinGift, "the coins have all arrived already");

        // The game closed (or killed) here keeps the gift: the store on disk holds it beside the rewarded rank.
        using (JsonDocument stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "settings.json"))))
        {
            Assert.Equal(before + ladder.coinGift, stored.RootElement.GetProperty(SettingKeys.CoinCount).GetInt32());
            // The rewarded rank is 19810 - 30 = 19780. Coins and rank must be saved together, or a
            // restart could lose the gift or pay it twice.
            Assert.Equal(19780, stored.RootElement.GetProperty(SettingKeys.LastRewardedRank).GetInt32());
        }

        for (int i = 0; i < 40 && !ladder.nextMatchButton[0].ActiveSelf; i++)
        {
            game.Seconds(0.5f);
        }
        game.Seconds(2f);
        Assert.Equal(before + ladder.coinGift, game.Runtime.Settings.GetInt(SettingKeys.CoinCount));
        Assert.Equal((before + ladder.coinGift).ToString(CultureInfo.InvariantCulture), ladder.coinCounter.Text);
    }

    /// <summary>
    /// A negative change raises the number: 12345 + 120 = 12465. That is worse than the last
    /// rewarded 12000, so no gift may appear.
    /// </summary>
    [Fact]
    public void A_fall_lands_the_player_at_the_target_with_the_next_rank_right_below()
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 12345, lastRewarded: 12000, change: -120);
        using (game)
        {
            for (int i = 0; i < 40 && !ladder.nextMatchButton[0].ActiveSelf; i++)
            {
                game.Seconds(0.5f);
            }
            Assert.Equal(12465, game.Runtime.Settings.GetInt(SettingKeys.PlayerRank));
            Assert.Equal("#12465", ladder.playerRankInfo!.playerRank!.Text);
            Assert.Equal(12466, RankOf(ladder.LowerRectTransforms[0]));
            Assert.Contains("Continue", game.Log);
            Assert.False(ladder.playerRankInfo.GiftIcon!.ActiveSelf);
            Assert.Equal("-120", ladder.updateRankText!.Text);
        }
    }

    /// <summary>
    /// The opening frame must show the state before the change: the old rank and its neighbours,
    /// with the scroll still to come.
    /// </summary>
    [Fact]
    public void The_frame_that_opens_the_ladder_from_the_results_already_shows_the_players_rank_the_change_and_the_rows_around_it()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 2);
        UIManager ui = game.Find<UIManager>()!;
        ui.DisableTutorial();
        game.Runtime.Settings.SetInt(SettingKeys.PlayerRank, 19850);
        game.StartRun();
        game.Seconds(1f);
        game.Find<PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        game.Seconds(5f);
        // Read before the tap, so the label is compared with the value the run left behind.
        int change = game.Find<GameManager>()!.updatePlayerRank;
        Vector2 onward = ui.gameOverActivationPanels[4]!.GetComponentInChildren<Button>()!.GetComponent<InterfaceRect>()!.CanvasCenter;

        // The tap's second frame lets go of the button, opens the ladder, and is the first frame drawn with it.
        game.Tap(onward.X, onward.Y);

        RankUIManager ladder = game.Find<RankUIManager>()!;
        Assert.True(ladder.SceneObject.ActiveInHierarchy);
        Assert.Equal("#19850", ladder.playerRankInfo!.playerRank!.Text);
        Assert.Equal(change.ToString(CultureInfo.InvariantCulture), ladder.updateRankText!.Text);
        Assert.Equal([19849, 19848, 19847, 19846, 19845], ladder.UpperRectTransforms.Select(i => RankOf(i)!.Value));
        Assert.Equal([19851, 19852, 19853, 19854, 19855], ladder.LowerRectTransforms.Select(i => RankOf(i)!.Value));
    }

    /// <summary>
    /// The sum 40 - 150 would give -110, so the target has to be held at 1.
    /// </summary>
    [Fact]
    public void A_climb_near_the_top_stops_at_rank_1_and_makes_no_row_above_it()
    {
        (HeadlessGame game, RankUIManager ladder) = Show(rank: 40, lastRewarded: 40, change: 150);
        using (game)
        {
            Assert.Equal([39, 38, 37, 36, 35], ladder.UpperRectTransforms.Select(i => RankOf(i)!.Value));
            for (int i = 0; i < 40 && !ladder.nextMatchButton[0].ActiveSelf; i++)
            {
                game.Seconds(0.5f);
                // Checked at every half second of the climb, since a row with rank 0 or less could
                // appear briefly and be gone at the end. Items without a rank are allowed.
                Assert.All(ladder.playerInfoPanels, item => Assert.True(RankOf(item) is null or >= 1));
            }
            Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.PlayerRank));
            Assert.Equal("#1", ladder.playerRankInfo!.playerRank!.Text);
            Assert.Equal(0, game.Runtime.ExceptionCount);
        }
    }
}
