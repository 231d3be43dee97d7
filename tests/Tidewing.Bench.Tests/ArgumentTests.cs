/*
 * Feeds the bench unusable command lines through BenchConsole, which catches standard output and
 * the error stream, and checks the exit code, the reason given and that no trace is left. xUnit
 * builds a new instance of the class for each data row, so each row starts with its own folder
 * holding the same two replay files and removes it afterwards.
 */
namespace Tidewing.Bench.Tests;

/// <summary>Command lines the bench cannot use: each gets a line saying why and an exit code, and nothing runs.</summary>
public sealed class ArgumentTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public ArgumentTests()
    {
        // Well formed with zero frames, so its option line, which names a folder on disk, is the
        // reason for refusal.
        File.WriteAllText(Path.Combine(folder.Path, "elsewhere.replay"), "tidewing-replay 1\nseed 3\noption --data-dir /etc\nframes 0\n");
        File.WriteAllText(Path.Combine(folder.Path, "damaged.replay"), "tidewing-replay 1\nseed 3\nframes many\n");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Code 2 goes with a command line that is wrong in itself, code 1 with a replay file that is
    /// missing or cannot be played.
    /// </summary>
    [Theory]
    [InlineData(2, "Name a scenario", "")]
    [InlineData(2, "Unknown scenario 'fly'", "fly")]
    [InlineData(2, "bench bot: --seed needs a whole number from -2147483648 to 2147483647, not 'abc'", "bot --seed abc")]
    [InlineData(2, "bench bot: unknown option '--fast'", "bot --fast")]
    [InlineData(2, "bench bot: --wave needs a wave number from 0 to 14, not 'x'", "bot --wave x")]
    [InlineData(2, "bench bot: --storm needs a whole number from 0 to 8, not '9'", "bot --storm 9")]
    [InlineData(2, "bench bot: --workshop needs none or full, not 'half'", "bot --workshop half")]
    [InlineData(2, "bench bot: --workshop needs a value.", "bot --workshop")]
    [InlineData(2, "bench combat: --seed needs a value.", "combat --seed")]
    [InlineData(2, "bench combat: --seed needs a value after '='.", "combat --seed=")]
    [InlineData(2, "bench combat: --seed is given more than once.", "combat --seed 1 --seed=2")]
    [InlineData(2, "bench swarm: --scale needs a whole number from 1 to 8, not '0'", "swarm --scale 0")]
    [InlineData(2, "bench swarm: unexpected argument 'big'", "swarm big")]
    [InlineData(2, "bench record: needs a file to write the replay to.", "record")]
    [InlineData(2, "bench record: needs a file to write the replay to.", "record --seed 3")]
    [InlineData(2, "bench record: the folder '/missing' does not exist.", "record /missing/x")]
    [InlineData(2, "bench record: --seconds needs a whole number from 1 to 3600, not '-5'", "record {dir}/x --seconds -5")]
    [InlineData(2, "bench record: --seconds needs a whole number from 1 to 3600, not '99999999'", "record {dir}/x --seconds 99999999")]
    [InlineData(2, "bench record: '{dir}' is a folder, not a file.", "record {dir}")]
    [InlineData(2, "bench replay: needs a replay file.", "replay")]
    [InlineData(1, "bench replay: the replay cannot be played: replay option '--data-dir /etc' names a place on disk", "replay {dir}/elsewhere.replay")]
    [InlineData(1, "bench replay: the replay cannot be played: replay file '{dir}/none.replay' does not exist", "replay {dir}/none.replay")]
    [InlineData(1, "damaged.replay, line 3: expected 'frames'", "replay {dir}/damaged.replay")]
    public void Are_refused_with_a_reason(int exitCode, string expected, string line)
    {
        // Splitting an empty string gives one empty argument, so the case without arguments needs
        // its own empty array. The folder is put in before the split, so its path must hold no
        // spaces.
        string[] args = line.Length == 0 ? [] : line.Replace("{dir}", folder.Path, StringComparison.Ordinal).Split(' ');

        (int code, string output, string errors) = BenchConsole.Run(args);

        Assert.Equal(exitCode, code);
        Assert.Contains(expected.Replace("{dir}", folder.Path, StringComparison.Ordinal), errors, StringComparison.Ordinal);
        Assert.Empty(output);
        // Exactly the two files from the constructor may remain: a refused record to {dir}/x must
        // not have created x. Sorting is needed because the file system lists entries in no
        // guaranteed order.
        Assert.Equal(["damaged.replay", "elsewhere.replay"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
    }
}
