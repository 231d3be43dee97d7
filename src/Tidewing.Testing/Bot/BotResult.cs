namespace Tidewing.Testing.Bot;

/// <summary>How far one headless run got.</summary>
public readonly record struct BotResult(int Seed, int Wave, int Level, float SurvivedSeconds, int Exceptions, bool Died)
{
    /// <summary>Weapons held at the end.</summary>
    public int Weapons { get; init; }

    /// <summary>Item stacks held at the end.</summary>
    public int Items { get; init; }

    public int Merges { get; init; }

    /// <summary>Shop currency spent in the shop.</summary>
    public int Spent { get; init; }

    /// <summary>Shops visited.</summary>
    public int Shops { get; init; }

    /// <summary>Shops left without spending although their row held something affordable.</summary>
    public int UnspentShops { get; init; }

    public string ToJson() =>
        FormattableString.Invariant(
            $"{{\"scenario\":\"bot\",\"seed\":{Seed},\"wave\":{Wave},\"level\":{Level},\"survived_s\":{SurvivedSeconds:0.0},\"exceptions\":{Exceptions},\"weapons\":{Weapons},\"items\":{Items},\"merges\":{Merges},\"spent\":{Spent},\"shops\":{Shops},\"shops_unspent\":{UnspentShops}}}");
}
