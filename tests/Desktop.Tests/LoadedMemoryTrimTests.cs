using EchoZoo.Desktop.Hosting;
using Xunit;

namespace EchoZoo.Desktop.Tests;

public class LoadedMemoryTrimTests
{
    // Each case: scene loads and frame ends on one real-time line ("load" before the frame at that time), and the
    // frame times at which a collection must have run.
    public static TheoryData<string, double[], double[]> Cases => new()
    {
        { "no load, no collection", [], [] },
        { "once, the settling time after the frame that followed the load", [0.5], [2.5] },
        { "a second load restarts the wait", [0.5, 1.5], [3.5] },
        { "a load after the collection brings another", [0.5, 4.0], [2.5, 6.0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Collects_once_the_frames_after_the_last_load_have_settled(string _, double[] loads, double[] expected)
    {
        var collectedAt = new List<double>();
        double now = 0;
        using var trim = new LoadedMemoryTrim(() => collectedAt.Add(now));
        var pending = new Queue<double>(loads);
        // Frames every 0.1 s for eight seconds; a load lands just before the frame at its time ends.
        for (int frame = 0; frame <= 80; frame++)
        {
            now = Math.Round(frame * 0.1, 3);
            while (pending.Count > 0 && pending.Peek() <= now + 1e-9)
            {
                pending.Dequeue();
                trim.SceneLoaded();
            }
            trim.FrameDone(now);
        }
        Assert.Equal(expected, collectedAt);
        Assert.Equal(expected.Length, trim.Collections);
    }
}
