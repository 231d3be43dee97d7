using Tidewing.Engine.Services;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>
/// Which tip the results show: one about what ended the run when there is one, now and then a general one,
/// and never the tip the results showed last time.
/// </summary>
public static class ResultsTip
{
    /// <summary>One results screen in this many shows a general tip although one about the run's end is left.</summary>
    private const int GeneralEvery = 3;

    /// <summary>The position in <paramref name="tips"/> of the tip to show, or -1 when there is none.</summary>
    public static int Choose(IReadOnlyList<RunTip> tips, RunEnd end, int lastShown, GameRandom random)
    {
        List<int> about = Candidates(tips, end, lastShown);
        List<int> general = Candidates(tips, RunEnd.Any, lastShown);
        List<int> pool = about.Count > 0 && (general.Count == 0 || random.Range(0, GeneralEvery) > 0) ? about : general;
        if (pool.Count == 0)
        {
            return tips.Count > 0 ? 0 : -1;
        }
        return pool[random.Range(0, pool.Count)];
    }

    private static List<int> Candidates(IReadOnlyList<RunTip> tips, RunEnd about, int lastShown)
    {
        var found = new List<int>();
        for (int i = 0; i < tips.Count; i++)
        {
            if (tips[i].about == about && i != lastShown)
            {
                found.Add(i);
            }
        }
        return found;
    }
}
