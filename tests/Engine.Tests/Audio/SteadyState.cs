namespace Engine.Tests.Audio;

/// <summary>Measures what a warmed-up per-frame step allocates on this thread.</summary>
internal static class SteadyState
{
    /// <summary>
    /// Bytes allocated by <paramref name="frames"/> runs of <paramref name="frame"/>, the fewest of a few rounds: the
    /// runtime now and then allocates a few kilobytes on this thread while it recompiles hot code (seen only with
    /// tiered compilation on), but a frame that allocates does so in every round.
    /// </summary>
    public static long AllocatedBytes(Action frame, int frames = 200)
    {
        long fewest = long.MaxValue;
        for (int round = 0; round < 5 && fewest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
