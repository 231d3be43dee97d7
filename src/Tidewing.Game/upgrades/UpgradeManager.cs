/*
 * Keeps the player variables and the deck of upgrade cards, and ties both to the level-up screen.
 * WhenFirstRuns builds the deck from the assets; GetRandomCards then deals a hand from three
 * sources in turn: the health card, the cards fixed for the player level, and a weighted draw. A
 * tapped card comes back through UpgradeOnSelectCard, which applies its pairs with
 * UpgradeVariables, raises its level, closes the screen and raises its draw weight. A card is
 * addressed by its position in the deck throughout, so each card's cardIndex must equal that
 * position.
 */
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Upgrades;

/// <summary>Owns the eleven player variables and the upgrade cards: deals a hand at each level-up and applies the chosen card.</summary>
public sealed class UpgradeManager : Component
{
    /// <summary>Position of the health card in the card list.</summary>
    public const int HealthCardIndex = 8;

    /// <summary>The hand a draw fills up to.</summary>
    public const int HandSize = 3;

    /// <summary>
    /// Health in percent of the start health; at this value or above the health card is not dealt.
    /// </summary>
    private const float HealthCardBelowPercent = 60f;

    public static UpgradeManager? instance;

    public GameManager gameManager = null!;

    /// <summary>Exactly eleven slots, in the order of the player-variable index mapping.</summary>
    public List<VariableData> playerVariables = [];

    public List<CardDataByLevel> cardDataByLevel = [];
    public List<CardDataByLevelAsset> cardDataByLevelAssets = [];
    /// <summary>
    /// Draw weights by deck position. A weight of 0, or a position past the end of this list, keeps
    /// a card out of the random draw.
    /// </summary>
    public List<int> cardPriorities = [];
    /// <summary>
    /// Indexed by the current player level; a level past the end has no fixed cards.
    /// </summary>
    public List<CardSqence> cardSqences = [];
    /// <summary>
    /// Deck positions still open to the draw. It is rebuilt at each deal and shrinks as cards are
    /// drawn.
    /// </summary>
    public List<int> availableCardsIndex = [];

    private readonly List<CardDataByLevel> hand = new(HandSize + 1);

    /// <summary>Sign text per operator.</summary>
    public List<string> operatorSigns = ["+", "%"];

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        // The deck keeps the order of the assets, so HealthCardIndex, cardPriorities and the
        // sequences all depend on that order.
        cardDataByLevel = new List<CardDataByLevel>(cardDataByLevelAssets.Count);
        for (int i = 0; i < cardDataByLevelAssets.Count; i++)
        {
            cardDataByLevel.Add(cardDataByLevelAssets[i].cardDataByLevel);
        }
    }

    protected override void WhenDestroyed()
    {
        // Another manager may have taken over the static field since, and its reference must stay.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>A hand of up to <see cref="HandSize"/> cards, in a list the manager keeps and fills again at the next deal.</summary>
    public List<CardDataByLevel> GetRandomCards()
    {
        availableCardsIndex.Clear();
        for (int i = 0; i < cardDataByLevel.Count; i++)
        {
            CardDataByLevel card = cardDataByLevel[i];
            // L4 is the last level that is dealt; a card that has moved past it is finished and is
            // left out.
            if (card.cardLevel <= UpgradeLevel.L4 && card.cardFrequencyType == CardFrequencyType.Random && PriorityOf(i) != 0)
            {
                availableCardsIndex.Add(i);
            }
        }

        List<CardDataByLevel> cards = hand;
        cards.Clear();
        // The health and sequence cards go in before the draw, which only fills the places they
        // leave. One of each leaves a single place to draw for.
        AddHealthCardBasedOnHealth(cards);
        AddSequenceCards(cards);
        if (cards.Count >= HandSize)
        {
            return cards;
        }

        // Each pass takes the drawn position out of the list, whether or not the card is added, so
        // the loop ends even when the deck cannot fill the hand.
        while (true)
        {
            int drawn = GetCardIndexFromPriority();
            if (drawn < 0)
            {
                break;
            }
            // A random card may already be in the hand through the sequence, so a repeated one is
            // dropped and the next pass draws again.
            bool alreadyDealt = Contains(cards, drawn);
            availableCardsIndex.Remove(drawn);
            if (!alreadyDealt)
            {
                cards.Add(cardDataByLevel[drawn]);
            }
            if (cards.Count >= HandSize || availableCardsIndex.Count == 0)
            {
                break;
            }
        }
        return cards;
    }

    public void AddHealthCardBasedOnHealth(List<CardDataByLevel> cards)
    {
        var health = gameManager.playerPlaneMovement.healthHandler;
        if (health == null || health.startHealth <= 0f)
        {
            return;
        }
        float percent = health.currentHealth / health.startHealth * 100f;
        // Low health alone is not enough: a roll of 0 or 1 must also give 0.
        if (percent >= HealthCardBelowPercent || Random.Range(0, 2) == 1)
        {
            return;
        }
        if (HealthCardIndex >= cardDataByLevel.Count)
        {
            Log.Error($"UpgradeManager: there is no health card at position {HealthCardIndex}; the deck holds {cardDataByLevel.Count} cards.");
            return;
        }
        CardDataByLevel healthCard = cardDataByLevel[HealthCardIndex];
        // The level follows the present health instead of earlier choices: 15 percent gives L2, 30
        // percent L1 and 50 percent L0.
        healthCard.cardLevel = percent < 20f ? UpgradeLevel.L2 : percent < 40f ? UpgradeLevel.L1 : UpgradeLevel.L0;
        // Stored in the deck as well as the hand, because UpgradeOnSelectCard reads the level from
        // the deck when the card is tapped.
        cardDataByLevel[HealthCardIndex] = healthCard;
        cards.Add(healthCard);
    }

    /// <summary>
    /// Picks a position with a chance in proportion to its weight, or returns -1 when nothing is
    /// left to draw.
    /// </summary>
    public int GetCardIndexFromPriority()
    {
        int sum = 0;
        for (int i = 0; i < availableCardsIndex.Count; i++)
        {
            sum += PriorityOf(availableCardsIndex[i]);
        }
        if (sum <= 0)
        {
            return -1;
        }
        int r = Random.Range(0, sum);
        for (int i = 0; i < availableCardsIndex.Count; i++)
        {
            int position = availableCardsIndex[i];
            int priority = PriorityOf(position);
            // Walks the weights, taking each one off the roll until the roll falls inside one.
            // With weights 2, 1 and 3, a roll of 2 is not below 2 and becomes 0, which is below 1,
            // so the second card is picked.
            if (priority > r)
            {
                return position;
            }
            r -= priority;
        }
        return -1;
    }

    /// <summary>
    /// Applies the card at its present level and only then raises it, so the player gets the values
    /// the card showed.
    /// </summary>
    public void UpgradeOnSelectCard(int cardIndex)
    {
        if (cardIndex < 0 || cardIndex >= cardDataByLevel.Count)
        {
            Log.Error($"UpgradeManager: there is no card {cardIndex} to apply; the deck holds {cardDataByLevel.Count} cards.");
            return;
        }
        CardDataByLevel card = cardDataByLevel[cardIndex];
        int level = (int)card.cardLevel;
        if (level < card.cardDatas.Count)
        {
            List<UpgradeVariableData> pairs = card.cardDatas[level].variableDatas;
            for (int i = 0; i < pairs.Count; i++)
            {
                UpgradeVariables(pairs[i].variableType, pairs[i].value);
            }
        }
        else
        {
            // The method goes on after this error, so the card still moves up and the screen still
            // closes.
            Log.Error($"UpgradeManager: card '{card.cardName}' has no data for level {card.cardLevel}.");
        }
        card.cardLevel = VantelMethods.CommonLevelUpgrade(card.cardLevel);
        // Stored before the screen closes, so the deck already holds the new level when the game
        // goes on.
        cardDataByLevel[cardIndex] = card;

        (Managers.Find<UpgradeUIManager>())?.OnUpgradeSelection();

        // Each choice makes the card likelier in later draws: a weight of 2 becomes 3, and a
        // weight of 0 becomes 1, which opens the card to the draw.
        if (cardIndex < cardPriorities.Count)
        {
            cardPriorities[cardIndex]++;
        }
    }

    public void UpgradeVariables(VariableTypes variableType, float value)
    {
        var plane = gameManager.playerPlaneMovement;
        // A heal changes the plane's present health and has no player variable, so it leaves
        // before the slot lookup.
        if (variableType == VariableTypes.C_HealthRevive)
        {
            plane.AddCurrentHealthInPercent(value);
            return;
        }
        int slot = VantelMethods.GetPlayerVariableIndex(variableType);
        if (slot >= playerVariables.Count)
        {
            Log.Error($"UpgradeManager: no player variable for {variableType}; there are {playerVariables.Count}.");
            return;
        }
        VariableData variable = playerVariables[slot];
        variable.currentValue += value;
        // The new total is stored before the plane is told, so anything that reads the variable
        // during the calls below gets the raised value.
        playerVariables[slot] = variable;

        switch (variableType)
        {
            case VariableTypes.MaxHP:
                plane.UpdateMaxHP(value);
                break;
            case VariableTypes.PickUpRange:
                plane.UpgradePickupRange();
                break;
            case VariableTypes.MaxShield:
                plane.IncreaseMAXShield(value);
                break;
            case VariableTypes.Range:
                plane.SetShootRange();
                break;
        }
    }

    /// <summary>
    /// Takes a slot number, not a variable type. Item points are kept apart from currentValue, so
    /// ResetItemAddedValues can drop them without touching what cards have given.
    /// </summary>
    public void UpdateVariableFromItem(int i, float value)
    {
        if (i < 0 || i >= playerVariables.Count)
        {
            Log.Error($"UpgradeManager: an item adds to variable {i}, but there are {playerVariables.Count}.");
            return;
        }
        VariableData variable = playerVariables[i];
        variable.itemAddedValue += value;
        playerVariables[i] = variable;
    }

    public void ResetItemAddedValues()
    {
        for (int i = 0; i < playerVariables.Count; i++)
        {
            VariableData variable = playerVariables[i];
            variable.itemAddedValue = 0f;
            playerVariables[i] = variable;
        }
    }

    /// <summary>
    /// A slot outside the list counts as 0 instead of failing.
    /// </summary>
    public float GetTotalCurrentAndItemValue(int varIndex) =>
        varIndex >= 0 && varIndex < playerVariables.Count ? playerVariables[varIndex].SumForm() : 0f;

    /// <summary>What <paramref name="points"/> of a card or a plane add to <paramref name="variableType"/>, in its unit: "+15 m/s", "+8 %".</summary>
    public string FormatChange(VariableTypes variableType, float points)
    {
        int slot = VantelMethods.GetPlayerVariableIndex(variableType);
        // A slot past the end of the list is shown as a plain sum.
        Operators operatorType = slot < playerVariables.Count ? playerVariables[slot].operatorType : Operators.Sum;
        return VariableUnits.Change(variableType, operatorType, points);
    }

    public string GetVariableName(VariableTypes variableType)
    {
        // The heal has no entry in playerVariables, so its name is given here.
        if (variableType == VariableTypes.C_HealthRevive)
        {
            return "Health Revive";
        }
        int slot = VantelMethods.GetPlayerVariableIndex(variableType);
        return slot < playerVariables.Count ? playerVariables[slot].variableName : "";
    }

    private int PriorityOf(int position) => position < cardPriorities.Count ? cardPriorities[position] : 0;

    /// <summary>The cards always dealt at the level-up taken from the current player level, skipping finished ones.</summary>
    private void AddSequenceCards(List<CardDataByLevel> cards)
    {
        // Without a wave controller the cards of player level 0 are dealt.
        int playerLevel = (Managers.Find<WaveAndLevelController>())?.currentPlayerLevel ?? 0;
        if (playerLevel < 0 || playerLevel >= cardSqences.Count)
        {
            return;
        }
        List<int> sequence = cardSqences[playerLevel].cardSequence;
        for (int i = 0; i < sequence.Count; i++)
        {
            int position = sequence[i];
            if (position < 0 || position >= cardDataByLevel.Count)
            {
                // A wrong entry is logged and skipped, and the rest of the sequence is still
                // dealt.
                Log.Error($"UpgradeManager: the cards of player level {playerLevel} name card {position}, which does not exist.");
                continue;
            }
            if (cardDataByLevel[position].cardLevel <= UpgradeLevel.L4)
            {
                cards.Add(cardDataByLevel[position]);
            }
        }
    }

    private static bool Contains(List<CardDataByLevel> cards, int position)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            // Compares the card's own index with a deck position, which works only while the two
            // agree.
            if (cards[i].cardIndex == position)
            {
                return true;
            }
        }
        return false;
    }
}
