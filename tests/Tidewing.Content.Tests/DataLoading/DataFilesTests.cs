/*
 * Holds the JSON resources embedded in the content assembly against the DataAssets registry, then
 * loads and lints each one. EmbeddedDataNames feeds both the comparison and the theory, so a new
 * data file gets its own case without an edit here.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

/// <summary>Every designer data file is built in, registered, readable, and passes the lint of its kind.</summary>
public sealed class DataFilesTests
{
    public static TheoryData<string> BuiltInFiles()
    {
        var names = new TheoryData<string>();
        foreach (string name in EmbeddedDataNames())
        {
            names.Add(name);
        }
        return names;
    }

    [Fact]
    public void The_built_in_files_are_exactly_the_registered_ones()
    {
        // Both sides are in ordinal order because the comparison goes element by element; a file
        // that is only embedded or only registered makes it fail.
        string[] registered = DataAssets.All.Select(file => file.ResourceName).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(registered, EmbeddedDataNames());
        Assert.Equal(registered.Length, registered.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(BuiltInFiles))]
    public void Each_file_loads_and_passes_its_lint(string resourceName)
    {
        // Single throws when the name is registered twice or not at all.
        IDataFile file = DataAssets.All.Single(candidate => candidate.ResourceName == resourceName);

        Assert.Empty(file.Lint(file.Load()));
    }

    [Fact]
    public void The_whole_lint_passes_and_says_so()
    {
        IReadOnlyList<string> problems = ContentLint.Check();

        Assert.Empty(problems);
        // The count comes from the registry, while the wording and the final newline must match
        // exactly.
        Assert.Equal($"All {DataAssets.All.Count} data files are sound.\n", ContentLint.Report(problems));
    }

    private static string[] EmbeddedDataNames() =>
        typeof(DataAssets).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("data/", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
