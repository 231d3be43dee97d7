/*
 * Holds the sorted keys of one animated property and computes its value at a given time. The
 * constructor copies and orders the keys, which Evaluate relies on for its end checks and binary
 * search. Times outside the keys get the nearest end value.
 */
using System.Numerics;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Animation;

/// <summary>One property of one object over a clip's time, given by keys in time order.</summary>
public sealed class ClipTrack
{
    private readonly ClipKey[] keys;

    public ClipTrack(string path, ClipProperty property, ClipKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException($"The {property} track of '{path}' needs at least one key.", nameof(keys));
        }
        Path = path ?? "";
        Property = property;
        this.keys = (ClipKey[])keys.Clone();
        // Sorting the copy leaves the caller's array in its own order. The sort is not stable, so
        // keys sharing a time may end up in either order.
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Names of children from the animated object down to the target, joined by '/'; empty for the object itself.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    public ReadOnlySpan<ClipKey> Keys => keys;

    public float EndTime => keys[^1].Time;

    public Vector4 Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        int low = 0;
        int high = keys.Length - 1;
        // Keeps keys[low].Time <= time < keys[high].Time until the two are neighbours. With keys
        // at 0, 1, 2 and 4 and time 1.5, low becomes 1, then high becomes 2, giving u = 0.5 below.
        while (high - low > 1)
        {
            int middle = (low + high) >> 1;
            if (keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        ClipKey from = keys[low];
        ClipKey to = keys[high];
        // A switch holds the earlier key's value until the next key's time is reached.
        if (Property == ClipProperty.Active)
        {
            return from.Value;
        }
        float span = to.Time - from.Time;
        float u = span > 0f ? (time - from.Time) / span : 1f;
        return Vector4.Lerp(from.Value, to.Value, Eases.Evaluate(to.Ease, u));
    }
}
