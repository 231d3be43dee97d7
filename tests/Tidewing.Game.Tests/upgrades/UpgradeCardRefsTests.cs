/*
 * Checks what a single card slot shows for a given card, and that selecting it applies that card.
 * Each test starts a LevelUpScene, hands a card from its test deck to a slot through SetCardInfo,
 * and reads the slot's texts, stars and images. The deck's plain names and round values, such as
 * 10 points per level, make the expected texts easy to derive.
 */
using Tidewing.Content.Upgrades;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Game.Tests.upgrades;

public sealed class UpgradeCardRefsTests
{
    [Fact]
    public void A_random_card_at_level_2_shows_three_stars_with_the_third_blinking_in_its_level_colour()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        UpgradeCardRefs slot = scene.Parts.Slots[0];
        scene.Parts.Cards.SetActive(true);

        // Levels count from 0, so L2 lights stars 0 to 2, and the last of them, the level on
        // offer, blinks. The with expression changes a copy, so the deck's own card stays at L0.
        slot.SetCardInfo(scene.Card(3) with { cardLevel = UpgradeLevel.L2 });
        // The star animators need frames to move from their parameter to the matching state; the
        // states are read only after that.
        scene.Fixture.Frames(2);

        Assert.Equal([true, true, true, false, false], slot.cardInfo.activeStars.Select(star => star.ActiveSelf));
        Assert.Equal([false, false, true], slot.cardInfo.starAnimators.Take(3).Select(animator => animator.GetBool(UpgradeCardRefs.BlinkParameter)));
        Assert.Equal(StarBlink.Blinking, slot.cardInfo.starAnimators[2].CurrentStateName);
        Assert.Equal(StarBlink.Still, slot.cardInfo.starAnimators[1].CurrentStateName);
        Assert.Equal(LevelUpCard.ColorsByLevel[2], slot.cardInfo.cardMainFrame!.Color);
        Assert.Equal(LevelUpCard.ColorsByLevel[2], slot.cardInfo.cardImageBorder!.Color);
        Assert.True(slot.cardInfo.starsParent!.ActiveSelf);
        Assert.False(slot.cardInfo.customElementParent!.ActiveSelf);
        Assert.Equal("Card 3", slot.cardInfo.cardName!.Text);
        Assert.Same(scene.Card(3).cardIcon, slot.cardInfo.cardImage!.Picture);
    }

    [Fact]
    public void A_card_with_two_changes_shows_two_lines_in_each_text()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        UpgradeCardRefs slot = scene.Parts.Slots[1];
        CardDataByLevel card = scene.Card(5);
        // The card is at L0, so entry 0 is the one displayed. Its two pairs must give two lines in
        // both texts, in the same order, so that each amount stands beside its name.
        card.cardDatas[0] = LevelUpScene.Level(0, (VariableTypes.Damage, 12.5f), (VariableTypes.Armor, 3f));

        slot.SetCardInfo(card);

        Assert.Equal("+12.5 %\n+3 %", slot.cardInfo.amountText!.Text);
        Assert.Equal("Variable 5\nVariable 6", slot.cardInfo.variableText!.Text);
    }

    [Fact]
    public void The_health_card_at_30_percent_with_a_20_percent_heal_previews_health_before_and_after()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        scene.SetHealth(30f);
        UpgradeCardRefs slot = scene.Parts.Slots[2];

        // At L1 the test deck heals 10 × (1 + 1) = 20 %. From 30 of 100 health, image 1 shows the
        // present 0.3 and image 0 the 0.5 after the heal.
        slot.SetCardInfo(scene.Card(UpgradeManager.HealthCardIndex) with { cardLevel = UpgradeLevel.L1 });

        Assert.False(slot.cardInfo.starsParent!.ActiveSelf);
        Assert.True(slot.cardInfo.customElementParent!.ActiveSelf);
        Assert.True(slot.cardInfo.customElements[0].ActiveSelf);
        Assert.Equal(0.3f, slot.cardInfo.healthSliderImages[1].FillAmount, 5);
        Assert.Equal(0.5f, slot.cardInfo.healthSliderImages[0].FillAmount, 5);
        Assert.Equal("+20 %", slot.cardInfo.amountText!.Text);
        Assert.Equal("Health Revive", slot.cardInfo.variableText!.Text);
    }

    [Fact]
    public void Tapping_a_card_applies_the_card_it_shows()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        UpgradeCardRefs slot = scene.Parts.Slots[0];
        slot.SetCardInfo(scene.Card(9));

        // Calls the handler directly, without a pointer. MaxShield starts at 0 and the card's
        // first level adds 10; the pick then moves the card from L0 to L1.
        slot.OnSelectCard();

        Assert.Equal(10f, scene.Variable(VariableTypes.MaxShield).currentValue);
        Assert.Equal(UpgradeLevel.L1, scene.Card(9).cardLevel);
    }

    [Fact]
    public void Only_the_chosen_custom_element_is_shown()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        CardInfo info = scene.Parts.Slots[0].cardInfo;
        var second = new Engine.Scene.SceneObject("Second");
        // The second element is added at index 1, so choosing 1 must also switch off the one at
        // index 0.
        info.customElements.Add(second);

        scene.Parts.Slots[0].ActiveCustomElements(1);

        Assert.False(info.customElements[0].ActiveSelf);
        Assert.True(second.ActiveSelf);
    }
}
