using System.Runtime.CompilerServices;

namespace Tidewing.Engine.Tests.Interface;

/// <summary>
/// Measures what repeated steps allocate on this thread, after a warm-up so that one-time costs (first
/// calls, the runtime's own compilation of hot loops) are not counted.
/// </summary>
internal static class Allocations
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    public static long During(Action step, int times = 60, int warmUp = 120)
    {
        for (int i = 0; i < warmUp; i++)
        {
            step();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++)
        {
            step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
