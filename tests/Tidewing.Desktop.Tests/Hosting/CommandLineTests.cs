namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>The built game started from a shell: what it prints and how it exits before any window opens.</summary>
public sealed class CommandLineTests : IDisposable
{
    private const string NoDisplay = "none";
    private const string DeadDisplay = ":4711";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(NoDisplay, 0, "out", "Usage: Tidewing", "--help")]
    [InlineData(NoDisplay, 2, "err", "unknown option '--fullscreen'", "--fullscreen")]
    [InlineData(NoDisplay, 2, "err", "Usage: Tidewing", "--fullscreen")]
    [InlineData(NoDisplay, 2, "err", "--data-dir needs a value", "--data-dir=")]
    [InlineData(NoDisplay, 1, "err", "no display found: neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(DeadDisplay, 1, "err", "no display found: the X display ':4711' does not answer")]
    public void ExitsWithACodeAndAClearLine(string display, int exitCode, string stream, string expected, params string[] args)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display == NoDisplay ? null : display,
            ["WAYLAND_DISPLAY"] = null,
        };
        (int code, string output, string errors) = GameProcess.Run(folder, environment, [.. args, "--data-dir", Path.Combine(folder, "data")]);

        Assert.True(code == exitCode, $"exit code {code}, wanted {exitCode}; out:\n{output}\nerr:\n{errors}");
        Assert.Contains(expected, stream == "out" ? output : errors, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder));
    }
}
