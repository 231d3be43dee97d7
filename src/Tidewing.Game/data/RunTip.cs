namespace VantelVariables;

/// <summary>One tip of the results screen, and what ending of a run it speaks to (<see cref="RunEnd.Any"/>: every run).</summary>
public sealed class RunTip
{
    public RunEnd about;

    public string text = "";
}
