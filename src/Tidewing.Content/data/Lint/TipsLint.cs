/*
 * Checks each tip's text and subject, then counts the tips for each RunEnd value, so that every
 * ending has something to show. Faults gather in one LintReport.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/tips.json, one line per fault.</summary>
public static class TipsLint
{
    private const string File = "data/tips.json";

    /// <summary>The most characters the results' tip line shows at its smallest type.</summary>
    public const int LongestTip = 90;

    public static IReadOnlyList<string> Problems(TipsFile file)
    {
        var report = new LintReport();
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < file.tips.Count; i++)
        {
            RunTip tip = file.tips[i];
            string where = $"{File} tips[{i}]";
            report.Named(tip.text, where + " text");
            report.Require(tip.text.Length <= LongestTip, $"{where} text must be at most {LongestTip} characters (is {tip.text.Length})");
            // Spaces at the ends and letter case are ignored, so "Fly low" and " fly LOW" count as
            // the same tip.
            report.Require(seen.Add(tip.text.Trim()), $"{where} repeats an earlier tip");
            // A number in the data can become a RunEnd value that has no name, hence the number in
            // the message.
            report.Require(Enum.IsDefined(tip.about), $"{where} about names no ending of a run ({(int)tip.about})");
        }
        foreach (RunEnd end in Enum.GetValues<RunEnd>())
        {
            int count = file.tips.Count(t => t.about == end);
            // Tips about Any are counted for Any alone and do not make up for an ending without
            // its own tip.
            int least = end == RunEnd.Any ? 2 : 1;
            report.Require(count >= least, $"{File} must hold at least {least} tip{(least == 1 ? "" : "s")} about {end} (holds {count})");
        }
        return report.Problems;
    }
}
