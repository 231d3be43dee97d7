using NAudio.Dsp;
using Tidewing.Content.Synthesis;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio.Effects;

/// <summary>The submarine's sounds: it surfacing, its rockets and laser, and its end.</summary>
internal static class BossSounds
{
    /// <summary>The submarine breaking the surface: a deep swell of water and a rising, groaning hull under a horn.</summary>
    public static AudioClip BossSurface()
    {
        var buffer = new SampleBuffer(3.2);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 200f, 1400f, 1f, new Envelope(0.8f, 1.5f, 0.4f, 0.8f)) { Q = 0.9f, Seed = 101 }, 0, 2.2);
        buffer.AddTone(new Tone(Wave.Saw, 41f, 0.5f, new Envelope(0.6f, 1.5f, 0.6f, 0.8f)) { EndFrequency = 55f, Detune = 0.012f }, 0, 2.2);
        foreach (int note in (int[])[38, 45, 50])
        {
            buffer.AddTone(new Tone(Wave.Saw, Pitch.Hz(note), 0.2f, new Envelope(0.3f, 1f, 0.7f, 0.7f)) { Detune = 0.006f, VibratoDepth = 0.004f, VibratoRate = 4.5f }, 0.9, 1.5);
        }
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 1800f, 0.707f));
        return EffectSounds.Finish(buffer, "bossSurface");
    }

    /// <summary>A rocket bursting: a sharp crack and a short, bright roar.</summary>
    public static AudioClip RocketBlast()
    {
        var buffer = new SampleBuffer(0.8);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 7000f, 400f, 1f, new Envelope(0.002f, 0.55f, 0f, 0.1f)) { Seed = 103 }, 0, 0.6);
        buffer.AddTone(new Tone(Wave.Sine, 160f, 0.9f, Envelope.Hit(0.25f)) { EndFrequency = 45f, GlideSeconds = 0.2f }, 0, 0.3);
        buffer.Saturate(1.8f);
        return EffectSounds.Finish(buffer, "rocketBlast");
    }

    /// <summary>The laser taking aim: a thin whine climbing with a warning pulse.</summary>
    public static AudioClip LaserAim()
    {
        var buffer = new SampleBuffer(1.1);
        buffer.AddTone(new Tone(Wave.Sine, 700f, 0.6f, new Envelope(0.1f, 0.8f, 0.8f, 0.1f)) { EndFrequency = 1800f, VibratoDepth = 0.03f, VibratoRate = 9f }, 0, 0.95);
        buffer.AddTone(new Tone(Wave.Square, 350f, 0.12f, new Envelope(0.1f, 0.8f, 0.8f, 0.1f)) { EndFrequency = 900f }, 0, 0.95);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 5000f, 0.707f));
        return EffectSounds.Finish(buffer, "laserAim");
    }

    /// <summary>The laser firing: a searing buzz with a hot crackle over it.</summary>
    public static AudioClip LaserShoot()
    {
        var buffer = new SampleBuffer(1.0);
        buffer.AddTone(new Tone(Wave.Saw, 220f, 0.5f, new Envelope(0.005f, 0.6f, 0.5f, 0.2f)) { Detune = 0.015f, VibratoDepth = 0.01f, VibratoRate = 50f }, 0, 0.75);
        buffer.AddTone(new Tone(Wave.Square, 110f, 0.3f, new Envelope(0.005f, 0.6f, 0.5f, 0.2f)), 0, 0.75);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 3500f, 2500f, 0.5f, new Envelope(0.005f, 0.6f, 0.3f, 0.2f)) { Q = 1.5f, Seed = 107 }, 0, 0.75);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 6000f, 0.707f));
        return EffectSounds.Finish(buffer, "laserShoot");
    }

    /// <summary>The submarine destroyed: a huge blast, then a long rumbling roll that sinks away.</summary>
    public static AudioClip BossDestroyed()
    {
        var buffer = new SampleBuffer(3.6);
        buffer.AddTone(new Tone(Wave.Sine, 90f, 1f, Envelope.Hit(1.2f)) { EndFrequency = 28f, GlideSeconds = 1f }, 0, 1.2);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 6000f, 150f, 1.1f, new Envelope(0.003f, 2.8f, 0f, 0.3f)) { Q = 0.9f, Seed = 109 }, 0, 3.0);
        var blasts = new NoiseSource(113);
        for (int i = 0; i < 5; i++)
        {
            float at = 0.4f + i * blasts.Between(0.3f, 0.5f);
            buffer.AddNoise(new Noise(NoiseFilter.LowPass, 3000f, 300f, 0.6f - i * 0.08f, Envelope.Hit(0.4f)) { Seed = 127u + (uint)i }, at, 0.4);
        }
        buffer.Saturate(1.5f);
        return EffectSounds.Finish(buffer, "bossDestroyed");
    }

    /// <summary>An enemy rocket leaving the submarine: a lower, rougher hiss than the player's.</summary>
    public static AudioClip EnemyRocketLaunch()
    {
        var buffer = new SampleBuffer(0.7);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 600f, 2200f, 1f, new Envelope(0.01f, 0.5f, 0f, 0.1f)) { Q = 0.8f, Seed = 131 }, 0, 0.55);
        buffer.AddTone(new Tone(Wave.Saw, 90f, 0.3f, Envelope.Hit(0.4f)) { EndFrequency = 240f, Detune = 0.03f }, 0, 0.4);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 4500f, 0.707f));
        return EffectSounds.Finish(buffer, "enemyRocketLaunch");
    }
}
