using Tidewing.Bench.Running;
using Tidewing.Engine.Input;
using Tidewing.Game;
using Tidewing.Testing;
using Tidewing.Testing.Bot;

namespace Tidewing.Bench.Game;

/// <summary>
/// <c>replay FILE</c>: plays a recorded run back headless on a fresh profile and prints its digest, a line per second.
/// <c>record FILE [--seed S] [--seconds N]</c>: the bot plays a run and it is recorded to FILE, with the same digest.
/// </summary>
internal static class ReplayScenario
{
    /// <summary>An hour of play, well inside what a replay file may hold.</summary>
    private const int MaxSeconds = 3600;

    /// <summary>
    /// The file is read and its options checked before anything plays; one the game's own <c>--replay</c> would
    /// not play (damaged, or an option that is not a run's start) is refused the same way, with exit code 1.
    /// </summary>
    public static Func<int> PrepareReplay(BenchArguments args)
    {
        string path = args.Path("a replay file");
        InputRecording recording;
        try
        {
            recording = InputRecording.Load(path);
            RunStartOptions.Read(recording.Options);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new RefusedArgumentException("the replay cannot be played: " + e.Message, exitCode: 1);
        }
        if (args.Pace.IsSmoke)
        {
            int frames = Math.Min(recording.Frames.Count, (int)(args.Pace.Count(MaxSeconds) / HeadlessGame.FrameSeconds));
            recording = new InputRecording { Seed = recording.Seed, Options = recording.Options, Frames = recording.Frames.GetRange(0, frames) };
        }
        return () =>
        {
            foreach (string line in ReplayRun.Replay(recording))
            {
                Console.WriteLine(line);
            }
            return 0;
        };
    }

    public static Func<int> PrepareRecord(BenchArguments args)
    {
        int seed = args.Number("--seed", 1, int.MinValue, int.MaxValue);
        int seconds = args.Pace.Count(args.Number("--seconds", 60, 1, MaxSeconds));
        string path = args.Path("a file to write the replay to");
        if (Path.GetDirectoryName(path) is string folder && !Directory.Exists(folder))
        {
            throw new RefusedArgumentException($"the folder '{folder}' does not exist.");
        }
        if (Directory.Exists(path))
        {
            throw new RefusedArgumentException($"'{path}' is a folder, not a file.");
        }
        return () =>
        {
            (InputRecording recording, List<string> digest) = ReplayRun.Record(seed, seconds);
            try
            {
                recording.Save(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"bench record: the replay could not be written to '{path}': {e.Message}");
                return 1;
            }
            foreach (string line in digest)
            {
                Console.WriteLine(line);
            }
            return 0;
        };
    }
}
