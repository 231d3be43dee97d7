/*
 * Builds five drum sounds in its constructor, each in its own buffer from tones and seeded noise,
 * and keeps them as sample arrays. The themes create one kit per piece with their own two pitches,
 * then hand the arrays to Score.Hit with a time and a level. One array therefore serves many
 * strikes, and a change here is heard in each theme.
 */
using NAudio.Dsp;
using Tidewing.Content.Synthesis;

namespace Tidewing.Content.Audio.Music;

/// <summary>The drum sounds, made once and stamped wherever a pattern strikes them.</summary>
internal sealed class Kit
{
    public Kit(float kickPitch, float snareTone)
    {
        var kick = new SampleBuffer(0.4);
        // The pitch drops from 3.2 times kickPitch to kickPitch within 0.06 s; a kickPitch of 50
        // starts at 160.
        kick.AddTone(new Tone(Wave.Sine, kickPitch * 3.2f, 1f, Envelope.Hit(0.3f)) { EndFrequency = kickPitch, GlideSeconds = 0.06f }, 0, 0.3);
        kick.AddNoise(new Noise(NoiseFilter.LowPass, 3000f, 800f, 0.25f, Envelope.Hit(0.012f)) { Seed = 41 }, 0, 0.01);
        Kick = kick.Samples.ToArray();

        var snare = new SampleBuffer(0.3);
        snare.AddTone(new Tone(Wave.Triangle, snareTone, 0.6f, Envelope.Hit(0.08f)) { EndFrequency = snareTone * 0.7f }, 0, 0.08);
        snare.AddNoise(new Noise(NoiseFilter.HighPass, 1500f, 1200f, 0.8f, Envelope.Hit(0.17f)) { Seed = 43 }, 0, 0.17);
        snare.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 9000f, 0.707f));
        Snare = snare.Samples.ToArray();

        var hat = new SampleBuffer(0.06);
        hat.AddNoise(new Noise(NoiseFilter.HighPass, 8000f, 8000f, 0.5f, Envelope.Hit(0.03f)) { Seed = 47 }, 0, 0.03);
        Hat = hat.Samples.ToArray();

        var open = new SampleBuffer(0.25);
        open.AddNoise(new Noise(NoiseFilter.HighPass, 7000f, 7000f, 0.4f, Envelope.Hit(0.2f)) { Seed = 53 }, 0, 0.2);
        OpenHat = open.Samples.ToArray();

        var tom = new SampleBuffer(0.35);
        // The tom is tuned from kickPitch too, so 50 gives a fall from 150 to 90.
        tom.AddTone(new Tone(Wave.Sine, kickPitch * 3f, 0.9f, Envelope.Hit(0.25f)) { EndFrequency = kickPitch * 1.8f }, 0, 0.25);
        Tom = tom.Samples.ToArray();
    }

    public float[] Kick { get; }

    public float[] Snare { get; }

    public float[] Hat { get; }

    public float[] OpenHat { get; }

    public float[] Tom { get; }
}
