using Tidewing.Engine.Input;
using Tidewing.Game;

namespace Tidewing.Testing.Bot;

/// <summary>Records runs played by the bot and plays recordings back headless, each giving its digest line of every second.</summary>
public static class ReplayRun
{
    private const int FramesPerSecond = 120;

    /// <summary>
    /// The bot plays a fresh game of <paramref name="seed"/> (started at once with <paramref name="start"/>, when given)
    /// for <paramref name="seconds"/>; its input and digest.
    /// </summary>
    public static (InputRecording Recording, List<string> Digest) Record(int seed, int seconds, RunStart? start = null)
    {
        var frames = new List<InputFrame>(seconds * FramesPerSecond);
        var digest = new List<string>(seconds);
        using HeadlessGame game = HeadlessGame.BootRecording(seed, start, frames);
        var bot = new BotDriver(game);
        DigestUpTo(game, frames.Count, digest);
        while (frames.Count < seconds * FramesPerSecond)
        {
            bot.BeforeFrame();
            game.Frames(1);
            DigestUpTo(game, frames.Count, digest);
        }
        return (new InputRecording { Seed = seed, Options = RunStartOptions.Write(start), Frames = frames }, digest);
    }

    /// <summary>The digest of <paramref name="recording"/> played back in a fresh headless game, started as it was.</summary>
    public static List<string> Replay(InputRecording recording)
    {
        var digest = new List<string>(recording.Frames.Count / FramesPerSecond);
        HeadlessGame.Replay(recording, RunStartOptions.Read(recording.Options), (game, frame) =>
        {
            if (frame % FramesPerSecond == 0)
            {
                digest.Add(RunDigest.Line(frame / FramesPerSecond, game.FrameLogLines));
            }
        });
        return digest;
    }

    private static void DigestUpTo(HeadlessGame game, int frames, List<string> digest)
    {
        if (frames > 0 && frames % FramesPerSecond == 0 && digest.Count < frames / FramesPerSecond)
        {
            digest.Add(RunDigest.Line(frames / FramesPerSecond, game.FrameLogLines));
        }
    }
}
