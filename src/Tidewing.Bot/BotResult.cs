namespace Tidewing.Bot;

/// <summary>How far one headless run got.</summary>
/// <param name="Boss">How the submarine's wave went: "won", "lost" or "not reached".</param>
public readonly record struct BotResult(int Seed, int Wave, int Level, float SurvivedSeconds, int Exceptions, bool Died, string Boss = BotResult.NotReached)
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

    /// <summary>Seconds of play from the submarine's arrival to its end (sunk, or the plane lost); 0 when it never came.</summary>
    public float BossSeconds { get; init; }

    /// <summary>The mean number of enemy planes alive during waves 10 to 13; 0 when the run never flew them.</summary>
    public float AliveLate { get; init; }

    /// <summary>The storm level the run was flown at.</summary>
    public int Storm { get; init; }

    /// <summary>The coins the run earned.</summary>
    public int CoinsEarned { get; init; }

    /// <summary>The wave an endless flight reached (as the game numbers waves); 0 when the run did not fly on.</summary>
    public int EndlessWave { get; init; }

    public const string Won = "won";
    public const string Lost = "lost";
    public const string NotReached = "not reached";

    public string ToJson() =>
        FormattableString.Invariant(
            $"{{\"scenario\":\"bot\",\"seed\":{Seed},\"wave\":{Wave},\"level\":{Level},\"survived_s\":{SurvivedSeconds:0.0},\"exceptions\":{Exceptions},\"weapons\":{Weapons},\"items\":{Items},\"merges\":{Merges},\"spent\":{Spent},\"shops\":{Shops},\"shops_unspent\":{UnspentShops},\"boss_s\":{BossSeconds:0.0},\"alive_late\":{AliveLate:0.0},\"boss\":\"{Boss}\",\"storm\":{Storm},\"coins_earned\":{CoinsEarned},\"endless_wave\":{EndlessWave}}}");

    /// <summary>The boss outcome of a run that ended in <paramref name="state"/> with <paramref name="reachedBoss"/> telling whether the submarine's wave began.</summary>
    public static string BossOutcome(Tidewing.Game.GameManager.GameState state, bool reachedBoss) =>
        state == Tidewing.Game.GameManager.GameState.LevelComplete ? Won : reachedBoss && state == Tidewing.Game.GameManager.GameState.GameOver ? Lost : NotReached;
}
