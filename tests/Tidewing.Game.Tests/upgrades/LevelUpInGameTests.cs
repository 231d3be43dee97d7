/*
 * Plays level-ups in the booted game, from the experience that fills the bar to the tap that picks
 * a card. StartRun gives a running game without the tutorial, FillTheBar pushes the level over its
 * threshold and waits for the cards, and TapCard presses one of them. Which cards are dealt
 * depends on the player level, so a test that needs the second hand must first finish the first
 * one with a tap. While cards are up the clock's scale is 0, yet the helpers' waits still run
 * frames.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;
using Status = Tidewing.Upgrades.UpgradeUIManager.LevelUpgradeStatus;

namespace Tidewing.Game.Tests.upgrades;

/// <summary>The level-up in the real game scene, with the designers' cards.</summary>
public sealed class LevelUpInGameTests
{
    /// <summary>
    /// Follows one level-up from start to end: the state while the cards are up, proof that the
    /// game stands still, and the state after the tap.
    /// </summary>
    [Fact]
    public void A_full_bar_in_a_run_deals_the_first_cards_holds_the_game_and_a_tap_applies_one()
    {
        using HeadlessGame game = StartRun();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        PlayerPlaneMovement plane = game.Find<PlayerPlaneMovement>()!;
        float damageBefore = plane.GetPlayerDamage();

        FillTheBar(game);

        Assert.Equal(Status.LevelingUp, screen.levelUpgradeStatus);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(screen.cardsPanel!.ActiveInHierarchy);
        Assert.All(screen.inGameScreenPanels, panel => Assert.False(panel.ActiveSelf));
        // The designers deal the damage and fire-rate cards at the first level-up.
        Assert.Equal(["Heavy Rounds", "Quick Trigger"], screen.upgradeCardsUI.Take(2).Select(card => card.currentloadedCard.cardName));

        // The hit and the second of frames must both leave no trace: health stays because damage
        // is refused during the level-up, and the clock stays because its scale is 0.
        float health = plane.healthHandler!.currentHealth;
        float clock = game.Runtime.Clock.Time;
        plane.Damage(25f, generateDamageText: true);
        game.Seconds(1f);
        Assert.Equal(health, plane.healthHandler.currentHealth);
        Assert.Equal(clock, game.Runtime.Clock.Time);

        TapCard(game, screen, 0);

        Assert.Equal(Status.Idle, screen.levelUpgradeStatus);
        // A run starts at level 0, and the level rises only through the pick.
        Assert.Equal(1, waves.currentPlayerLevel);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(screen.cardsPanel.ActiveInHierarchy);
        Assert.All(screen.inGameScreenPanels, panel => Assert.True(panel.ActiveSelf));
        // Slot 0 held Heavy Rounds, the damage card, so a higher damage value proves that the
        // tapped card is the one applied.
        Assert.True(plane.GetPlayerDamage() > damageBefore);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void Experience_gathered_while_the_cards_are_up_moves_neither_the_bar_nor_the_shop_currency()
    {
        using HeadlessGame game = StartRun();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        GameManager manager = game.Find<GameManager>()!;
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        // Read before the bar is filled, so the expected counts below include what the fill itself
        // brings.
        int shopCurrency = manager.currencyCounts[0];

        FillTheBar(game);
        waves.AddXPPoint(1f);
        waves.AddXPPoint(1f);

        // The fill accounts for the one added here; the two points given under the open cards must
        // not raise it further, nor move the bar from full.
        Assert.Equal(shopCurrency + 1, manager.currencyCounts[0]);
        Assert.Equal(1f, screen.playerLevelSlider!.Value);

        TapCard(game, screen, 1);
        // The bar restarts empty, so the points gathered under the cards aren't carried into the
        // next level.
        Assert.Equal(0f, screen.playerLevelSlider.Value);
        Assert.Equal(shopCurrency + 2, manager.currencyCounts[0]);
    }

    [Fact]
    public void A_max_health_card_in_a_run_keeps_a_full_bar_full_at_the_new_maximum()
    {
        using HeadlessGame game = StartRun();
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        HealthHandler health = game.Find<PlayerPlaneMovement>()!.healthHandler!;
        FillTheBar(game);
        // Any card would do here: the tap is needed to reach level 1, whose hand holds the health
        // card.
        TapCard(game, screen, 0);

        FillTheBar(game);
        // The second level-up deals the designers' health and shield cards first.
        Assert.Equal("Tough Hull", screen.upgradeCardsUI[0].currentloadedCard.cardName);
        // Health is set to the maximum so that the bar counts as full when the card is applied;
        // the old maximum is kept for comparison.
        health.currentHealth = health.startHealth;
        float maximum = health.startHealth;
        TapCard(game, screen, 0);

        // The card adds 10 at this level. Current health must rise by the same amount, otherwise
        // the bar would show a gap after an upgrade.
        Assert.Equal(maximum + 10f, health.startHealth);
        Assert.Equal(health.startHealth, health.currentHealth);
    }

    [Fact]
    public void With_every_card_finished_a_full_bar_raises_the_level_at_once()
    {
        using HeadlessGame game = StartRun();
        UpgradeManager upgrades = game.Find<UpgradeManager>()!;
        // L5 is the finished level, so no card is left to deal. The changed copy has to be written
        // back to the list, since a with expression leaves the stored entry as it was.
        for (int i = 0; i < upgrades.cardDataByLevel.Count; i++)
        {
            upgrades.cardDataByLevel[i] = upgrades.cardDataByLevel[i] with { cardLevel = UpgradeLevel.L5 };
        }

        FillTheBar(game);

        // No tap happens in this test: with an empty hand the level has to rise and the clock has
        // to run again without the player, or the game would stay frozen.
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        Assert.Equal(Status.Idle, screen.levelUpgradeStatus);
        Assert.Equal(1, game.Find<WaveAndLevelController>()!.currentPlayerLevel);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(screen.cardsPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_card_line_reads_its_amount_and_unit_together()
    {
        using HeadlessGame game = StartRun();
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        FillTheBar(game);
        // Lets the cards grow to full size first, because the canvas bounds measured below depend
        // on their scale.
        game.Seconds(0.8f);

        foreach (UpgradeCardRefs card in screen.upgradeCardsUI)
        {
            TextElement amounts = card.cardInfo.amountText!;
            TextElement names = card.cardInfo.variableText!;
            Assert.StartsWith("+", amounts.Text);
            // The amounts end at their column's right edge, and the names start a space's width after it.
            Assert.Equal(Alignment.UpperRight, amounts.Alignment);
            Assert.True(amounts.Layout.Size.X <= amounts.Rect.Rect.Width, $"'{amounts.Text}' overflows its column");
            // Distance from the right edge of the amounts to the left edge of the names. It may
            // not be negative, which would be an overlap, and may reach 0.4 of the font size: 12
            // units at a size of 30.
            float gap = names.Rect.CanvasBounds.Min.X - amounts.Rect.CanvasBounds.Max.X;
            Assert.InRange(gap, 0f, amounts.FontSize * 0.4f);
            Assert.Equal(Alignment.UpperLeft, names.Alignment);
        }
    }

    [Fact]
    public void The_header_grows_in_with_the_first_card_rather_than_alone()
    {
        using HeadlessGame game = StartRun();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        SceneObject header = screen.levelUpTopPanel!;
        SceneObject firstCard = screen.upgradeCardsUI[0].SceneObject;
        // Adds the points directly instead of calling FillTheBar, whose wait would skip the very
        // frames this test has to watch.
        waves.AddXPPoint(waves.GetPointsNeeded(waves.currentPlayerLevel));

        // Each holds the first frame at which its object reached half size, or null until then.
        int? headerGrown = null, cardGrown = null;
        // Ends when the card is half grown, or after 480 frames. The header is looked at first in
        // each frame, so one that lags behind the card stays null and fails the check after the
        // loop.
        for (int frame = 0; frame < 480 && cardGrown == null; frame++)
        {
            game.Frames(1);
            if (headerGrown == null && header.ActiveInHierarchy && header.LocalScale.X >= 0.5f)
            {
                headerGrown = frame;
            }
            if (firstCard.ActiveInHierarchy && firstCard.LocalScale.X >= 0.5f)
            {
                cardGrown = frame;
            }
        }

        Assert.NotNull(headerGrown);
        Assert.NotNull(cardGrown);
        // Turns the difference in frames into seconds; the two may be at most a tenth of a second
        // apart.
        Assert.InRange((cardGrown.Value - headerGrown.Value) * HeadlessGame.FrameSeconds, -0.1f, 0.1f);
    }

    /// <summary>
    /// The caller disposes the game. A fixed seed makes the random parts of a run repeat.
    /// </summary>
    private static HeadlessGame StartRun()
    {
        HeadlessGame game = HeadlessGame.Boot(seed: 5);
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        return game;
    }

    /// <summary>Gives the plane the experience its level needs and waits until the cards are up.</summary>
    private static void FillTheBar(HeadlessGame game)
    {
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        // Exactly the points of the current level are added, so the bar is filled from empty once
        // and only one level-up starts.
        waves.AddXPPoint(waves.GetPointsNeeded(waves.currentPlayerLevel));
        game.Seconds(1.6f);
    }

    /// <summary>Taps a card once it has grown in.</summary>
    private static void TapCard(HeadlessGame game, UpgradeUIManager screen, int slot)
    {
        // Gives the card time to reach its place and size, so that its centre is where the tap
        // lands.
        game.Seconds(0.8f);
        InterfaceRect card = screen.upgradeCardsUI[slot].SceneObject.GetComponent<InterfaceRect>()!;
        game.Tap(card.CanvasCenter.X, card.CanvasCenter.Y);
    }
}
