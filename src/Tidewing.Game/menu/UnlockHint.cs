using System.Globalization;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>How a locked plane or weapon unlocks, read from the unlock track: the seconds still to survive before its turn comes.</summary>
public static class UnlockHint
{
    /// <param name="sequence">The unlock track, in order.</param>
    /// <param name="targets">The seconds each unlock of the track needs, by the same index.</param>
    /// <param name="unlockIndex">The track's next unlock.</param>
    /// <param name="gathered">The seconds gathered towards it.</param>
    public static string For(UnlockItemType type, int itemIndex, IReadOnlyList<UnlockData> sequence, IReadOnlyList<int> targets, int unlockIndex, int gathered)
    {
        int position = -1;
        for (int i = 0; i < sequence.Count; i++)
        {
            if (sequence[i].unlockItemType == type && sequence[i].itemIndex == itemIndex)
            {
                position = i;
                break;
            }
        }
        if (position < unlockIndex)
        {
            return "LOCKED: it is not on the unlock track.";
        }
        int seconds = -gathered;
        for (int i = unlockIndex; i <= position; i++)
        {
            seconds += i < targets.Count ? Math.Max(1, targets[i]) : 1;
        }
        string left = VantelMethods.GetTimeTextFromFloat(Math.Max(1, seconds));
        return position == unlockIndex
            ? "LOCKED: the next unlock. Survive " + left + " more in your runs to fly it."
            : "LOCKED: unlock " + (position + 1).ToString(CultureInfo.InvariantCulture) + " of the track. Survive " + left + " more in your runs to reach it.";
    }
}
