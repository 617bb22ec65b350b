using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.Rendering;

/// <summary>
/// Building and handing over the draw list of 2,000 sprites for one camera: cull, sort by layer, order and
/// creation, and submit; plain, or with every ten sprites under a sorting group. Goal: under 1 ms per frame, and
/// no allocation once the scene is steady.
/// </summary>
[MemoryDiagnoser]
public class SpriteSortBenchmark
{
    private const int Sprites = 2_000;

    private SpriteSceneWorkload? _scene;

    /// <summary>Whether the sprites sit in 200 sorting groups of ten.</summary>
    [Params(false, true)]
    public bool Groups;

    [GlobalSetup]
    public void Setup() => _scene = new SpriteSceneWorkload(Sprites, Groups);

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    [Benchmark(Baseline = true, Description = "2,000 sprites: draw list")]
    public int Steady() => _scene!.Draw();

    [Benchmark(Description = "2,000 sprites moved and re-sorted by height")]
    public int Moving() => _scene!.MoveAndDraw();
}
