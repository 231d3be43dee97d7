/*
 * Runs the built game in a child process with chosen arguments and display variables, and checks
 * its exit code and the text on one output stream. Every run here ends before a window is needed,
 * because of the arguments or because no display can be reached. The constructor makes a folder
 * for each test case, which serves as working directory, so relative paths in the arguments
 * resolve inside it, and Dispose removes it.
 */
namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>The built game started from a shell: what it prints and how it exits before any window opens.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// A marker for the test rows, never passed on: the test turns it into null, which removes
    /// DISPLAY from the child's environment.
    /// </summary>
    private const string NoDisplay = "none";
    private const string DeadDisplay = ":4711";

    /// <summary>
    /// xUnit creates a new instance for each row, so no row sees files left by another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row gives the display, exit code, stream to search, expected text and then the
    /// arguments. Codes follow the cause: 2 for arguments that are refused, 1 for a display or
    /// replay that cannot be used, 0 for success.
    /// </summary>
    [Theory]
    [InlineData(NoDisplay, 0, "out", "Usage: Tidewing", "--help")]
    [InlineData(NoDisplay, 0, "out", "data files are sound.", "--check-data")]
    [InlineData(NoDisplay, 2, "err", "unknown option '--fullscreen'", "--fullscreen")]
    [InlineData(NoDisplay, 2, "err", "Usage: Tidewing", "--fullscreen")]
    [InlineData(NoDisplay, 2, "err", "--data-dir needs a value", "--data-dir=")]
    [InlineData(NoDisplay, 2, "err", "--loadout: 'Laser' is no weapon kind", "--loadout", "Laser:Rare")]
    [InlineData(NoDisplay, 2, "err", "--wave needs a wave number from 0 to 14, not '-1'", "--wave", "-1")]
    [InlineData(NoDisplay, 2, "err", "--wave needs a wave number from 0 to 14, not '999'", "--wave", "999")]
    [InlineData(NoDisplay, 2, "err", "--shop needs a wave number from 0 to 14, not '20'", "--shop", "20")]
    [InlineData(NoDisplay, 1, "err", "no display found: neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(DeadDisplay, 1, "err", "no display found: the X display ':4711' does not answer")]
    [InlineData(NoDisplay, 2, "err", "--record and --replay cannot be used together", "--record", "a", "--replay", "b")]
    [InlineData(NoDisplay, 2, "err", "replays' is a folder; give the file to write the run to", "--record", "replays")]
    [InlineData(NoDisplay, 2, "err", "--record: the folder of", "--record", "missing/run.replay")]
    [InlineData(NoDisplay, 2, "err", "--shop, --ladder and --screen cannot be recorded or replayed", "--record", "a", "--shop", "2")]
    [InlineData(NoDisplay, 1, "err", "the replay cannot be played: replay file", "--replay", "replays/missing.replay")]
    [InlineData(NoDisplay, 1, "err", "damaged.replay, line 3: expected 'frames'", "--replay", "replays/damaged.replay")]
    [InlineData(NoDisplay, 1, "err", "replay option: --wave needs a wave number", "--replay", "replays/bad-option.replay")]
    [InlineData(NoDisplay, 1, "err", "replay option '--data-dir /etc' names a place on disk", "--replay", "replays/elsewhere.replay")]
    public void ExitsWithACodeAndAClearLine(string display, int exitCode, string stream, string expected, params string[] args)
    {
        string replays = Directory.CreateDirectory(Path.Combine(folder, "replays")).FullName;
        File.WriteAllText(Path.Combine(replays, "damaged.replay"), "tidewing-replay 1\nseed 3\nframes many\n");
        File.WriteAllText(Path.Combine(replays, "bad-option.replay"), "tidewing-replay 1\nseed 3\noption --wave x\nframes 0\n");
        File.WriteAllText(Path.Combine(replays, "elsewhere.replay"), "tidewing-replay 1\nseed 3\noption --data-dir /etc\nframes 0\n");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display == NoDisplay ? null : display,
            ["WAYLAND_DISPLAY"] = null,
        };
        (int code, string output, string errors) = GameProcess.Run(folder, environment, [.. args, "--data-dir", Path.Combine(folder, "data")]);

        Assert.True(code == exitCode, $"exit code {code}, wanted {exitCode}; out:\n{output}\nerr:\n{errors}");
        Assert.Contains(expected, stream == "out" ? output : errors, StringComparison.Ordinal);
        // GetFiles looks at the top level only and skips folders, so the replays folder does not
        // count, but a recording started as \"a\" before the refusal would.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData("--help", 0)]
    [InlineData("--fullscreen", 2)]
    public void The_usage_ends_its_last_line(string option, int exitCode)
    {
        (int code, string output, string errors) = GameProcess.Run(folder, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, [option]);

        Assert.Equal(exitCode, code);
        // Usage that was asked for goes to the output stream; usage shown after a wrong option
        // goes to the error stream.
        Assert.EndsWith("\n", code == 0 ? output : errors, StringComparison.Ordinal);
    }
}
