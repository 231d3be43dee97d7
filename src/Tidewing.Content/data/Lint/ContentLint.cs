namespace Tidewing.Content.data.Lint;

/// <summary>
/// The check of every designer data file built into the game: unknown fields, broken indices and values
/// out of range. Run by the tests, by Debug builds when they load the data, and by --check-data.
/// </summary>
public static class ContentLint
{
    /// <summary>Every fault of every data file, each line naming its file; empty when the data is sound.</summary>
    public static IReadOnlyList<string> Check()
    {
        var problems = new List<string>();
        foreach (IDataFile file in DataAssets.All)
        {
            problems.AddRange(file.Check());
        }
        return problems;
    }

    /// <summary>The report --check-data prints: one line per fault, then a summary line.</summary>
    public static string Report(IReadOnlyList<string> problems) =>
        problems.Count == 0
            ? $"All {DataAssets.All.Count} data files are sound.\n"
            : string.Join('\n', problems) + $"\n{problems.Count} fault{(problems.Count == 1 ? "" : "s")} in the data files.\n";
}
