/*
 * Starts the built game as a separate process and judges it by its exit code, its error output,
 * its log and the files it leaves. Each test has a root folder with the game's data inside it. The
 * signal test must wait for the first frame before it sends anything, and reads the log and the
 * recording after the process has ended.
 */
using System.Globalization;
using Tidewing.Engine.Input;

namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>The built game ended from outside, and started where it cannot draw: it closes as its close button would, or says why not.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProcessEndTests : IDisposable
{
    /// <summary>Above any process id Linux hands out, so no process can own it.</summary>
    private const string GoneOwner = "2147483646";

    private readonly GameProcess.TempFolder root = GameProcess.NewFolder("process-end");

    public void Dispose() => root.Dispose();

    private string Data => Path.Combine(root.Path, "data");

    private string LogText => File.ReadAllText(Path.Combine(Data, "tidewing.log"));

    [DisplayTheory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("HUP", false)]
    [InlineData("TERM", true)]
    public void A_close_signal_runs_the_close_sequence_of_a_recorded_run(string signal, bool recordPathTakenByAFolder)
    {
        // The game's temporary folder is moved here through TMPDIR, so its clean-up meets only the
        // profiles laid out below.
        string temporary = Directory.CreateDirectory(Path.Combine(root.Path, "tmp")).FullName;
        // Named after a process that cannot exist, so the game should clear it away.
        string stale = Directory.CreateDirectory(Path.Combine(temporary, $"tidewing-run-{GoneOwner}-0f")).FullName;
        File.WriteAllText(Path.Combine(stale, "settings.json"), "{}");
        // Named after the test's own process, which is running and started before the folder was
        // written, so the game must leave it alone.
        string live = Directory.CreateDirectory(Path.Combine(temporary, $"tidewing-run-{System.Environment.ProcessId}-1f")).FullName;
        string record = Path.Combine(root.Path, "run.replay");

        GameProcess.Running game = GameProcess.Start(root.Path, new Dictionary<string, string?> { ["TMPDIR"] = temporary },
            "--record", record, "--seed", "4", "--data-dir", Data);
        WaitForTheFirstFrame(game);
        // The path is blocked only once the game is running, so the failure comes when the
        // recording is saved at the close.
        if (recordPathTakenByAFolder)
        {
            Directory.CreateDirectory(record);
        }
        (int killed, _, string killErrors) = GameProcess.RunProgram("/bin/kill", ["-s", signal, game.Id.ToString(CultureInfo.InvariantCulture)], root.Path, null);
        // This exit code tells only that the signal was sent; Finish then collects the game's own.
        Assert.True(killed == 0, killErrors);
        (int code, string output, string errors) = game.Finish();

        // A recording that cannot be saved turns the exit code into 1, but the rest of the close
        // sequence must still run.
        int expected = recordPathTakenByAFolder ? 1 : 0;
        Assert.True(code == expected, $"exit code {code}, wanted {expected}; out:\n{output}\nerr:\n{errors}");
        string[] log = File.ReadAllLines(Path.Combine(Data, "tidewing.log"));
        Assert.Contains(log, line => line.EndsWith($"Closing: SIG{signal} received.", StringComparison.Ordinal));
        // This has to be the last line of the log, in the failing case as well.
        Assert.Contains("Tidewing closed; settings saved.", log[^1], StringComparison.Ordinal);
        if (recordPathTakenByAFolder)
        {
            Assert.Contains("the run could not be recorded", errors, StringComparison.Ordinal);
        }
        else
        {
            Assert.NotEmpty(InputRecording.Load(record).Frames);
        }
        // No half-written recording may stay behind under a temporary name.
        Assert.Empty(Directory.GetFiles(root.Path, "*.tmp"));
        // The stale profile is gone, the live one is kept, and the game has left no run folder of
        // its own.
        Assert.Equal([live], Directory.GetDirectories(temporary, "tidewing-run-*"));
    }

    /// <summary>
    /// LIBGL_DRIVERS_PATH tells Mesa where to look for its drivers; pointing it at a folder that
    /// does not exist leaves it none to load.
    /// </summary>
    [DisplayFact]
    public void Without_a_usable_OpenGL_the_game_says_so_and_exits_with_1()
    {
        (int code, string output, string errors) = GameProcess.Run(root.Path,
            new Dictionary<string, string?> { ["LIBGL_DRIVERS_PATH"] = "/nonexistent" }, "--frames", "30", "--data-dir", Data);

        Assert.True(code == 1, $"exit code {code}; out:\n{output}\nerr:\n{errors}");
        Assert.Contains("Tidewing: no OpenGL 3.3 found", errors, StringComparison.Ordinal);
        Assert.Contains("ERROR Window: no OpenGL 3.3 found", LogText, StringComparison.Ordinal);
    }

    /// <summary>Close signals are heard once the window is up; the log says when its first frame was shown.</summary>
    private void WaitForTheFirstFrame(GameProcess.Running game)
    {
        string log = Path.Combine(Data, "tidewing.log");
        DateTime giveUp = DateTime.UtcNow.AddSeconds(60);
        // The file is checked first because the game creates it some time after the start, and
        // reading a missing file would throw.
        while (!(File.Exists(log) && LogText.Contains("First frame shown", StringComparison.Ordinal)))
        {
            if (DateTime.UtcNow > giveUp)
            {
                // Finish is called while the message is being built, so the failure shows how the
                // game ended and what it printed.
                Assert.Fail("the game showed no first frame within 60 s: " + game.Finish());
            }
            Thread.Sleep(50);
        }
    }
}
