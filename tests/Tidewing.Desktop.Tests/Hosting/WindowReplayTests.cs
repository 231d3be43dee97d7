/*
 * Plays one bot run through the built game in a window, replays the saved file the same way, then
 * replays it once more by a direct call to ReplayRun.Replay. The digest lines printed while
 * recording are the reference that both replays must equal. The order is fixed, since the
 * recording has to exist before either replay can load it. Files go to a folder created per test
 * instance and removed on dispose.
 */
using Tidewing.Engine.Input;
using Tidewing.Testing.Bot;

namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>A run recorded in the window plays the same game in the window again and headless, second by second.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowReplayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-replay-" + Guid.NewGuid().ToString("N"));

    public WindowReplayTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_bot_run_recorded_in_the_window_replays_to_the_same_digest_in_the_window_and_headless()
    {
        string file = Path.Combine(folder, "run.replay");
        (int recordCode, string recorded, string recordErrors) =
            GameProcess.Run(folder, "--bot", "--record", file, "--frames", "480", "--seed", "9", "--data-dir", folder);
        Assert.True(recordCode == 0, $"recording exited with {recordCode}:\n{recordErrors}");

        (int replayCode, string replayed, string replayErrors) = GameProcess.Run(folder, "--replay", file, "--data-dir", folder);
        Assert.True(replayCode == 0, $"the replay exited with {replayCode}:\n{replayErrors}");

        List<string> fromRecording = DigestLines(recorded);
        // Two empty lists would compare equal, so a run that printed no digests has to fail here.
        Assert.True(fromRecording.Count >= 3, $"too short a recording to compare:\n{recorded}");
        Assert.Equal(fromRecording, DigestLines(replayed));
        Assert.Equal(fromRecording, ReplayRun.Replay(InputRecording.Load(file)));
        Assert.False(File.Exists(Path.Combine(folder, "settings.json")), "a recorded run wrote into the player's own data folder");
    }

    /// <summary>
    /// Trimming removes a carriage return left by Windows line ends, which would otherwise break
    /// the comparison.
    /// </summary>
    private static List<string> DigestLines(string output) =>
        [.. output.Split('\n', StringSplitOptions.TrimEntries).Where(line => line.StartsWith("t=", StringComparison.Ordinal))];
}
