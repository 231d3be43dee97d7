namespace Tidewing.Content.data;

/// <summary>Shape of data/progression.json: how a run starts and how the player levels up.</summary>
public sealed class ProgressionFile
{
    /// <summary>The run currencies at the start of a level: position 0 shop currency, position 1 gems.</summary>
    public List<int> currencyCounts = [];

    /// <summary>The wave counter at the start of a level.</summary>
    public int currentEnemyWave;

    /// <summary>The player level at the start of a level.</summary>
    public int currentPlayerLevel;

    /// <summary>Experience needed to leave each player level; levels past the end use the last entry.</summary>
    public List<int> pointsByLevel = [];
}
