/*
 * Starts the built game on data folders prepared to make some kind of saving fail, and compares
 * what it reports with what is on disk. Each test sets up its obstacle under a new root folder,
 * runs the game for a fixed number of frames, then reads the exit code, the error stream or the
 * log. The closing line matters most, as it must tell what was saved and what was not. A last test
 * runs with no obstacle, for comparison.
 */
namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>The built game started on a data folder it cannot save into: it runs, says why, and closes truthfully.</summary>
[Collection(WindowCollection.Name)]
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tidewing-faults-" + Guid.NewGuid().ToString("N"));

    public DataFolderFaultTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [DisplayFact]
    public void A_data_folder_that_is_a_file_still_plays_and_logs_to_the_error_stream()
    {
        string data = Path.Combine(root, "data");
        // A file at this path means no folder can be made there, and so no log inside it; the
        // messages are looked for on the error stream instead.
        File.WriteAllText(data, "a file");

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "90", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        Assert.Contains("the data folder cannot be used", errors, StringComparison.Ordinal);
        Assert.Contains("Tidewing closed; settings NOT saved", errors, StringComparison.Ordinal);
        // The game must not replace or alter the file that stands in its way.
        Assert.Equal("a file", File.ReadAllText(data));
    }

    [DisplayFact]
    public void A_settings_file_that_is_a_folder_is_reported_once_and_the_close_line_says_so()
    {
        string data = Path.Combine(root, "data");
        // A folder that has the settings file's name makes the save fail while the rest of the
        // data folder can still be written, the log included.
        Directory.CreateDirectory(Path.Combine(data, "settings.json"));

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "240", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        string[] log = File.ReadAllLines(Path.Combine(data, "tidewing.log"));
        // Exactly one such line may appear, so a failure logged again on a later attempt fails the
        // test.
        Assert.Single(log, l => l.Contains(" ERROR ", StringComparison.Ordinal) && l.Contains("settings.json could not be saved", StringComparison.Ordinal));
        Assert.Contains("Tidewing closed; settings NOT saved: settings.json could not be saved", log[^1], StringComparison.Ordinal);
        // A save that fails must not leave its temporary file behind.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [DisplayFact]
    public void A_second_copy_on_the_folder_plays_saving_nothing_and_leaves_the_first_copys_log_alone()
    {
        string data = Path.Combine(root, "data");
        string log = Path.Combine(data, "tidewing.log");
        // The first copy runs in the background for 900 frames so that it still holds the folder
        // while the second one starts and ends.
        Task<(int, string, string)> first = Task.Run(() => GameProcess.Run(root, "--frames", "900", "--data-dir", data));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Waiting for the first frame makes sure which copy has the folder. After 60 seconds the
        // loop gives up and the checks below decide.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("First frame shown", StringComparison.Ordinal)) && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(50);
        }

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "60", "--data-dir", data);
        (int firstExit, _, string firstErrors) = first.GetAwaiter().GetResult();

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        Assert.True(firstExit == 0, $"the first copy's exit code {firstExit}; err:\n{firstErrors}");
        Assert.Contains("another Tidewing is using this save folder", errors, StringComparison.Ordinal);
        Assert.Contains("Tidewing closed; settings NOT saved: another Tidewing is using this save folder", errors, StringComparison.Ordinal);
        // A log moved aside would show up under this name.
        Assert.False(File.Exists(Path.Combine(data, "tidewing.1.log")), "the second copy moved the first copy's log aside");
        // Read after both copies have ended, so the last line shows that the first one closed
        // normally and the second added nothing after it.
        Assert.EndsWith("Tidewing closed; settings saved.", File.ReadAllLines(log)[^1], StringComparison.Ordinal);
    }

    [DisplayFact]
    public void An_unlock_file_that_cannot_be_saved_is_named_in_the_close_line_beside_the_saved_settings()
    {
        string data = Path.Combine(root, "data");
        // A folder blocks the file of this name only; settings.json can still be written, so the
        // closing line has to report one success and one failure.
        Directory.CreateDirectory(Path.Combine(data, "mmD"));

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "90", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        string[] log = File.ReadAllLines(Path.Combine(data, "tidewing.log"));
        Assert.Contains("Tidewing closed; settings saved, unlocks NOT saved: mmD could not be saved", log[^1], StringComparison.Ordinal);
    }

    [DisplayFact]
    public void A_sound_run_logs_no_window_library_chatter_and_closes_with_its_settings_saved()
    {
        string data = Path.Combine(root, "data");

        (int exitCode, string output, string errors) = GameProcess.Run(root, "--frames", "60", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}; out:\n{output}\nerr:\n{errors}");
        string[] log = File.ReadAllLines(Path.Combine(data, "tidewing.log"));
        // Lines from raylib may appear only as errors.
        Assert.DoesNotContain(log, l => l.Contains(" raylib: ", StringComparison.Ordinal) && !l.Contains(" ERROR ", StringComparison.Ordinal));
        Assert.EndsWith("Tidewing closed; settings saved.", log[^1], StringComparison.Ordinal);
    }
}
