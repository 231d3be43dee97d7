using System.Globalization;
using Tidewing.Engine.Input;
using Tidewing.Testing.Bot;

namespace Tidewing.Bench.Game;

/// <summary>
/// <c>replay FILE</c>: plays a recorded run back headless and prints its digest, a line per second.
/// <c>record FILE [--seed S] [--seconds N]</c>: the bot plays a run and it is recorded to FILE, with the same digest.
/// </summary>
internal static class ReplayScenario
{
    public static void Replay(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("replay needs a replay file.");
            System.Environment.ExitCode = 2;
            return;
        }
        InputRecording recording;
        try
        {
            recording = InputRecording.Load(args[1]);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("replay: " + e.Message);
            System.Environment.ExitCode = 1;
            return;
        }
        foreach (string line in ReplayRun.Replay(recording))
        {
            Console.WriteLine(line);
        }
    }

    public static void Record(string[] args)
    {
        if (args.Length < 2 || args[1].StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("record needs a file to write.");
            System.Environment.ExitCode = 2;
            return;
        }
        (InputRecording recording, List<string> digest) = ReplayRun.Record(Number(args, "--seed", 1), Number(args, "--seconds", 60));
        recording.Save(args[1]);
        foreach (string line in digest)
        {
            Console.WriteLine(line);
        }
    }

    private static int Number(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length &&
               int.TryParse(args[at + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }
}
