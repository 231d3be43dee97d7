namespace Tidewing.Content.Synthesis;

/// <summary>Note numbers (60 is middle C, 69 the A of 440 Hz) to frequencies.</summary>
internal static class Pitch
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
