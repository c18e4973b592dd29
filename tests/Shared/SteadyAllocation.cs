namespace HeroHarbour.Tests;

/// <summary>
/// Measures what a piece of steady-state work allocates on this thread. A collection started by a
/// test running in parallel can shift the thread's count by part of an allocation quantum, so the
/// work is measured up to three times and the smallest figure counts: a real per-frame allocation
/// shows in every attempt.
/// </summary>
internal static class SteadyAllocation
{
    public static long Bytes(Action work)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
