namespace DuoArcade.Engine.Tests;

/// <summary>
/// Measures what repeated work allocates once it has settled. The runtime may allocate once on the
/// calling thread while it re-compiles a hot method, so the quietest of a few windows is what counts.
/// </summary>
internal static class SteadyState
{
    public static long AllocatedBytes(Action frame, int frames, int windows = 3)
    {
        long quietest = long.MaxValue;
        for (int w = 0; w < windows && quietest > 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return quietest;
    }
}
