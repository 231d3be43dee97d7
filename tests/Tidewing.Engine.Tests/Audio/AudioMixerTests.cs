/*
 * Checks the samples that the audio mixer writes when sources play clips and one-shots. Each test
 * sets up an AudioSource through the fixture, starts it and calls Mix on a buffer of its own, so
 * no audio device or frame timing is involved. The buffer holds left and right samples in turn: 64
 * floats are 32 frames of sound. Clips of a constant level make the expected output plain
 * arithmetic of level, volumes and number of voices.
 */
using Tidewing.Engine.Audio;

namespace Tidewing.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The length is in frames, so a stereo clip gets twice as many samples as a mono clip of the
    /// same length.
    /// </summary>
    private static AudioClip Constant(string name, float value, int frames, int channels = 1) =>
        new(name, Enumerable.Repeat(value, frames * channels).ToArray(), channels);

    private static AudioSource Source(SceneFixture game) =>
        game.Spawn("Speaker", o => o.AddComponent<AudioSource>()).GetComponent<AudioSource>()!;

    [Fact]
    public void AMonoClipReachesBothChannelsAtTheSourceAndMasterVolume()
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        source.Clip = Constant("tone", 0.5f, 1000);
        source.Volume = 0.5f;
        game.Runtime.Audio.MasterVolume = 0.8f;
        source.Play();
        var buffer = new float[64];
        game.Runtime.Audio.Mix(buffer);
        // 0.5 of clip level times 0.5 of source volume times 0.8 of master volume is 0.2, in both
        // channels.
        Assert.All(buffer, s => Assert.Equal(0.2f, s, 0.0001f));
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(AudioBus.Effects, 0.5f, 1f, 0.5f)]
    [InlineData(AudioBus.Effects, 1f, 0.25f, 1f)]
    [InlineData(AudioBus.Music, 0.5f, 1f, 1f)]
    [InlineData(AudioBus.Music, 1f, 0.25f, 0.25f)]
    public void AGroupVolumeScalesOnlyTheSourcesOfItsBus(AudioBus bus, float effects, float music, float expected)
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        source.Clip = Constant("tone", 0.5f, 1000);
        source.Bus = bus;
        game.Runtime.Audio.EffectsVolume = effects;
        game.Runtime.Audio.MusicVolume = music;
        game.Runtime.Audio.MasterVolume = 0.8f;
        source.Play();
        // The one-shot takes the bus of the source it is played on, so clip and shot are scaled
        // alike.
        source.PlayOneShot(Constant("shot", 0.5f, 1000), 1f);
        var buffer = new float[64];
        game.Runtime.Audio.Mix(buffer);
        // Two voices of 0.5 at master 0.8 give 0.8 times the bus volume. That stays under the
        // mixer's ceiling, so limiting does not blur the result.
        Assert.All(buffer, s => Assert.Equal(2f * 0.5f * 0.8f * expected, s, 0.0001f));
    }

    [Fact]
    public void AClipThatDoesNotLoopEndsAndALoopingOneWrapsRound()
    {
        using var game = new SceneFixture();
        AudioSource once = Source(game);
        once.Clip = Constant("short", 0.5f, 10);
        once.Play();
        // 40 floats are 20 frames, twice the clip's 10. Index 19 is the right channel of the last
        // clip frame and index 20 the first sample after it.
        var buffer = new float[40];
        game.Runtime.Audio.Mix(buffer);
        Assert.Equal(0.5f, buffer[19]);
        Assert.Equal(0f, buffer[20]);
        Assert.False(once.IsPlaying);

        once.Loop = true;
        // Play starts the finished clip again from its beginning, and one Mix call has to wrap in
        // the middle of the buffer to fill it.
        once.Play();
        game.Runtime.Audio.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s));
        Assert.True(once.IsPlaying);
    }

    [Fact]
    public void OneShotsLayerOverTheClipAndStopWithTheSourcesObject()
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        // Two stereo frames with opposite channels: left 0.1, right -0.1. The shot adds 0.25 times
        // 2, so left becomes 0.6 and right 0.4, which shows that a stereo clip keeps its sides and
        // a shot's volume may exceed 1.
        source.Clip = new AudioClip("stereo", [0.1f, -0.1f, 0.1f, -0.1f], 2);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant("shot", 0.25f, 100), 2f);
        var buffer = new float[8];
        game.Runtime.Audio.Mix(buffer);
        Assert.Equal(0.6f, buffer[0], 0.0001f);
        Assert.Equal(0.4f, buffer[1], 0.0001f);

        // Only 4 of the shot's 100 frames have been mixed, so it is the deactivation that ends it,
        // not its length.
        source.SceneObject.SetActive(false);
        game.Runtime.Audio.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, game.Runtime.Audio.OneShotCount);
    }

    [Fact]
    public void MutePauseAndLoudMixesAreHandled()
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        source.Clip = Constant("loud", 0.9f, 1000);
        source.Play();
        // The clip and a shot of the same clip sum to 1.8, well over the ceiling.
        source.PlayOneShot(source.Clip, 1f);
        var buffer = new float[16];
        game.Runtime.Audio.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(AudioMixer.Ceiling, s, 0.0001f));

        source.Mute = true;
        game.Runtime.Audio.Mix(buffer);
        // Mute silences the shot along with the clip but does not stop the source.
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);

        source.Mute = false;
        source.Pause();
        // Read after Pause, so an unchanged value means that mixing does not advance a paused
        // source. The shot has frames left and must be silent too.
        float before = source.PlaybackTime;
        game.Runtime.Audio.Mix(buffer);
        Assert.Equal(before, source.PlaybackTime);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(1, 0.5f, 0.5f)] // quiet enough: passes untouched
    [InlineData(64, 0.9f, AudioMixer.Ceiling)] // a crowd of loud sounds: held at -1 dBFS
    [InlineData(3, -0.6f, -AudioMixer.Ceiling)]
    public void TheMixNeverPassesTheCeiling(int sounds, float level, float expected)
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        // 4800 frames outlast the 1024 that the buffer takes, so the sounds cover all of it. The
        // ceiling must hold from the first sample on, with no louder start, and in the negative
        // direction too: three times -0.6 is -1.8.
        AudioClip clip = Constant("hit", level, 4800);
        for (int i = 0; i < sounds; i++)
        {
            source.PlayOneShot(clip, 1f);
        }
        var buffer = new float[2048];
        game.Runtime.Audio.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(expected, s, 0.0001f));
    }

    [Fact]
    public void APendingClipAsksForItsSamplesOnceAndWaitsSilentAtItsStartUntilItIsFilled()
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        int asked = 0;
        AudioClip pending = AudioClip.Pending("music", 100, () => asked++);
        source.Clip = pending;
        source.Loop = true;
        // Assigning a pending clip does not ask for its samples; that waits until it is played.
        Assert.Equal(0, asked);
        source.Play();
        var buffer = new float[64];
        game.Runtime.Audio.Mix(buffer);
        game.Runtime.Audio.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // The position stays at 0 through two silent mixes, so the beginning of the clip is not
        // lost while it waits.
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(1, asked);

        // A ramp gives each frame its own value, so a wrong read position would show. Index 62 in
        // the stereo buffer is the left sample of frame 31.
        float[] made = Enumerable.Range(0, 100).Select(i => i / 200f).ToArray();
        pending.Fill(made);
        game.Runtime.Audio.Mix(buffer);
        Assert.Equal(0f, buffer[0]);
        // Kept as 16-bit samples: each within half a step of what was made.
        Assert.Equal(made[31], buffer[62], 0.5f / short.MaxValue);
        Assert.Equal(made[31], pending.CopySamples()[31], 0.5f / short.MaxValue);
        // A clip can be filled once; a second set of samples is refused.
        Assert.Throws<InvalidOperationException>(() => pending.Fill(made));
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        using var game = new SceneFixture();
        AudioSource source = Source(game);
        source.Clip = Constant("tone", 0.1f, 48000);
        source.Loop = true;
        source.Play();
        // Each 1024-float buffer takes 512 frames, so a 100-frame shot ends within its own Mix and
        // shots do not pile up. Over the 101 mixes the looping tone passes its 48000 frames and
        // wraps as well.
        AudioClip shot = Constant("shot", 0.1f, 100);
        var buffer = new float[1024];
        // One mix runs before the count is read, so that first-use costs stay out of the
        // measurement.
        game.Runtime.Audio.Mix(buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            source.PlayOneShot(shot, 0.5f);
            game.Runtime.Audio.Mix(buffer);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
