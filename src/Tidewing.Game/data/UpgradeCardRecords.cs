using Tidewing.Engine.Rendering;

namespace VantelVariables;

/// <summary>One change that an upgrade card applies.</summary>
public struct UpgradeVariableData
{
    public VariableTypes variableType;

    /// <summary>Added to the variable's current value; for a health revive, the percentage of maximum health restored.</summary>
    public float value;
}

/// <summary>One level of an upgrade card.</summary>
public struct CardData
{
    /// <summary>Label for designers only; the entry's position in the card's list is what counts.</summary>
    public UpgradeLevel level;

    public List<UpgradeVariableData> variableDatas = [];

    public CardData()
    {
    }
}

/// <summary>One upgrade card.</summary>
public struct CardDataByLevel
{
    public string cardName = "";

    /// <summary>Must equal the card's position in the upgrade manager's card list.</summary>
    public int cardIndex;

    public CardFrequencyType cardFrequencyType;

    /// <summary>Changes at run time: the card's current level.</summary>
    public UpgradeLevel cardLevel;

    /// <summary>Indexed by card level.</summary>
    public List<CardData> cardDatas = [];

    /// <summary>Attached by code after the data is read.</summary>
    public Picture? cardIcon;

    public CardDataByLevel()
    {
    }
}

/// <summary>The cards always dealt at one player level.</summary>
public struct CardSqence
{
    /// <summary>Card positions in the upgrade manager's card list.</summary>
    public List<int> cardSequence = [];

    public CardSqence()
    {
    }
}
