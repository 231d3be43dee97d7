/*
 * Decides from the command line what this run does and returns the process exit code. Main tries
 * the one-shot tasks first (probe answer, help, version, data check, icons), then validates
 * recording, replay and display, and only then builds and runs the host. Code 2 means unusable
 * arguments or an unusable recording path, and 1 a task or start-up check that failed; the game
 * itself returns whatever the host's Run gives.
 */
using Tidewing.Content.data.Lint;
using Tidewing.Desktop.Hosting;
using Tidewing.Engine.Input;
using Tidewing.Game;

namespace Tidewing.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Matches only when the flag is the sole argument, and comes before the option parser so
        // that the probe's answer never depends on it.
        if (args is [GlProbe.Flag])
        {
            return GlProbe.Answer();
        }
        if (!HostOptions.TryParse(args, out HostOptions options, out string error))
        {
            Console.Error.WriteLine("Tidewing: " + error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.PrintVersion)
        {
            Console.Out.WriteLine(GameVersion.Title);
            return 0;
        }
        if (options.CheckData)
        {
            return CheckData();
        }
        if (options.WriteIconsTo is string iconFolder)
        {
            return WriteIcons(iconFolder);
        }
        // Checked up front, so a bad path is reported before the host is built rather than after a
        // session has been played.
        if (options.RecordPath is string recordPath && RecordTarget.FindProblem(recordPath) is string unusable)
        {
            Console.Error.WriteLine("Tidewing: " + unusable);
            return 2;
        }
        InputRecording? replay = null;
        if (options.ReplayPath is string replayPath)
        {
            try
            {
                replay = InputRecording.Load(replayPath);
                // The result is dropped: the call is made for its exceptions, so unreadable
                // options end in the message below instead of failing inside the host.
                RunStartOptions.Read(replay.Options);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Tidewing: the replay cannot be played: " + e.Message);
                return 1;
            }
        }
        if (DisplayProbe.FindProblem() is string problem)
        {
            Console.Error.WriteLine("Tidewing: no display found: " + problem + "; the game needs an X11 or Wayland desktop.");
            return 1;
        }
        // The OpenGL check runs in a copy of the game while this one prepares its start-up.
        GlProbe? openGl = OperatingSystem.IsLinux() ? GlProbe.Start() : null;
        using var host = new DesktopHost(options, replay, openGl);
        return host.Run();
    }

    /// <summary>Runs the content lint over the built-in data: 0 and one line when it is sound, 1 and every fault when not.</summary>
    private static int CheckData()
    {
        IReadOnlyList<string> problems = ContentLint.Check();
        (problems.Count == 0 ? Console.Out : Console.Error).Write(ContentLint.Report(problems));
        return problems.Count == 0 ? 0 : 1;
    }

    private static int WriteIcons(string folder)
    {
        try
        {
            foreach (string file in GameIcon.WriteFiles(folder))
            {
                Console.Out.WriteLine(file);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tidewing: the icons could not be written to {folder}: {e.Message}");
            return 1;
        }
    }
}
