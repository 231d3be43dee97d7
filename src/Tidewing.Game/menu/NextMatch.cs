using System.Runtime.CompilerServices;
using Tidewing.Engine;

namespace Tidewing.Menu;

/// <summary>
/// NEXT MATCH asked on the world ranking, kept by the runtime across the scene load it makes, so that the
/// reloaded main menu goes straight to the opponent search.
/// </summary>
public sealed class NextMatch
{
    private static readonly ConditionalWeakTable<GameRuntime, NextMatch> PerRuntime = [];

    private bool asked;

    public static void Ask(GameRuntime runtime) => PerRuntime.GetOrCreateValue(runtime).asked = true;

    /// <summary>Whether a next match was asked for; asking once answers once.</summary>
    public static bool Take(GameRuntime runtime)
    {
        if (!PerRuntime.TryGetValue(runtime, out NextMatch? match) || !match.asked)
        {
            return false;
        }
        match.asked = false;
        return true;
    }
}
