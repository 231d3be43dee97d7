using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tidewing.Engine;

/// <summary>
/// Asks the processor to start loading an object a few loop turns before it is used, so that a pass over objects
/// scattered in memory waits on several loads at once instead of one after another. Only a hint: an object the
/// collector has moved in the meantime is simply not in the cache yet.
/// </summary>
internal static class CacheHints
{
    /// <summary>Loads the first <paramref name="lines"/> cache lines of <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? target, int lines)
    {
        if (!Sse.IsSupported || target == null)
        {
            return;
        }
        byte* at = (byte*)Unsafe.As<object, nint>(ref target);
        for (int k = 0; k < lines; k++)
        {
            Sse.Prefetch0(at + (k * 64));
        }
    }

    /// <summary>Loads <paramref name="lines"/> cache lines of <paramref name="target"/> from <paramref name="offset"/> bytes into it on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? target, int offset, int lines)
    {
        if (!Sse.IsSupported || target == null)
        {
            return;
        }
        byte* at = (byte*)Unsafe.As<object, nint>(ref target) + offset;
        for (int k = 0; k < lines; k++)
        {
            Sse.Prefetch0(at + (k * 64));
        }
    }

    /// <summary>Loads the cache line holding <paramref name="target"/>, an element of an array.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch<T>(ref T target)
    {
        if (Sse.IsSupported)
        {
            Sse.Prefetch0(Unsafe.AsPointer(ref target));
        }
    }
}
