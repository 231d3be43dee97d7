using VantelVariables;

namespace Tidewing.Storms;

/// <summary>The coins a run has earned so far, part by part, as the results show them.</summary>
public readonly record struct RunCoins(int Waves, int Kills, int Win, float Scale)
{
    public int Total => (int)MathF.Round((Waves + Kills + Win) * Scale);

    /// <summary>What <paramref name="wavesSurvived"/> waves, <paramref name="kills"/> planes shot down and a win (when <paramref name="won"/>) earn at <paramref name="storm"/>.</summary>
    public static RunCoins Of(CoinRule rule, int storm, int wavesSurvived, int kills, bool won) => new(
        (int)MathF.Round(rule.perWave * Math.Max(0, wavesSurvived)),
        (int)MathF.Round(rule.perKill * Math.Max(0, kills)),
        won ? (int)MathF.Round(rule.win) : 0,
        1f + rule.perStorm * storm);
}
