/*
 * Starts the built game in a window for a plain run, the gallery and a bot run, and judges each by
 * its exit code and the files it leaves. The two attributes and the collection defined first are
 * shared with the other window tests: the attributes skip a test without a display, and the
 * collection keeps the tests in it from running side by side. Each smoke test makes its own
 * temporary folder, passes it as the data folder and deletes it at the end.
 */
namespace Tidewing.Desktop.Tests;

/// <summary>A fact that is skipped, with the reason, when there is no display to open a window on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        // Only Linux is checked, and either variable is enough to run. An empty value counts as
        // unset.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // xUnit skips a test whose Skip text is not null, so leaving it unset lets the test
            // run.
            Skip = "No display (DISPLAY is not set): the window smoke test needs one; run it under xvfb-run -a.";
        }
    }
}

/// <summary>A table of cases that is skipped, with the reason, when there is no display to open a window on.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// Borrows the reason from a fact attribute, so both kinds of test follow one display rule. A
    /// null reason passes through and the cases run.
    /// </summary>
    public DisplayTheoryAttribute() => Skip = new DisplayFactAttribute().Skip;
}

/// <summary>
/// Tests that start the game run one at a time: a busy virtual display may refuse a client that connects while
/// another is connecting, and the game would then report that no display answered.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    /// <summary>
    /// Test classes join the collection by this string, and a constant can be used as an attribute
    /// argument.
    /// </summary>
    public const string Name = "Game windows";
}

[Collection(WindowCollection.Name)]
public class SmokeTests
{
    private const int Frames = 240;

    [DisplayFact]
    public void TheBuiltGameRunsFramesAndSavesAScreenshot()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string screenshot = Path.Combine(folder, "last-frame.png");
            (int exitCode, string output, _) = GameProcess.Run(folder, "--frames", Frames.ToString(), "--screenshot", screenshot, "--data-dir", folder);

            Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
            // The summary has to account for the same number of frames as was asked for on the
            // command line.
            GameProcess.AssertSummary(output, Frames);
            Assert.True(File.Exists(screenshot), "no screenshot was written");
            Assert.True(GameProcess.DistinctColours(screenshot) > 1, "the screenshot is a single colour");
            Assert.True(File.Exists(Path.Combine(folder, "tidewing.log")), "no log file in the data folder");
        }
        finally
        {
            // Runs after a failed assertion too. The folder is gone by then, so whatever is needed
            // to understand a failure must be in the assertion's message.
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void TheGalleryOpensWithEveryElementDrawnAndNoErrors()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string screenshot = Path.Combine(folder, "gallery.png");
            (int exitCode, string output, _) = GameProcess.Run(folder, "--gallery", "--frames", "120", "--screenshot", screenshot, "--data-dir", folder);

            Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
            Assert.True(File.Exists(screenshot), "no screenshot of the gallery was written");
            // A plain run only has to show more than one colour. The gallery is held to a higher
            // count, which a nearly blank window would not reach.
            Assert.True(GameProcess.DistinctColours(screenshot) > 12, "the gallery screenshot shows too few colours to hold its panels");
            // The spaces make ERROR match as a word of its own and not as part of a longer one.
            string[] errors = File.ReadAllLines(Path.Combine(folder, "tidewing.log")).Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToArray();
            Assert.True(errors.Length == 0, "the gallery logged errors:\n" + string.Join("\n", errors));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void TheBotFliesARunStartedAtOnceWithChosenWeapons()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-bot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            (int exitCode, string output, _) = GameProcess.Run(folder,
                "--wave", "3", "--loadout", "MachineGun:Epic,BoucingStar:Rare", "--bot", "--frames", "360", "--data-dir", folder);

            Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
            string[] log = File.ReadAllLines(Path.Combine(folder, "tidewing.log"));
            // The log must repeat the weapon list exactly as it was passed above, spelling
            // included, so the two texts have to change together.
            Assert.Contains(log, l => l.Contains("Quick start: wave 3, weapons MachineGun:Epic,BoucingStar:Rare", StringComparison.Ordinal));
            // Without this line a run in which the bot never took over could still exit with 0 and
            // pass.
            Assert.Contains(log, l => l.Contains("The bot flies the plane and answers the screens.", StringComparison.Ordinal));
            string[] errors = log.Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToArray();
            Assert.True(errors.Length == 0, "the run logged errors:\n" + string.Join("\n", errors));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
