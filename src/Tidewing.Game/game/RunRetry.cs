using System.Runtime.CompilerServices;
using Tidewing.Engine;

namespace Tidewing.Game;

/// <summary>
/// A retry asked for by the pause menu or the results: the next load of the game scene starts a run at once with the
/// plane, weapon and storm already chosen, past the menu and the opponent search. Kept per running game, outside any scene.
/// </summary>
public sealed class RunRetry
{
    private static readonly ConditionalWeakTable<GameRuntime, RunRetry> PerRuntime = new();

    private bool asked;

    public static RunRetry Of(GameRuntime runtime) => PerRuntime.GetValue(runtime, static _ => new RunRetry());

    public void Ask() => asked = true;

    /// <summary>Whether a retry was asked for; asking again is needed for the load after this one.</summary>
    public bool Take()
    {
        bool was = asked;
        asked = false;
        return was;
    }
}
