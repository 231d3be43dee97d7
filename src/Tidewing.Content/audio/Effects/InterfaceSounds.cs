using NAudio.Dsp;
using Tidewing.Content.Synthesis;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio.Effects;

/// <summary>The sounds of the screens and of progress: clicks, panels, pick-ups, level-ups and the ends of a run.</summary>
internal static class InterfaceSounds
{
    /// <summary>A button press: a short, woody tick.</summary>
    public static AudioClip ButtonClick()
    {
        var buffer = new SampleBuffer(0.07);
        buffer.AddTone(new Tone(Wave.Sine, 1900f, 0.7f, Envelope.Hit(0.03f)) { EndFrequency = 1200f, GlideSeconds = 0.02f }, 0, 0.03);
        buffer.AddTone(new Tone(Wave.Triangle, 620f, 0.5f, Envelope.Hit(0.025f)), 0, 0.025);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 4000f, 4000f, 0.5f, Envelope.Hit(0.006f)) { Q = 2f, Seed = 7 }, 0, 0.006);
        return EffectSounds.Finish(buffer, "buttonClick");
    }

    /// <summary>A level-up card chosen: a bright two-note confirmation.</summary>
    public static AudioClip CardSelect()
    {
        var buffer = new SampleBuffer(0.36);
        buffer.AddTone(new Tone(Wave.Pulse, Pitch.Hz(79), 0.45f, Envelope.Hit(0.12f)), 0, 0.09);
        buffer.AddTone(new Tone(Wave.Pulse, Pitch.Hz(86), 0.45f, Envelope.Hit(0.2f)), 0.07, 0.2);
        buffer.AddTone(new Tone(Wave.Sine, Pitch.Hz(98), 0.2f, Envelope.Hit(0.18f)), 0.07, 0.2);
        return Soften(buffer, "cardSelect", 7000f);
    }

    /// <summary>An experience point or gem collected: a quick rising sparkle.</summary>
    public static AudioClip Point()
    {
        var buffer = new SampleBuffer(0.2);
        buffer.AddTone(new Tone(Wave.Square, Pitch.Hz(88), 0.35f, Envelope.Hit(0.06f)), 0, 0.05);
        buffer.AddTone(new Tone(Wave.Square, Pitch.Hz(93), 0.35f, Envelope.Hit(0.12f)), 0.045, 0.12);
        return Soften(buffer, "point", 6500f);
    }

    /// <summary>A panel opening or closing: a soft pop that rises, with a breath of air.</summary>
    public static AudioClip UIOpen()
    {
        var buffer = new SampleBuffer(0.22);
        buffer.AddTone(new Tone(Wave.Triangle, 380f, 0.7f, new Envelope(0.006f, 0.14f, 0f, 0.04f)) { EndFrequency = 920f, GlideSeconds = 0.1f }, 0, 0.16);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 1200f, 3600f, 0.35f, new Envelope(0.02f, 0.1f, 0f, 0.04f)) { Q = 0.8f, Seed = 9 }, 0, 0.12);
        return EffectSounds.Finish(buffer, "uiOpen");
    }

    /// <summary>A sweep of air, for panels and cards sliding in.</summary>
    public static AudioClip Woosh()
    {
        var buffer = new SampleBuffer(0.55);
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 350f, 3800f, 1f, new Envelope(0.22f, 0.25f, 0f, 0.08f)) { Q = 1.3f, Seed = 13 }, 0, 0.42);
        return EffectSounds.Finish(buffer, "woosh");
    }

    /// <summary>Two equal weapons merged into a rarer one: a shimmering climb that lands on a bright chord.</summary>
    public static AudioClip WeaponMerge()
    {
        var buffer = new SampleBuffer(1.0);
        int[] climb = [72, 76, 79, 84, 88];
        for (int i = 0; i < climb.Length; i++)
        {
            buffer.AddTone(new Tone(Wave.Triangle, Pitch.Hz(climb[i]), 0.35f, Envelope.Hit(0.25f)), i * 0.05, 0.1);
        }
        foreach (int note in (int[])[84, 88, 91])
        {
            buffer.AddTone(new Tone(Wave.Saw, Pitch.Hz(note), 0.16f, new Envelope(0.01f, 0.4f, 0.3f, 0.3f)) { Detune = 0.004f, VibratoDepth = 0.004f, VibratoRate = 6f }, 0.25, 0.35);
        }
        buffer.AddNoise(new Noise(NoiseFilter.HighPass, 6000f, 9000f, 0.2f, new Envelope(0.1f, 0.5f, 0f, 0.2f)) { Seed = 21 }, 0.2, 0.5);
        return Soften(buffer, "weaponMerge", 9000f);
    }

    /// <summary>The level-up caption over the plane: a quick major arpeggio, up an octave.</summary>
    public static AudioClip LevelUp()
    {
        var buffer = new SampleBuffer(0.8);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            buffer.AddTone(new Tone(Wave.Square, Pitch.Hz(notes[i]), 0.3f, Envelope.Hit(last ? 0.45f : 0.14f)), i * 0.075, last ? 0.4 : 0.08);
            buffer.AddTone(new Tone(Wave.Triangle, Pitch.Hz(notes[i] + 12), 0.2f, Envelope.Hit(last ? 0.4f : 0.1f)), i * 0.075, last ? 0.4 : 0.08);
        }
        return Soften(buffer, "levelUp", 7500f);
    }

    /// <summary>The level-up screen opening: a warm chord that swells in, with a rising sweep behind it.</summary>
    public static AudioClip LevelUpPanel()
    {
        var buffer = new SampleBuffer(1.1);
        foreach (int note in (int[])[67, 71, 74, 79])
        {
            buffer.AddTone(new Tone(Wave.Saw, Pitch.Hz(note), 0.18f, new Envelope(0.08f, 0.5f, 0.5f, 0.35f)) { Detune = 0.005f }, 0, 0.6);
        }
        buffer.AddNoise(new Noise(NoiseFilter.BandPass, 600f, 5000f, 0.3f, new Envelope(0.2f, 0.2f, 0f, 0.1f)) { Q = 1.2f, Seed = 23 }, 0, 0.3);
        return Soften(buffer, "levelUpPanel", 5000f);
    }

    /// <summary>The level won: a fanfare of three rising stabs and a held major chord.</summary>
    public static AudioClip LevelComplete()
    {
        var buffer = new SampleBuffer(2.6);
        (double At, int Root)[] stabs = [(0.0, 67), (0.18, 69), (0.36, 71)];
        foreach ((double at, int root) in stabs)
        {
            Chord(buffer, root, [0, 4, 7], at, 0.12, 0.14f, Envelope.Hit(0.16f));
        }
        Chord(buffer, 72, [0, 4, 7, 12], 0.56, 1.3, 0.16f, new Envelope(0.01f, 0.6f, 0.55f, 0.6f));
        buffer.AddTone(new Tone(Wave.Sine, Pitch.Hz(48), 0.5f, new Envelope(0.01f, 1f, 0.4f, 0.6f)), 0.56, 1.3);
        buffer.AddNoise(new Noise(NoiseFilter.HighPass, 7000f, 7000f, 0.12f, Envelope.Hit(0.8f)) { Seed = 27 }, 0.56, 0.8);
        return Soften(buffer, "levelComplete", 8000f);
    }

    /// <summary>The run lost: a slow, falling minor line that settles low.</summary>
    public static AudioClip GameOver()
    {
        var buffer = new SampleBuffer(2.3);
        int[] line = [67, 63, 60, 55];
        for (int i = 0; i < line.Length; i++)
        {
            bool last = i == line.Length - 1;
            buffer.AddTone(new Tone(Wave.Triangle, Pitch.Hz(line[i]), 0.5f, new Envelope(0.01f, last ? 1f : 0.3f, last ? 0.4f : 0.2f, last ? 0.7f : 0.1f)) { VibratoDepth = last ? 0.006f : 0f, VibratoRate = 5f }, i * 0.32, last ? 0.9 : 0.28);
            buffer.AddTone(new Tone(Wave.Sine, Pitch.Hz(line[i] - 12), 0.35f, new Envelope(0.01f, 0.3f, 0.3f, 0.2f)), i * 0.32, last ? 0.9 : 0.28);
        }
        return Soften(buffer, "gameOver", 4000f);
    }

    /// <summary>The plane going down: a heavy boom under a falling, growling tone. Played loud, so made at half scale.</summary>
    public static AudioClip GameOverStinger()
    {
        var buffer = new SampleBuffer(1.6);
        buffer.AddTone(new Tone(Wave.Sine, 90f, 1f, Envelope.Hit(0.8f)) { EndFrequency = 30f, GlideSeconds = 0.6f }, 0, 0.9);
        buffer.AddTone(new Tone(Wave.Saw, 220f, 0.35f, new Envelope(0.01f, 1.1f, 0f, 0.2f)) { EndFrequency = 55f, Detune = 0.01f }, 0, 1.2);
        buffer.AddNoise(new Noise(NoiseFilter.LowPass, 2500f, 120f, 0.8f, new Envelope(0.003f, 1f, 0f, 0.2f)) { Seed = 29 }, 0, 1.1);
        buffer.Saturate(1.4f);
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, 3000f, 0.707f));
        buffer.FadeEnds();
        buffer.Normalize(EffectSounds.Peak * 0.5f);
        return buffer.ToClip("gameOverStinger");
    }

    private static void Chord(SampleBuffer buffer, int root, int[] intervals, double at, double gate, float amplitude, Envelope envelope)
    {
        foreach (int interval in intervals)
        {
            buffer.AddTone(new Tone(Wave.Saw, Pitch.Hz(root + interval), amplitude, envelope) { Detune = 0.004f }, at, gate);
        }
    }

    /// <summary>Takes the fizz off the top of square and saw voices, then finishes the clip.</summary>
    private static AudioClip Soften(SampleBuffer buffer, string name, float cutoff)
    {
        buffer.Filter(BiQuadFilter.LowPassFilter(SampleBuffer.Rate, cutoff, 0.707f));
        return EffectSounds.Finish(buffer, name);
    }
}
