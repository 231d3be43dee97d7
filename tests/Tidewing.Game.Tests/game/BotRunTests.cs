/*
 * Plays the game without a display and judges whole runs by their outcome. HeadlessBotRun.Play
 * runs a seeded game up to a time limit and returns a BotResult with waves, purchases, the boss
 * fight and the exception count. Tests that must step in during a run boot a HeadlessGame instead
 * and call BotRun.Step frame by frame until the game reaches the state they need. Several bounds
 * rest on game balance, so changed weapon or enemy values can move them without any code being
 * broken.
 */
using Tidewing.Bot;
using Tidewing.Engine.Input;
using Tidewing.Menu;
using Tidewing.Testing.Bot;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.game;

/// <summary>Whole runs on the real game scene, played headless.</summary>
public sealed class BotRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_player_who_never_steers_dies_within_the_first_three_waves(int seed)
    {
        BotResult result = HeadlessBotRun.Play(seed, idle: true, maxGameSeconds: 400f);
        Assert.True(result.Died, $"still alive after {result.SurvivedSeconds} s in wave {result.Wave}");
        // Waves count from 0, so 0 to 2 are the first three.
        Assert.InRange(result.Wave, 0, 2);
        Assert.Equal(0, result.Exceptions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_bot_gets_well_past_the_first_waves_without_a_single_exception(int seed)
    {
        BotResult result = HeadlessBotRun.Play(seed, idle: false, maxGameSeconds: 240f);
        Assert.True(result.Wave >= 4, $"reached only wave {result.Wave} (level {result.Level}) in {result.SurvivedSeconds} s");
        Assert.True(result.Level >= 2);
        Assert.Equal(0, result.Exceptions);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void The_bot_spends_in_every_shop_whose_row_it_can_afford_and_a_bot_that_never_buys_holds_only_its_start_weapon(int seed)
    {
        BotResult shopping = HeadlessBotRun.Play(seed, idle: false, maxGameSeconds: 300f);
        // At least four shops must be visited before UnspentShops means much, because a run
        // without shops would also report 0.
        Assert.True(shopping.Shops >= 4, $"only {shopping.Shops} shops in {shopping.SurvivedSeconds} s");
        Assert.Equal(0, shopping.UnspentShops);
        Assert.True(shopping.Spent > 0);
        Assert.InRange(shopping.Weapons, 1, 4);
        // The start weapon already counts as one, so a total above 1 shows that something bought
        // was kept.
        Assert.True(shopping.Weapons + shopping.Items > 1);
        Assert.Equal(0, shopping.Exceptions);

        BotResult frugal = HeadlessBotRun.Play(seed, idle: false, maxGameSeconds: 300f, shops: false);
        Assert.Equal((1, 0, 0, 0), (frugal.Weapons, frugal.Items, frugal.Merges, frugal.Spent));
        // Having passed a shop proves that the frugal bot declined to buy rather than lacked the
        // chance.
        Assert.True(frugal.Shops > 0);
    }

    private static readonly VantelVariables.WeaponWithLevel[] FourLegendaries =
    [
        new() { weaponType = VantelVariables.WeaponTypes.Rocket, rarityTypes = VantelVariables.RarityTypes.Legendary },
        new() { weaponType = VantelVariables.WeaponTypes.Hammer, rarityTypes = VantelVariables.RarityTypes.Legendary },
        new() { weaponType = VantelVariables.WeaponTypes.MachineGun, rarityTypes = VantelVariables.RarityTypes.Legendary },
        new() { weaponType = VantelVariables.WeaponTypes.BoucingStar, rarityTypes = VantelVariables.RarityTypes.Legendary },
    ];

    [Fact]
    public void Started_at_the_submarine_with_four_legendaries_the_fight_lasts_half_a_minute_or_more_and_the_line_says_how_it_went()
    {
        // Wave 14 starts the run at the submarine, and the spread gives the run its own collection
        // rather than the shared static array.
        BotResult result = HeadlessBotRun.Play(3, idle: false, maxGameSeconds: 300f, start: new RunStart { Wave = 14, Loadout = [.. FourLegendaries] });

        // Either outcome of the fight is accepted here; only its length and its mention in the
        // JSON line are fixed.
        Assert.NotEqual(BotResult.NotReached, result.Boss);
        Assert.InRange(result.BossSeconds, 30f, 200f);
        Assert.Contains($"\"boss\":\"{result.Boss}\"", result.ToJson(), StringComparison.Ordinal);
        Assert.Equal(0, result.Exceptions);
    }

    [Fact]
    public void The_start_gun_alone_cannot_sink_the_submarine_before_its_countdown_ends()
    {
        // No Loadout is given, so the bot fights with the start gun only, on the same seed and
        // wave as the four legendaries.
        BotResult result = HeadlessBotRun.Play(3, idle: false, maxGameSeconds: 300f, start: new RunStart { Wave = 14 });

        Assert.Equal(BotResult.Lost, result.Boss);
        Assert.True(result.BossSeconds > 60f, $"lost after only {result.BossSeconds} s");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bot_resumes_a_pause_that_losing_focus_opened_and_leaves_one_the_watcher_asked_for(bool focusLost)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        // The setting must be on, or losing focus would not open the pause this test relies on.
        game.Find<OptionsManager>()!.Set(SettingKeys.PauseOnFocusLoss, 1);
        BotRun bot = BotRun.Over(game);
        long frame = 0;
        // Waits until a wave is running and the interface allows a pause. The limit of 120 * 60
        // frames is one minute at 120 frames a second, so a stuck bot fails the test instead of
        // hanging it.
        while (!(game.Find<UIManager>() is { CanPauseFromGame: true } && WaveAndLevelController.instance is { gameStarted: true }))
        {
            Assert.True(frame < 120 * 60, "the bot did not start a wave within a minute");
            bot.Step(frame++);
        }
        UIManager ui = game.Find<UIManager>()!;
        WaveAndLevelController waves = WaveAndLevelController.instance!;

        if (focusLost)
        {
            game.LoseFocus();
        }
        else
        {
            game.PressKey(Key.P);
        }
        bot.Step(frame++);
        Assert.True(ui.IsPauseOpen);
        float timer = waves.currntWaveTimer;
        // Two seconds of further steps give the bot time to react to the pause.
        for (long end = frame + 2 * 120; frame < end; frame++)
        {
            bot.Step(frame);
        }

        Assert.Equal(!focusLost, ui.IsPauseOpen);
        // The wave timer counts down, so a lower value proves that play went on. After the key
        // press it must not have dropped.
        Assert.Equal(focusLost, waves.currntWaveTimer < timer);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void After_a_victory_the_bot_presses_continue_on_the_results_and_the_world_ranking_opens()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        BotRun bot = BotRun.Over(game);
        long frame = 0;
        while (WaveAndLevelController.instance is not { gameStarted: true })
        {
            Assert.True(frame < 120 * 60, "the bot did not start a wave within a minute");
            bot.Step(frame++);
        }
        game.Find<GameManager>()!.LevelComplete();
        UIManager ui = game.Find<UIManager>()!;
        bool resultsSeen = false;
        // Step returns true once the bot has finished. The results panel is closed again by then,
        // so resultsSeen remembers that it was open at some point.
        while (!bot.Step(frame++))
        {
            resultsSeen |= ui.gameOverPanel!.ActiveInHierarchy;
            // The frame count carries on from the first loop, so these 3600 frames also include
            // the wait for the first wave.
            Assert.True(frame < 120 * 30, "the bot never left the results");
        }

        Assert.True(resultsSeen);
        Assert.False(ui.gameOverPanel!.ActiveInHierarchy);
        Assert.True(game.Find<RankUIManager>()!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void A_run_that_never_reaches_the_submarine_says_so()
    {
        // The idle bot with seed 1 dies within the first three waves, long before wave 14.
        BotResult result = HeadlessBotRun.Play(1, idle: true, maxGameSeconds: 400f);

        Assert.Equal(BotResult.NotReached, result.Boss);
    }
}
