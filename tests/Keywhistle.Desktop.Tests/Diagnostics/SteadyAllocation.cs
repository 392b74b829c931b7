namespace Keywhistle.Desktop.Tests.Diagnostics;

/// <summary>
/// Managed bytes an action allocates once the runtime has settled: rounds of calls run until one allocates
/// nothing or the rounds run out. Early rounds may allocate while methods are still being recompiled with
/// optimisations; code that allocates on every call allocates in every round.
/// </summary>
internal static class SteadyAllocation
{
    public static long BytesPerRound(Action action, int callsPerRound = 500, int rounds = 40)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds && least > 0; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < callsPerRound; i++) action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Thread.Sleep(10);
        }
        return least;
    }
}
