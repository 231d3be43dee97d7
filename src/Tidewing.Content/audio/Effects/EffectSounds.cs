using NAudio.Dsp;
using Tidewing.Content.Synthesis;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio.Effects;

/// <summary>
/// The short sounds of flight and combat. Each is made to its loudest sample at just under full scale; the
/// game plays them at the small volume scales the sound events give, which sets their place in the mix.
/// </summary>
internal static class EffectSounds
{
    /// <summary>Just under full scale (-1 dB).</summary>
    public const float Peak = 0.89f;

    private const float EngineLoopPeak = 0.25f;

    /// <summary>A gun's shot: a short bright chirp falling in pitch over a puff of air. Variants differ in pitch and snap.</summary>
    public static AudioClip Shot(int variant)
    {
        float pitch = 1f + 0.09f * (variant - 1.5f);
        var buffer = new SampleBuffer(0.11);
        buffer.AddTone(new Tone(Wave.Square, 1500f * pitch, 0.45f, Envelope.Hit(0.055f)) { EndFrequency = 420f * pitch, GlideSeconds = 0.07f }, 0, 0.06);
        buffer.AddTone(new Tone(Wave.Triangle, 780f * pitch, 0.35f, Envelope.Hit(0.04f)) { EndFrequency = 260f * pitch }, 0, 0.05);
        buffer.AddNoise(new Noise(NoiseFilter.HighPass, 3200f, 1800f, 0.5f, Envelope.Hit(0.025f)) { Seed = 11u + (uint)variant }, 0, 0.03);
        buffer.Filter(BiQuadFilter.HighPassFilter(SampleBuffer.Rate, 180f, 0.707f));
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 9000f, 0.707f));
        return Finish(buffer, "shot" + variant);
    }

    /// <summary>A bullet striking metal: a hard tick and a quick ring of inharmonic partials. Variants ring at other pitches.</summary>
    public static AudioClip MetalImpact(int variant)
    {
        float[] partials = [1f, 1.58f, 2.43f, 3.31f];
        float root = 1850f * (1f + 0.11f * variant);
        var buffer = new SampleBuffer(0.16);
        for (int i = 0; i < partials.Length; i++)
        {
            buffer.AddTone(new Tone(Wave.Sine, root * partials[i], 0.4f / (i + 1), Envelope.Hit(0.09f - 0.015f * i)) { Phase = 0.25f * i }, 0, 0.1);
        }
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 5200f, 3800f, 0.9f, Envelope.Hit(0.012f)) { Q = 1.4f, Seed = 31u + (uint)variant }, 0, 0.015);
        return Finish(buffer, "metalImpact" + variant);
    }

    /// <summary>A bullet dropping into the sea: a small plop falling in pitch under a hiss of spray.</summary>
    public static AudioClip BulletWaterHit()
    {
        var buffer = new SampleBuffer(0.22);
        buffer.AddTone(new Tone(Wave.Sine, 1100f, 0.6f, Envelope.Hit(0.07f)) { EndFrequency = 380f, GlideSeconds = 0.05f }, 0, 0.08);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 2600f, 1400f, 0.7f, new Envelope(0.004f, 0.12f, 0f, 0.03f)) { Q = 0.9f, Seed = 5 }, 0, 0.16);
        return Finish(buffer, "bulletWaterHit");
    }

    /// <summary>The plane skimming the water: a rush of spray that opens and closes, and a few bubbles. Variants differ in length and spray.</summary>
    public static AudioClip SeaSplash(int variant)
    {
        double length = 0.55 + 0.1 * variant;
        var buffer = new SampleBuffer(length + 0.1);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 5200f, 700f, 1f, new Envelope(0.03f, (float)length * 0.7f, 0f, 0.08f)) { Q = 0.8f, Seed = 71u + (uint)variant }, 0, length * 0.8);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 380f, 160f, 0.8f, new Envelope(0.01f, 0.25f, 0f, 0.05f)) { Seed = 91u + (uint)variant }, 0, 0.25);
        var bubbles = new NoiseSource(101u + (uint)variant);
        for (int i = 0; i < 5 + variant; i++)
        {
            float f = bubbles.Between(500f, 1100f);
            buffer.AddTone(new Tone(Wave.Sine, f, 0.16f, Envelope.Hit(0.04f)) { EndFrequency = f * 1.9f }, bubbles.Between(0.12f, (float)length - 0.05f), 0.04);
        }
        return Finish(buffer, "seaSplash" + variant);
    }

    /// <summary>An enemy plane blowing up: a deep thump and a roar that darkens as it dies away.</summary>
    public static AudioClip EnemyExplosion()
    {
        var buffer = new SampleBuffer(1.1);
        buffer.AddTone(new Tone(Wave.Sine, 120f, 1f, Envelope.Hit(0.35f)) { EndFrequency = 38f, GlideSeconds = 0.3f }, 0, 0.4);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 4200f, 220f, 1.1f, new Envelope(0.004f, 0.75f, 0f, 0.12f)) { Q = 0.9f, Seed = 3 }, 0, 0.9);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 1800f, 500f, 0.5f, Envelope.Hit(0.14f)) { Q = 1.1f, Seed = 4 }, 0, 0.15);
        buffer.Saturate(1.6f);
        return Finish(buffer, "enemyPlaneExplosion");
    }

    /// <summary>The engine's hum in flight: a low, slowly beating drone with a breath of wind. Loops without a seam.</summary>
    public static AudioClip EngineLoop()
    {
        // Two seconds hold a whole number of cycles of every part, so the loop meets itself exactly.
        var buffer = new SampleBuffer(2.0, loops: true);
        var hum = Envelope.Held(0f, 0f);
        buffer.AddTone(new Tone(Wave.Saw, 86f, 0.5f, hum) { Detune = 1f / 86f }, 0, 2.0);
        buffer.AddTone(new Tone(Wave.Triangle, 43f, 0.5f, hum), 0, 2.0);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 900f, 900f, 0.5f, hum) { Q = 0.6f, Seed = 17 }, 0, 2.0);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 700f, 0.707f));
        // A steady drone is loud for its peak: made well under full scale, it sits under the flight music, not over it.
        buffer.Normalize(EngineLoopPeak);
        return buffer.ToClip("engineLoop");
    }

    /// <summary>The bouncing star glancing off a target: a springy upward blip.</summary>
    public static AudioClip Bounce()
    {
        var buffer = new SampleBuffer(0.16);
        buffer.AddTone(new Tone(Wave.Triangle, 420f, 0.8f, Envelope.Hit(0.11f)) { EndFrequency = 980f, GlideSeconds = 0.06f, VibratoDepth = 0.03f, VibratoRate = 28f }, 0, 0.12);
        return Finish(buffer, "bounce");
    }

    internal static AudioClip Finish(SampleBuffer buffer, string name)
    {
        buffer.FadeEnds();
        buffer.Normalize(Peak);
        return buffer.ToClip(name);
    }
}
