/*
 * Checks that a recorded run can be repeated exactly from its file. ReplayRun.Record lets the bot
 * play and returns the input together with a digest of one line per second; the recording is
 * written to text, read back and replayed, and the two digests must match line by line. Other
 * tests cover the start options kept in the file, the refusal of damaged files and the exact round
 * trip of every frame.
 */
using Tidewing.Engine.Input;
using Tidewing.Testing.Bot;
using VantelVariables;

namespace Tidewing.Game.Tests.game;

public sealed class ReplayTests
{
    /// <summary>
    /// Also the expected number of digest lines, since the digest has one for each second.
    /// </summary>
    private const int Seconds = 45;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2026)]
    public void A_recorded_bot_run_replayed_from_its_file_gives_the_same_digest_second_by_second(int seed)
    {
        (InputRecording recording, List<string> digest) = ReplayRun.Record(seed, Seconds);
        // The recording passes through its text form, so a value lost or rounded in the file shows
        // up as a different digest.
        var text = new StringWriter();
        recording.Write(text);
        InputRecording read = InputRecording.Read(new StringReader(text.ToString()));

        List<string> replayed = ReplayRun.Replay(read);

        Assert.Equal(Seconds, digest.Count);
        Assert.Equal(digest, replayed);
        // At least one line must show a wave other than 0, or the digests would agree about a run
        // that got nowhere. The space after the 0 ends the number.
        Assert.Contains(digest, line => !line.Contains("wave=0 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_started_at_once_with_weapons_and_a_wave_replays_with_the_same_start()
    {
        var start = new RunStart
        {
            Wave = 2,
            Loadout = [new WeaponWithLevel { weaponType = WeaponTypes.BaseGun, rarityTypes = RarityTypes.Rare }],
        };
        (InputRecording recording, List<string> digest) = ReplayRun.Record(5, 20, start);
        var text = new StringWriter();
        recording.Write(text);
        InputRecording read = InputRecording.Read(new StringReader(text.ToString()));

        // The start is kept as option text, the loadout before the wave. Replay receives nothing
        // but the recording, so it has to rebuild the start from these.
        Assert.Equal(["--loadout BaseGun:Rare", "--wave 2"], read.Options);
        Assert.StartsWith("t=1 wave=2 ", digest[0], StringComparison.Ordinal);
        Assert.Equal(digest, ReplayRun.Replay(read));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(404)]
    public void The_bot_playing_one_seed_twice_plays_the_same_game(int seed)
    {
        Assert.Equal(ReplayRun.Record(seed, Seconds).Digest, ReplayRun.Record(seed, Seconds).Digest);
    }

    [Theory]
    [InlineData("", "ends early")]
    [InlineData("tidewing-replay 9\n", "not a replay of this version")]
    [InlineData("tidewing-replay 1\nseed x\n", "line 2")]
    [InlineData("tidewing-replay 1\nseed 1\nframes 2\n1 2 1 0 0 0 0 0\n", "ends early")]
    [InlineData("tidewing-replay 1\nseed 1\nframes 1\n1 2 1 5 0 0 0 0\n", "line 4")]
    [InlineData("tidewing-replay 1\nseed 1\nframes 1\n= 3\n", "repeat")]
    [InlineData("tidewing-replay 1\nseed 1\nframes 1\n1 2 1 0 0 0 0 0\n1 2 1 0 0 0 0 0\n", "more frames")]
    [InlineData("tidewing-replay 1\nseed 1\nframes 1\nNaN 2 1 0 0 0 0 0\n", "expected a frame")]
    public void A_damaged_replay_is_refused_with_what_is_wrong_and_where(string text, string said)
    {
        var error = Assert.Throws<InvalidDataException>(() => InputRecording.Read(new StringReader(text)));
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_keeps_its_seed_options_and_every_frame_through_its_file()
    {
        // The values are chosen to be hard to keep: a negative seed, two equal frames in a row,
        // and 1/3, which survives only if enough digits are written.
        var recording = new InputRecording
        {
            Seed = -5,
            Options = ["--wave 3", "--loadout rockets"],
            Frames =
            [
                new(new(540.25f, 700f), true, new(0.1f, -1f), 0b1010, true, false),
                new(new(540.25f, 700f), true, new(0.1f, -1f), 0b1010, true, false),
                new(new(1f / 3f, 0f), false, default, 0, false, true),
            ],
        };
        string path = Path.Combine(Path.GetTempPath(), "tidewing-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            recording.Save(path);
            InputRecording read = InputRecording.Load(path);
            Assert.Equal(recording.Seed, read.Seed);
            Assert.Equal(recording.Options, read.Options);
            Assert.Equal(recording.Frames, read.Frames);
        }
        finally
        {
            // Deleting a file that does not exist raises no error, so a failed save is not hidden
            // by the clean-up.
            File.Delete(path);
        }
    }
}
