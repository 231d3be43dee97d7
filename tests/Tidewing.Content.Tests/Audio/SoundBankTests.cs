/*
 * Measures the raw samples of the clips in the finished sound bank and fails with the clip's name
 * when one breaks a rule. One bank, fetched once into a static field, serves the three tests,
 * which read it through CopySamples. The first test checks loudness, the second the point where
 * music and engine loop, the third names, quiet ends and variants.
 */
using Tidewing.Content.Audio;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Tests.Audio;

/// <summary>The clips as made: loud enough to hear, never clipping, loops without a seam, variants that differ.</summary>
public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.GetFinished();

    [Fact]
    public void Every_clip_is_heard_and_peaks_at_or_below_minus_one_dBFS()
    {
        foreach (AudioClip clip in Bank.All)
        {
            float peak = 0f;
            double energy = 0;
            float[] samples = clip.CopySamples();
            foreach (float s in samples)
            {
                peak = Math.Max(peak, Math.Abs(s));
                energy += s * (double)s;
            }
            // The energy is a mean square, hence 10 and not 20 times the logarithm: 0.001 gives
            // -30 dB, which just fails. A clip of zeros gives minus infinity and an empty one NaN,
            // so both fail the loudness check too.
            double rmsDb = 10 * Math.Log10(energy / samples.Length);
            Assert.True(peak <= AudioMixer.Ceiling, $"{clip.Name} peaks at {20 * Math.Log10(peak):0.00} dBFS");
            Assert.True(rmsDb > -30, $"{clip.Name} is too quiet to hear: {rmsDb:0.0} dB RMS");
        }
    }

    [Fact]
    public void Looping_clips_meet_themselves_without_a_click()
    {
        foreach (AudioClip clip in (AudioClip[])[.. Bank.MusicTracks, Bank.EngineLoop])
        {
            float[] s = clip.CopySamples();
            float largestStep = 0f;
            for (int i = 1; i < s.Length; i++)
            {
                largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            }
            float seam = Math.Abs(s[0] - s[^1]);
            // Both limits must hold, so a smooth clip is judged more strictly: with a largest step
            // of 0.04 the seam must stay under 0.01, not 0.02.
            Assert.True(seam < 0.02f && seam < largestStep * 0.25f, $"{clip.Name}: a jump of {seam:0.0000} where it loops");
        }
    }

    [Fact]
    public void Clips_start_and_end_in_silence_and_no_two_are_the_same()
    {
        var seen = new HashSet<string>();
        foreach (AudioClip clip in Bank.All)
        {
            Assert.True(seen.Add(clip.Name), $"two clips are named {clip.Name}");
        }
        AudioClip[] oneShots = [.. Bank.All.Except([.. Bank.MusicTracks, Bank.EngineLoop])];
        foreach (AudioClip clip in oneShots)
        {
            float[] s = clip.CopySamples();
            Assert.True(Math.Abs(s[0]) < 1e-3f && Math.Abs(s[^1]) < 1e-3f, $"{clip.Name} starts or ends with a click");
        }
        foreach (IReadOnlyList<AudioClip> variants in (IReadOnlyList<AudioClip>[])[Bank.Shots, Bank.MetalImpacts, Bank.SeaSplashes])
        {
            Assert.True(variants.Count >= 3);
            for (int i = 1; i < variants.Count; i++)
            {
                Assert.False(variants[i].CopySamples().AsSpan().SequenceEqual(variants[0].CopySamples()), $"{variants[i].Name} sounds the same as {variants[0].Name}");
            }
        }
    }
}
