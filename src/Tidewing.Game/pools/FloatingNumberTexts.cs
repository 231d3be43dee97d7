using System.Globalization;

namespace Tidewing.Pools;

/// <summary>
/// The texts of floating numbers, kept once made: hits and heals repeat the same few values, so showing
/// a number usually costs no string at all.
/// </summary>
public static class FloatingNumberTexts
{
    private const int CachedValues = 1024;
    private const int CachedSuffixes = 4;

    private static readonly string?[] Plain = new string?[CachedValues];
    private static readonly string[] Suffixes = new string[CachedSuffixes];
    private static readonly string?[][] Signed = new string?[CachedSuffixes][];
    private static readonly Lock SuffixGate = new();
    private static int suffixCount;

    /// <summary>The decimal form of <paramref name="value"/>.</summary>
    public static string Number(int value)
    {
        if ((uint)value >= CachedValues)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return Plain[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+", the decimal form of <paramref name="value"/>, then <paramref name="suffix"/>.</summary>
    public static string Gain(int value, string suffix)
    {
        if ((uint)value >= CachedValues || SuffixSlot(suffix) is not { } cache)
        {
            return "+" + value.ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return cache[value] ??= "+" + Number(value) + suffix;
    }

    private static string?[]? SuffixSlot(string suffix)
    {
        // Several games may run at once in one process (tests); a suffix must never get another's texts.
        lock (SuffixGate)
        {
            for (int i = 0; i < suffixCount; i++)
            {
                if (string.Equals(Suffixes[i], suffix, StringComparison.Ordinal))
                {
                    return Signed[i];
                }
            }
            if (suffixCount == CachedSuffixes)
            {
                return null;
            }
            Suffixes[suffixCount] = suffix;
            Signed[suffixCount] = new string?[CachedValues];
            return Signed[suffixCount++];
        }
    }
}
