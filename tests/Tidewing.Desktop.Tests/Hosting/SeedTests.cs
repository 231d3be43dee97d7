/*
 * Launches the real game for 30 frames at a time and reads from its log which seed it played. Each
 * launch gets a data folder of its own under one temporary root, so no launch reads the log or
 * saves of another.
 */
using System.Text.RegularExpressions;

namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>Each launch plays a game of its own unless a seed is asked for, and the log names the seed played.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class SeedTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tidewing-seeds-" + Guid.NewGuid().ToString("N"));

    public SeedTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [DisplayFact]
    public void Launches_without_a_seed_draw_new_ones_and_a_given_seed_is_kept()
    {
        Assert.NotEqual(SeedOfLaunch("first"), SeedOfLaunch("second"));
        Assert.Equal(5, SeedOfLaunch("given", "--seed", "5"));
    }

    private int SeedOfLaunch(string name, params string[] args)
    {
        string data = Path.Combine(root, name);
        (int exitCode, string output, string errors) = GameProcess.Run(root, [.. args, "--frames", "30", "--data-dir", data]);
        // Checked before the log is read, so a launch that failed is reported with its output and
        // not as a missing file.
        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        Match seed = SeedLine().Match(File.ReadAllText(Path.Combine(data, "tidewing.log")));
        Assert.True(seed.Success, "the log names no seed");
        return int.Parse(seed.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The \1 requires the number in the hint to equal the seed named before it, so a log that
    /// advises another seed does not match. Negative seeds are allowed.
    /// </summary>
    [GeneratedRegex(@"Seed (-?\d+) \(--seed \1 plays it again\)\.")]
    private static partial Regex SeedLine();
}
