namespace Tidewing.Bench.Running;

/// <summary>
/// How long a scenario plays: in full for its figures, or as a smoke check that runs every part of it for a few
/// frames, so that a scenario broken by a change in the game fails at once instead of when someone next measures.
/// </summary>
internal sealed record Pace(bool IsSmoke)
{
    private const int SmokeFrames = 3;
    private const float SmokeSeconds = 0.25f;

    public static readonly Pace Full = new(false);
    public static readonly Pace Smoke = new(true);

    /// <summary>A count of frames, groups or items: all of them in full, a few in a smoke check.</summary>
    public int Count(int full) => IsSmoke ? Math.Min(full, SmokeFrames) : full;

    /// <summary>Seconds of play (game or real time): all of them in full, a quarter of one at most in a smoke check.</summary>
    public float Seconds(float full) => IsSmoke ? Math.Min(full, SmokeSeconds) : full;

    /// <summary>The sizes a scenario is measured at: all in full, the first alone in a smoke check.</summary>
    public int[] Sizes(int[] full) => IsSmoke ? full[..1] : full;
}
