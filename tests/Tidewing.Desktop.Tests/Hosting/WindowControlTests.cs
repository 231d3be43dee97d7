using System.Diagnostics;

namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>A window test that also needs xdotool to type into the window; skipped, with the reason, without either.</summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    public const string Xdotool = "/usr/bin/xdotool";

    public KeyboardFactAttribute()
    {
        Skip = new DisplayFactAttribute().Skip ?? (File.Exists(Xdotool) ? null : "xdotool is needed to press keys in the window (apt-get install xdotool).");
    }
}

/// <summary>The real window, handled through the X server the way a player's keyboard and desktop would.</summary>
public sealed class WindowControlTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tidewing-f12-" + Guid.NewGuid().ToString("N"));

    public WindowControlTests() => Directory.CreateDirectory(Path.Combine(root, "cwd"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [KeyboardFact]
    public void F12_saves_one_screenshot_in_the_data_folder_and_none_in_the_working_folder()
    {
        string working = Path.Combine(root, "cwd");
        string data = Path.Combine(root, "data");
        Task press = Task.Run(PressF12WhenTheWindowIsUp);

        (int exitCode, string output, string errors) = GameProcess.Run(working, "--frames", "360", "--data-dir", data);
        press.GetAwaiter().GetResult();

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        Assert.Empty(Directory.GetFileSystemEntries(working));
        string[] shots = Directory.GetFiles(data, "*.png");
        Assert.True(shots.Length == 1, "screenshots in the data folder: " + string.Join(", ", shots.Select(Path.GetFileName)));
        Assert.StartsWith("screenshot-", Path.GetFileName(shots[0]), StringComparison.Ordinal);
    }

    [KeyboardFact]
    public void The_window_does_not_shrink_below_its_minimum()
    {
        string data = Path.Combine(root, "data");
        string shot = Path.Combine(root, "last.png");
        Task shrink = Task.Run(() =>
        {
            Xdotool("search", "--sync", "--name", "^Tidewing");
            Thread.Sleep(1000);
            Xdotool("search", "--name", "^Tidewing", "windowsize", "%@", "100", "100");
        });

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "360", "--data-dir", data, "--screenshot", shot);
        shrink.GetAwaiter().GetResult();

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        string saved = File.ReadAllLines(Path.Combine(data, "tidewing.log")).Last(l => l.Contains("Screenshot saved", StringComparison.Ordinal));
        string[] size = saved[(saved.LastIndexOf('(') + 1)..saved.LastIndexOf(')')].Split('×');
        Assert.True(int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture) >= 270 && int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture) >= 480, saved);
    }

    private static void PressF12WhenTheWindowIsUp()
    {
        Xdotool("search", "--sync", "--name", "^Tidewing");
        Thread.Sleep(1000);
        Xdotool("keydown", "F12");
        Thread.Sleep(100);
        Xdotool("keyup", "F12");
    }

    private static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(KeyboardFactAttribute.Xdotool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit(30_000);
    }
}
