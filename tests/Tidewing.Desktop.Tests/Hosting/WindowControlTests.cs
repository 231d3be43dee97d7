/*
 * Drives the game's real window with xdotool while the game runs as a separate process.
 * GameProcess.Run blocks until the game exits, so each test first starts a background task that
 * presses keys or resizes the window, and joins it afterwards. The tests then check the exit code,
 * the log and the files left in the working and data folders.
 */
using System.Diagnostics;

namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>A window test that also needs xdotool to type into the window; skipped, with the reason, without either.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardFactAttribute : FactAttribute
{
    public const string Xdotool = "/usr/bin/xdotool";

    public KeyboardFactAttribute()
    {
        // A missing display is reported first; xdotool is looked for only when there is one. A
        // null Skip lets the test run.
        Skip = new DisplayFactAttribute().Skip ?? (File.Exists(Xdotool) ? null : "xdotool is needed to press keys in the window (apt-get install xdotool).");
    }
}

/// <summary>The real window, handled through the X server the way a player's keyboard and desktop would.</summary>
public sealed class WindowControlTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tidewing-f12-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The working folder is kept apart from the data folder, so a file written to the wrong one
    /// can be seen.
    /// </summary>
    public WindowControlTests() => Directory.CreateDirectory(Path.Combine(root, "cwd"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [KeyboardFact]
    public void F12_saves_one_screenshot_in_the_data_folder_and_none_in_the_working_folder()
    {
        string working = Path.Combine(root, "cwd");
        string data = Path.Combine(root, "data");
        using var done = new CancellationTokenSource();
        Task press = Task.Run(() => PressF12UntilAScreenshotIsSaved(data, done.Token));

        (int exitCode, string output, string errors) = GameProcess.Run(working, "--frames", "600", "--data-dir", data);
        // Ends the pressing if no screenshot ever came; otherwise the task would wait for one
        // after the game has gone.
        done.Cancel();
        // Waiting this way rethrows an exception from the task, so a failure in xdotool's start is
        // not lost.
        press.GetAwaiter().GetResult();

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        // Hidden files and folders count too: the working folder must be as empty as it was made.
        Assert.Empty(Directory.GetFileSystemEntries(working));
        string[] shots = Directory.GetFiles(data, "*.png");
        Assert.NotEmpty(shots);
        Assert.All(shots, shot => Assert.StartsWith("screenshot-", Path.GetFileName(shot), StringComparison.Ordinal));
    }

    [KeyboardFact]
    public void F12_without_a_usable_data_folder_says_so_and_leaves_the_players_own_screenshot_alone()
    {
        string working = Path.Combine(root, "cwd");
        string players = Path.Combine(working, "screenshot000.png");
        File.WriteAllText(players, "the player's own picture");
        string data = Path.Combine(root, "data");
        // A file under the data folder's name keeps the game from creating or using that folder.
        File.WriteAllText(data, "a file, not a folder");
        using var done = new CancellationTokenSource();
        // No screenshot can appear in this test, so cancelling is what stops the presses.
        Task press = Task.Run(() => PressF12Until(() => done.IsCancellationRequested));

        (int exitCode, string output, string errors) = GameProcess.Run(working, "--frames", "600", "--data-dir", data);
        done.Cancel();
        press.GetAwaiter().GetResult();

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        Assert.Contains("the screenshot was not saved: the data folder cannot be used", errors, StringComparison.Ordinal);
        // The player's picture must be the only entry, so the game may not fall back to saving in
        // the working folder.
        Assert.Equal([players], Directory.GetFileSystemEntries(working));
        Assert.Equal("the player's own picture", File.ReadAllText(players));
        Assert.Equal("a file, not a folder", File.ReadAllText(data));
    }

    [KeyboardFact]
    public void The_window_does_not_shrink_below_its_minimum()
    {
        string data = Path.Combine(root, "data");
        string shot = Path.Combine(root, "last.png");
        Task shrink = Task.Run(() =>
        {
            // With --sync xdotool waits until a window of that name exists, so the task may start
            // before the game does.
            Xdotool("search", "--sync", "--name", "^Tidewing");
            for (int attempt = 0; attempt < 3; attempt++)
            {
                Thread.Sleep(700);
                // "%@" stands for all windows the search found. The request is repeated, 700 ms
                // apart, in case an early one comes before the window is ready for it.
                Xdotool("search", "--name", "^Tidewing", "windowsize", "%@", "100", "100");
            }
        });

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "360", "--data-dir", data, "--screenshot", shot);
        shrink.GetAwaiter().GetResult();

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        // The log line of the final screenshot tells the window's size; the last such line is the
        // one written closest to the exit.
        string saved = File.ReadAllLines(Path.Combine(data, "tidewing.log")).Last(l => l.Contains("Screenshot saved", StringComparison.Ordinal));
        // Takes the text between the last pair of brackets and splits it at the multiplication
        // sign, not the letter x: "(270×480)" gives 270 and 480.
        string[] size = saved[(saved.LastIndexOf('(') + 1)..saved.LastIndexOf(')')].Split('×');
        Assert.True(int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture) >= 270 && int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture) >= 480, saved);
    }

    /// <summary>Presses F12 now and then until the game has saved a screenshot (a press before the window listens is lost).</summary>
    private static void PressF12UntilAScreenshotIsSaved(string data, CancellationToken done) =>
        PressF12Until(() => done.IsCancellationRequested || (Directory.Exists(data) && Directory.GetFiles(data, "screenshot-*.png").Length > 0));

    /// <summary>
    /// Waits for the window once, then asks before each press whether to go on. A round takes at
    /// least 600 ms: half a second of pause, then the key held down for 100 ms so that it spans
    /// more than an instant.
    /// </summary>
    private static void PressF12Until(Func<bool> enough)
    {
        Xdotool("search", "--sync", "--name", "^Tidewing");
        while (!enough())
        {
            Thread.Sleep(500);
            Xdotool("keydown", "F12");
            Thread.Sleep(100);
            Xdotool("keyup", "F12");
        }
    }

    private static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(KeyboardFactAttribute.Xdotool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            // Arguments go to the program one by one with no shell between, so "^Tidewing" and
            // "%@" need no quoting.
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        // The output is drained before the wait, since a full pipe would stop xdotool from ever
        // exiting.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit(30_000);
    }
}
