using System.Numerics;

namespace Tidewing.Pools;

/// <summary>
/// Which members of a pool are free, by their place in the pool: marking a place and finding the first free one
/// take a step per level of a tree of 64-bit words (one level up to 64 places, two up to 4,096, three up to
/// 262,144), whatever the number of members.
/// </summary>
internal sealed class FreeMemberSet
{
    private const int WordBits = 64;

    // levels[0] holds a bit per place; a bit of a higher level says the word below it has a bit set.
    private ulong[][] levels = [new ulong[1]];
    private int capacity = WordBits;

    public void Mark(int place, bool free)
    {
        if (place >= capacity)
        {
            if (!free)
            {
                return;
            }
            Grow(place);
        }
        if (free)
        {
            for (int k = 0; k < levels.Length; k++)
            {
                ref ulong word = ref levels[k][place >> 6];
                bool wasEmpty = word == 0;
                word |= 1UL << (place & 63);
                if (!wasEmpty)
                {
                    return;
                }
                place >>= 6;
            }
            return;
        }
        for (int k = 0; k < levels.Length; k++)
        {
            ref ulong word = ref levels[k][place >> 6];
            word &= ~(1UL << (place & 63));
            if (word != 0)
            {
                return;
            }
            place >>= 6;
        }
    }

    /// <summary>The lowest free place, or −1 when none is free.</summary>
    public int First()
    {
        ulong top = levels[^1][0];
        if (top == 0)
        {
            return -1;
        }
        int place = BitOperations.TrailingZeroCount(top);
        for (int k = levels.Length - 2; k >= 0; k--)
        {
            place = (place << 6) + BitOperations.TrailingZeroCount(levels[k][place]);
        }
        return place;
    }

    /// <summary>No place free.</summary>
    public void Clear()
    {
        for (int k = 0; k < levels.Length; k++)
        {
            Array.Clear(levels[k]);
        }
    }

    /// <summary>One more level of words, as many times as needed to hold <paramref name="place"/>; the marks are kept.</summary>
    private void Grow(int place)
    {
        ulong[] leaves = levels[0];
        int count = levels.Length;
        while (capacity <= place)
        {
            capacity *= WordBits;
            count++;
        }
        var grown = new ulong[count][];
        for (int k = 0, words = capacity / WordBits; k < count; k++, words = Math.Max(1, words / WordBits))
        {
            grown[k] = new ulong[words];
        }
        levels = grown;
        for (int w = 0; w < leaves.Length; w++)
        {
            for (ulong bits = leaves[w]; bits != 0; bits &= bits - 1)
            {
                Mark((w << 6) + BitOperations.TrailingZeroCount(bits), true);
            }
        }
    }
}
