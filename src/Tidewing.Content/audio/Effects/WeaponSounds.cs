using NAudio.Dsp;
using Tidewing.Content.Synthesis;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio.Effects;

/// <summary>The sounds of the weapons beyond the base gun: rockets, the chain lightning hammer, the machine gun and the star.</summary>
internal static class WeaponSounds
{
    /// <summary>A rocket leaving its rail: a sharp ignition and a hiss of exhaust that rises as it speeds off.</summary>
    public static AudioClip RocketLaunch()
    {
        var buffer = new SampleBuffer(0.75);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 900f, 3200f, 1f, new Envelope(0.01f, 0.55f, 0f, 0.1f)) { Q = 0.7f, Seed = 61 }, 0, 0.6);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 400f, 250f, 0.7f, Envelope.Hit(0.3f)) { Seed = 63 }, 0, 0.3);
        buffer.AddTone(new Tone(Wave.Saw, 160f, 0.25f, Envelope.Hit(0.35f)) { EndFrequency = 420f, Detune = 0.02f }, 0, 0.4);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 6000f, 0.707f));
        return EffectSounds.Finish(buffer, "rocketLaunch");
    }

    /// <summary>The hammer thrown: a heavy swing of air with a metallic ring on it.</summary>
    public static AudioClip HammerLaunch()
    {
        var buffer = new SampleBuffer(0.5);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 500f, 1600f, 1f, new Envelope(0.08f, 0.3f, 0f, 0.08f)) { Q = 1.5f, Seed = 67 }, 0, 0.35);
        buffer.AddTone(new Tone(Wave.Triangle, 330f, 0.3f, Envelope.Hit(0.35f)) { VibratoDepth = 0.02f, VibratoRate = 14f }, 0, 0.3);
        buffer.AddTone(new Tone(Wave.Sine, 1240f, 0.15f, Envelope.Hit(0.3f)), 0, 0.25);
        return EffectSounds.Finish(buffer, "hammerLaunch");
    }

    /// <summary>A lightning link striking: a crackle of short bursts over an electric buzz.</summary>
    public static AudioClip ElectricShock()
    {
        var buffer = new SampleBuffer(0.45);
        buffer.AddTone(new Tone(Wave.Saw, 110f, 0.4f, new Envelope(0.002f, 0.3f, 0f, 0.05f)) { Detune = 0.03f, VibratoDepth = 0.08f, VibratoRate = 35f }, 0, 0.32);
        var crackle = new NoiseSource(71);
        for (int i = 0; i < 9; i++)
        {
            float at = crackle.Between(0f, 0.3f);
            buffer.AddNoise(new Noise(NoiseFilter.HighPass, 2500f, 2500f, crackle.Between(0.5f, 1f), Envelope.Hit(0.012f)) { Seed = 73u + (uint)i }, at, 0.012);
        }
        buffer.Filter(BiQuadFilter.HighPassFilter(SampleBuffer.Rate, 90f, 0.707f));
        return EffectSounds.Finish(buffer, "electricShock");
    }

    /// <summary>A machine-gun round: a tight, low tick, lighter than the base gun so a stream of them stays a patter. Variants differ in pitch.</summary>
    public static AudioClip MachineGunShot(int variant)
    {
        float pitch = 1f + 0.07f * (variant - 1f);
        var buffer = new SampleBuffer(0.07);
        buffer.AddTone(new Tone(Wave.Square, 620f * pitch, 0.4f, Envelope.Hit(0.03f)) { EndFrequency = 240f * pitch, GlideSeconds = 0.03f }, 0, 0.03);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 2200f * pitch, 1500f, 0.8f, Envelope.Hit(0.02f)) { Q = 1.2f, Seed = 81u + (uint)variant }, 0, 0.02);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 7000f, 0.707f));
        return EffectSounds.Finish(buffer, "machineGunShot" + variant);
    }

    /// <summary>A star thrown: a quick spinning whir that rises.</summary>
    public static AudioClip StarThrow()
    {
        var buffer = new SampleBuffer(0.3);
        buffer.AddTone(new Tone(Wave.Triangle, 520f, 0.5f, new Envelope(0.01f, 0.2f, 0f, 0.05f)) { EndFrequency = 1250f, VibratoDepth = 0.06f, VibratoRate = 32f }, 0, 0.22);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 2000f, 4500f, 0.4f, Envelope.Hit(0.18f)) { Q = 2f, Seed = 87 }, 0, 0.2);
        return EffectSounds.Finish(buffer, "starThrow");
    }
}
