namespace Tidewing.Testing.Bot;

/// <summary>How far one headless run got.</summary>
public readonly record struct BotResult(int Seed, int Wave, int Level, float SurvivedSeconds, int Exceptions, bool Died)
{
    public string ToJson() =>
        FormattableString.Invariant(
            $"{{\"scenario\":\"bot\",\"seed\":{Seed},\"wave\":{Wave},\"level\":{Level},\"survived_s\":{SurvivedSeconds:0.0},\"exceptions\":{Exceptions}}}");
}
