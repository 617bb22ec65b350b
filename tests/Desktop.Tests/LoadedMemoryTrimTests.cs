using EchoZoo.Desktop.Hosting;
using Xunit;

namespace EchoZoo.Desktop.Tests;

public class LoadedMemoryTrimTests
{
    private const long MB = 1 << 20;

    // Each case, on one real-time line of frames every 0.1 s: scene loads (just before the frame at that time
    // ends), megabytes allocated by the frame at a time, and the frame times at which a collection must have run.
    public static TheoryData<string, double[], (double At, long Megabytes)[], double[]> Cases => new()
    {
        { "nothing loaded or allocated, no collection", [], [], [] },
        { "once, the settling time after the frame that followed the load", [0.5], [], [2.5] },
        { "a second load restarts the wait", [0.5, 1.5], [], [3.5] },
        { "a load after the collection brings another", [0.5, 4.0], [], [2.5, 6.0] },
        { "busy frames after the load put it off", [0.5], [(1.0, 1), (2.0, 1)], [4.0] },
        { "allocation worth a trim brings one once it is quiet", [], [(1.0, 5), (1.2, 5)], [3.2] },
        { "a little allocation brings none", [], [(1.0, 3), (3.0, 3)], [] },
        { "what a collection made is counted from it", [0.5], [(1.0, 5), (3.0, 5)], [5.0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Collects_once_loading_has_settled(string _, double[] loads, (double At, long Megabytes)[] allocations,
        double[] expected)
    {
        var collectedAt = new List<double>();
        double now = 0;
        long allocated = 0;
        using var trim = new LoadedMemoryTrim(() => collectedAt.Add(now), () => allocated);
        for (int frame = 0; frame <= 80; frame++)
        {
            now = Math.Round(frame * 0.1, 3);
            foreach (var load in loads)
                if (Math.Abs(load - now) < 1e-9) trim.SceneLoaded();
            foreach (var (at, megabytes) in allocations)
                if (Math.Abs(at - now) < 1e-9) allocated += megabytes * MB;
            trim.FrameDone(now);
        }
        Assert.Equal(expected, collectedAt);
        Assert.Equal(expected.Length, trim.Collections);
    }
}
