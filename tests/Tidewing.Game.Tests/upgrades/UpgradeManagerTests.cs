/*
 * Checks the rules by which UpgradeManager deals a hand and applies a pick. GetRandomCards puts
 * the health card first when its rule fires, then the sequence of the current player level, then
 * weighted draws; UpgradeOnSelectCard applies a card's current level and raises it. Each test
 * starts its own LevelUpScene and bends its deck, priorities, health or player level before
 * dealing. Because dealing is random, tests either repeat it many times and check a range, or use
 * DealUntilHealthCard to wait for the hand they need.
 */
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Game.Tests.upgrades;

public sealed class UpgradeManagerTests
{
    /// <summary>
    /// Serves both as a position in the deck and as a cardIndex, which works because the test deck
    /// numbers its cards by position.
    /// </summary>
    private const int HealthCard = UpgradeManager.HealthCardIndex;

    [Fact]
    public void The_weighted_draw_follows_the_priorities_and_finds_nothing_in_an_empty_list()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        UpgradeManager upgrades = scene.Upgrades;
        // Weights of 1 and 3 give card 1 a share of 3/4. Over 4000 draws the standard deviation is
        // about 0.007, so the range of 0.72 to 0.78 leaves some four deviations on each side.
        upgrades.cardPriorities = [1, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var counts = new int[2];
        for (int i = 0; i < 4000; i++)
        {
            // The list is refilled before each draw, so every draw chooses between the same two
            // cards.
            upgrades.availableCardsIndex.Clear();
            upgrades.availableCardsIndex.AddRange([0, 1]);
            counts[upgrades.GetCardIndexFromPriority()]++;
        }

        Assert.InRange(counts[1] / 4000f, 0.72f, 0.78f);
        upgrades.availableCardsIndex.Clear();
        // -1 tells the caller that there is nothing to draw; it isn't a valid card position.
        Assert.Equal(-1, upgrades.GetCardIndexFromPriority());
    }

    /// <summary>
    /// The lower the health, the stronger the heal: with a maximum of 100, 59 gives L0, 30 gives L1
    /// and 19 gives L2.
    /// </summary>
    [Theory]
    [InlineData(59f, UpgradeLevel.L0)]
    [InlineData(30f, UpgradeLevel.L1)]
    [InlineData(19f, UpgradeLevel.L2)]
    public void Below_60_percent_health_the_health_card_comes_first_about_half_the_time(float health, UpgradeLevel level)
    {
        using LevelUpScene scene = LevelUpScene.Start();
        scene.SetHealth(health);
        int offered = 0;
        for (int i = 0; i < 400; i++)
        {
            List<CardDataByLevel> hand = scene.Upgrades.GetRandomCards();
            if (hand[0].cardIndex == HealthCard)
            {
                offered++;
                Assert.Equal(level, hand[0].cardLevel);
                // The level is written to the deck as well as to the dealt card, since a pick
                // reads it from the deck.
                Assert.Equal(level, scene.Card(HealthCard).cardLevel);
            }
            // The health card takes one of the three places; it doesn't enlarge a hand that is
            // filled by draws.
            Assert.Equal(3, hand.Count);
        }

        // Half of 400 is 200 with a standard deviation of 10, so the range allows four deviations
        // either way.
        Assert.InRange(offered, 160, 240);
    }

    [Fact]
    public void At_60_percent_health_the_health_card_is_never_offered()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        // 60 of 100 is the edge itself, and the rule asks for less than that. The draw can't bring
        // the card either, as it is a custom card.
        scene.SetHealth(60f);

        for (int i = 0; i < 200; i++)
        {
            Assert.DoesNotContain(scene.Upgrades.GetRandomCards(), card => card.cardIndex == HealthCard);
        }
    }

    /// <summary>
    /// Each row holds a sequence and the full hand expected from it when the health card leads.
    /// </summary>
    public static TheoryData<int[], int[]> Sequences() => new()
    {
        // The health card and a sequence of two fill the hand without a drawn card.
        { [3, 6], [HealthCard, 3, 6] },
        // A sequence of three and the health card make a hand of four.
        { [0, 1, 2], [HealthCard, 0, 1, 2] },
        // A custom card and a card of priority 0 are dealt by a sequence all the same, even twice.
        { [7, HealthCard], [HealthCard, 7, HealthCard] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_deals_its_cards_after_the_health_card(int[] sequence, int[] expected)
    {
        using LevelUpScene scene = LevelUpScene.Start(seed: 4);
        // Priority 0 would keep card 7 out of a weighted draw, so its place in the third row can
        // only come from the sequence.
        scene.Upgrades.cardPriorities[7] = 0;
        scene.Upgrades.cardSqences = [new CardSqence { cardSequence = [.. sequence] }];
        // 10 % health makes the health rule possible; it still fires only about half the time,
        // hence the repeated dealing.
        scene.SetHealth(10f);

        List<CardDataByLevel> hand = DealUntilHealthCard(scene);

        Assert.Equal(expected, hand.Select(card => card.cardIndex));
    }

    [Fact]
    public void The_sequence_of_the_current_player_level_is_the_one_dealt()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        scene.Upgrades.cardSqences = [new CardSqence { cardSequence = [0, 1, 2] }, new CardSqence { cardSequence = [9, 10, 11] }];
        // The player level is the index into the sequences, so level 1 deals the second one.
        scene.Waves.currentPlayerLevel = 1;

        Assert.Equal([9, 10, 11], scene.Upgrades.GetRandomCards().Select(card => card.cardIndex));

        // Level 2 lies past the last sequence; the hand is then made of draws alone and still has
        // three cards.
        scene.Waves.currentPlayerLevel = 2;
        Assert.Equal(3, scene.Upgrades.GetRandomCards().Count);
    }

    [Fact]
    public void A_finished_card_leaves_the_sequence_and_the_draw()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        scene.Upgrades.cardSqences = [new CardSqence { cardSequence = [5, 6] }];
        // One step below finished, so the pick that follows brings the card to L5.
        scene.SetCard(5, card => card with { cardLevel = UpgradeLevel.L4 });
        scene.Upgrades.UpgradeOnSelectCard(5);
        // Puts the player level back to the index of the only sequence, so that the loop tests
        // this sequence and not plain draws.
        scene.Waves.currentPlayerLevel = 0;

        Assert.Equal(UpgradeLevel.L5, scene.Card(5).cardLevel);
        for (int i = 0; i < 100; i++)
        {
            List<CardDataByLevel> hand = scene.Upgrades.GetRandomCards();
            // With card 5 gone, 6 moves up to the front of the hand; draws fill the places behind
            // it.
            Assert.Equal(6, hand[0].cardIndex);
            Assert.DoesNotContain(hand, card => card.cardIndex == 5);
            Assert.DoesNotContain(5, scene.Upgrades.availableCardsIndex);
        }
    }

    [Fact]
    public void The_draw_never_deals_a_card_twice_and_stops_when_no_card_is_left()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        // Only cards 0 and 1 are left in the draw, and the sequence already dealt card 0.
        for (int i = 2; i < 12; i++)
        {
            scene.SetCard(i, card => card with { cardLevel = UpgradeLevel.L5 });
        }
        scene.Upgrades.cardSqences = [new CardSqence { cardSequence = [0] }];

        // The order is certain although the draw is random: 0 comes from the sequence, which
        // leaves 1 as the only card to draw. The hand stops at two instead of repeating one to
        // reach three.
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal([0, 1], scene.Upgrades.GetRandomCards().Select(card => card.cardIndex));
        }
    }

    [Fact]
    public void With_every_random_card_finished_and_nothing_else_due_the_hand_is_empty()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        for (int i = 0; i < 12; i++)
        {
            // The health card is custom and stays unfinished, but at full health its rule doesn't
            // fire, so it can't fill the hand.
            scene.SetCard(i, card => card.cardFrequencyType == CardFrequencyType.Random ? card with { cardLevel = UpgradeLevel.L5 } : card);
        }
        // Card 3 is finished as well, so the sequence has nothing to give either.
        scene.Upgrades.cardSqences = [new CardSqence { cardSequence = [3] }];

        Assert.Empty(scene.Upgrades.GetRandomCards());
    }

    [Fact]
    public void A_pick_applies_the_level_raises_it_once_and_makes_the_card_likelier()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        scene.SetCard(6, card =>
        {
            // The card is at L2, so entry 2 is what the pick must apply. Two different values show
            // that every pair of the level is used.
            card.cardDatas[2] = LevelUpScene.Level(2, (VariableTypes.Armor, 4f), (VariableTypes.HpRestore, 2f));
            return card with { cardLevel = UpgradeLevel.L2 };
        });

        scene.Upgrades.UpgradeOnSelectCard(6);

        Assert.Equal(4f, scene.Variable(VariableTypes.Armor).currentValue);
        Assert.Equal(2f, scene.Variable(VariableTypes.HpRestore).currentValue);
        Assert.Equal(UpgradeLevel.L3, scene.Card(6).cardLevel);
        Assert.Equal(2, scene.Upgrades.cardPriorities[6]);
        // The asset keeps L0: a run changes its own cards, so progress doesn't leak into the
        // designers' data.
        Assert.Equal(UpgradeLevel.L0, scene.Upgrades.cardDataByLevelAssets[6].cardDataByLevel.cardLevel);
    }

    [Fact]
    public void The_health_card_heals_by_its_percentage_and_its_level_is_set_anew_when_offered_again()
    {
        using LevelUpScene scene = LevelUpScene.Start(seed: 2);
        scene.SetHealth(15f);
        // The deal itself sets the level: 15 % health puts the card at L2, which heals 30 %.
        DealUntilHealthCard(scene);
        Assert.Equal(UpgradeLevel.L2, scene.Card(HealthCard).cardLevel);

        scene.Upgrades.UpgradeOnSelectCard(HealthCard);

        // 15 + 30 % of 100 = 45. The maximum is left as it was, since this card changes health and
        // not a variable.
        Assert.Equal(45f, scene.Health.currentHealth);
        Assert.Equal(UpgradeLevel.L3, scene.Card(HealthCard).cardLevel);
        Assert.Equal(100f, scene.Variable(VariableTypes.MaxHP).currentValue);
        // The pick had raised the card to L3, but at 45 % health the next offer sets it back to
        // L0. The level follows health, not the number of picks.
        DealUntilHealthCard(scene);
        Assert.Equal(UpgradeLevel.L0, scene.Card(HealthCard).cardLevel);
    }

    [Fact]
    public void Percent_variables_read_as_the_base_raised_by_cards_and_items()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        // Two picks of 10 points each make 20 %, so the base of 1 reads as 1 × 1.2.
        scene.Upgrades.UpgradeOnSelectCard(5);
        scene.Upgrades.UpgradeOnSelectCard(5);
        Assert.Equal(1.2f, scene.Plane.GetPlayerDamage(), 5);

        // Item points are added to the card points before the percentage is taken: 20 + 5 = 25,
        // giving 1.25 and not 1.2 × 1.05.
        scene.Upgrades.UpdateVariableFromItem(5, 5f);
        Assert.Equal(1.25f, scene.Plane.GetPlayerDamage(), 5);
        Assert.Equal(25f, scene.Upgrades.GetTotalCurrentAndItemValue(5));

        // Drops only the 5 points from items; what the cards gave stays.
        scene.Upgrades.ResetItemAddedValues();
        Assert.Equal(1.2f, scene.Plane.GetPlayerDamage(), 5);
    }

    /// <summary>
    /// Both rows gain 20 in current health along with the maximum: 100 becomes 120 of 120, and 80
    /// becomes 100 of 120, so a bar that wasn't full keeps its gap.
    /// </summary>
    [Theory]
    [InlineData(100f, 120f)]
    [InlineData(80f, 100f)]
    public void A_max_health_card_raises_the_maximum_at_once_and_keeps_a_full_bar_full(float before, float after)
    {
        using LevelUpScene scene = LevelUpScene.Start();
        scene.SetHealth(before);
        scene.SetCard(0, card =>
        {
            card.cardDatas[0] = LevelUpScene.Level(0, (VariableTypes.MaxHP, 20f));
            return card;
        });

        scene.Upgrades.UpgradeOnSelectCard(0);

        Assert.Equal(120f, scene.Health.startHealth);
        Assert.Equal(after, scene.Health.currentHealth);
    }

    [Fact]
    public void A_speed_card_shows_the_next_time_the_plane_reads_its_speed()
    {
        using LevelUpScene scene = LevelUpScene.Start();
        float before = scene.Plane.GetSpeed();

        scene.Upgrades.UpgradeOnSelectCard(2);

        // The card's 10 points are worth 1 in speed, the same ten to one that the texts use when
        // 150 points read as 15 m/s.
        Assert.Equal(before + 1f, scene.Plane.GetSpeed(), 5);
    }

    /// <summary>
    /// Points are converted to the unit shown: 10 to a metre per second for speed, 22 to a metre
    /// for range, 20 to a metre for pick-up range. MaxHP has no unit, and the health card has a
    /// fixed name because it has no variable of its own.
    /// </summary>
    [Theory]
    [InlineData(VariableTypes.Damage, 5f, "+5 %", "Variable 5")]
    [InlineData(VariableTypes.Speed, 150f, "+15 m/s", "Variable 2")]
    [InlineData(VariableTypes.Range, 22f, "+1 m", "Variable 10")]
    [InlineData(VariableTypes.PickUpRange, 10f, "+0.5 m", "Variable 4")]
    [InlineData(VariableTypes.MaxHP, 20f, "+20", "Variable 0")]
    [InlineData(VariableTypes.C_HealthRevive, 5f, "+5 %", "Health Revive")]
    public void Each_variable_has_its_change_in_its_unit_and_its_name(VariableTypes type, float points, string change, string name)
    {
        using LevelUpScene scene = LevelUpScene.Start();

        Assert.Equal(change, scene.Upgrades.FormatChange(type, points));
        Assert.Equal(name, scene.Upgrades.GetVariableName(type));
    }

    [Fact]
    public void A_pick_of_a_card_that_does_not_exist_changes_nothing_and_says_so()
    {
        using LevelUpScene scene = LevelUpScene.Start();

        // The deck holds positions 0 to 11, so 12 is the first one outside. The pick must end with
        // a log line instead of an exception and must not raise the player level.
        scene.Upgrades.UpgradeOnSelectCard(12);

        Assert.Contains(scene.Fixture.Log, line => line.Contains("no card 12", StringComparison.Ordinal));
        Assert.Equal(UpgradeUIManager.LevelUpgradeStatus.Idle, scene.Status);
        Assert.Equal(0, scene.Waves.currentPlayerLevel);
    }

    /// <summary>Deals hands until the health rule offers its card (it does so half of the time).</summary>
    private static List<CardDataByLevel> DealUntilHealthCard(LevelUpScene scene)
    {
        // Needs health below 60 %, otherwise the card never comes. At even odds, 64 misses in a
        // row are practically impossible, so reaching the limit means that the rule didn't fire.
        for (int i = 0; i < 64; i++)
        {
            List<CardDataByLevel> hand = scene.Upgrades.GetRandomCards();
            // The count is checked first because a hand can be empty, and reading its first card
            // would then throw.
            if (hand.Count > 0 && hand[0].cardIndex == HealthCard)
            {
                return hand;
            }
        }
        throw new InvalidOperationException("The health card was never offered.");
    }
}
