/*
 * Runs the built game as a separate process whose sound configuration is missing, then judges it
 * by its exit code and the log it leaves in its data folder.
 */
namespace Tidewing.Desktop.Tests.Audio;

[Collection(WindowCollection.Name)]
public class NoDeviceTests
{
    /// <summary>With no sound device to open (the sound system's configuration points nowhere), the game plays silent and says so once.</summary>
    [DisplayFact]
    public void Without_an_audio_device_the_game_runs_silent_and_says_so_once()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-nodevice-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The folder is new and nothing writes this file, so the path cannot exist. Only the
            // child process sees the variable.
            var environment = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = Path.Combine(folder, "no-such-sound-config") };
            (int exitCode, string output, _) = GameProcess.Run(folder, environment, "--frames", "120", "--data-dir", folder);

            Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
            string[] log = File.ReadAllLines(Path.Combine(folder, "tidewing.log"));
            string[] audio = log.Where(l => l.Contains(" Audio: ", StringComparison.Ordinal)).ToArray();
            // Demanding a single audio line catches both a missing notice and one repeated over
            // the 120 frames.
            Assert.True(audio.Length == 1 && audio[0].Contains("no output device", StringComparison.Ordinal),
                "expected one line saying the game runs silent:\n" + string.Join("\n", audio));
            // Error lines that mention raylib are let through, so only other errors fail the test.
            Assert.DoesNotContain(log, l => l.Contains(" ERROR ", StringComparison.Ordinal) && !l.Contains("raylib", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
