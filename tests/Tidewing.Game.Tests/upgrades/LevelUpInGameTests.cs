using Tidewing.Engine.Interface;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using Status = Tidewing.Upgrades.UpgradeUIManager.LevelUpgradeStatus;

namespace Tidewing.Game.Tests.upgrades;

/// <summary>The level-up in the real game scene, with the designers' cards.</summary>
public sealed class LevelUpInGameTests
{
    [Fact]
    public void A_full_bar_in_a_run_deals_the_first_cards_holds_the_game_and_a_tap_applies_one()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5);
        game.Find<UIManager>()!.DisableTutorial();
        game.Tap(540f, 900f);
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        PlayerPlaneMovement plane = game.Find<PlayerPlaneMovement>()!;
        float damageBefore = plane.GetPlayerDamage();

        waves.AddXPPoint(waves.GetPointsNeeded(waves.currentPlayerLevel));
        game.Seconds(1.6f);

        Assert.Equal(Status.LevelingUp, screen.levelUpgradeStatus);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(screen.cardsPanel!.ActiveInHierarchy);
        Assert.All(screen.inGameScreenPanels, panel => Assert.False(panel.ActiveSelf));
        // The designers deal the damage and fire-rate cards at the first level-up.
        Assert.Equal(["Heavy Rounds", "Quick Trigger"], screen.upgradeCardsUI.Take(2).Select(card => card.currentloadedCard.cardName));

        float health = plane.healthHandler!.currentHealth;
        float clock = game.Runtime.Clock.Time;
        plane.Damage(25f, generateDamageText: true);
        game.Seconds(1f);
        Assert.Equal(health, plane.healthHandler.currentHealth);
        Assert.Equal(clock, game.Runtime.Clock.Time);

        InterfaceRect first = screen.upgradeCardsUI[0].SceneObject.GetComponent<InterfaceRect>()!;
        game.Tap(first.CanvasCenter.X, first.CanvasCenter.Y);

        Assert.Equal(Status.Idle, screen.levelUpgradeStatus);
        Assert.Equal(1, waves.currentPlayerLevel);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(screen.cardsPanel.ActiveInHierarchy);
        Assert.All(screen.inGameScreenPanels, panel => Assert.True(panel.ActiveSelf));
        Assert.True(plane.GetPlayerDamage() > damageBefore);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
