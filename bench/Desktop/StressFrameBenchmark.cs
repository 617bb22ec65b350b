using BenchmarkDotNet.Attributes;
using EchoEngine;
using EchoZoo.Desktop.Rendering;
using EchoZoo.Desktop.Samples;

namespace EchoZoo.Bench.Desktop;

/// <summary>
/// The CPU side of one frame of the window's stress scene (2,000 or 8,000 sprites jittered and re-sorted by
/// height): the engine's update, culling and sorting, and the window backend's placement of every sprite; then the
/// same with each sprite written as a quad of the window's vertex batch, without handing the batch to the GPU. Beside it, a plain loop doing what a bare program does for
/// the same picture: jitter arrays, sort by height, work out each rectangle. Goal: at most 1.3 times the plain
/// loop, and no allocation.
/// </summary>
[MemoryDiagnoser]
public class StressFrameBenchmark
{
    /// <summary>Sprites in the scene: the engine's cost a sprite should not grow with their number.</summary>
    [Params(2_000, 8_000)]
    public int Sprites;
    private const int Width = 576, Height = 1024;

    private HeadlessHost? _host;
    private readonly PlacingBackend _backend = new();
    private float[] _x = Array.Empty<float>(), _y = Array.Empty<float>(), _keys = Array.Empty<float>();
    private int[] _order = Array.Empty<int>();
    private readonly System.Random _random = new(7);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { ScreenWidth = Width, ScreenHeight = Height });
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 5f;
        var texture = new Texture2D(64, 64);
        var sprite = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f);
        new SceneObject("field").AddComponent<StressField>().Populate(sprite, Sprites, 4);
        RenderSystem.Current.Backend = _backend;
        _host.Step(2);

        _x = new float[Sprites];
        _y = new float[Sprites];
        _keys = new float[Sprites];
        _order = new int[Sprites];
        for (int i = 0; i < Sprites; i++)
        {
            _x[i] = _random.NextSingle() * Width;
            _y[i] = _random.NextSingle() * Height;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "stress frame: engine + placement")]
    public int EngineFrame()
    {
        _backend.Quads = false;
        _host!.Step();
        return _backend.Placed;
    }

    [Benchmark(Description = "stress frame: engine + quads in the batch")]
    public int EngineFrameWithQuads()
    {
        _backend.Quads = true;
        _host!.Step();
        return _backend.Placed;
    }

    [Benchmark(Baseline = true, Description = "plain loop: jitter, sort, rectangles")]
    public float PlainLoop()
    {
        float sum = 0f;
        for (int i = 0; i < Sprites; i++)
        {
            _x[i] = Wrap(_x[i] + (_random.NextSingle() - 0.5f) * 2f, Width);
            _y[i] = Wrap(_y[i] + (_random.NextSingle() - 0.5f) * 2f, Height);
            _keys[i] = _y[i];
            _order[i] = i;
        }
        Array.Sort(_keys, _order);
        for (int n = 0; n < Sprites; n++)
        {
            int i = _order[n];
            sum += _x[i] - 2f + _y[i] - 2f;
        }
        return sum;
    }

    private static float Wrap(float value, float size) => value > size ? value - size : value < 0 ? value + size : value;

    /// <summary>
    /// Places sprites as the window backend does, or writes them into a vertex batch as its quads, and counts them.
    /// </summary>
    private sealed class PlacingBackend : IRenderBackend
    {
        private readonly VertexBatch _batch = new();
        private CameraToWindow _view;
        private Texture2D? _texture;
        private GpuPicture _picture;
        public bool Quads;
        public int Placed;
        public float Sum;

        public void BeginFrame() => Placed = 0;
        public void BeginCamera(Camera camera) => _view = new CameraToWindow(camera);

        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world)
        {
            var sprite = renderer.Sprite;
            if (sprite is null) return;
            Placed++;
            if (Quads)
            {
                // As in the window, where small pictures are drawn from an atlas page.
                if (!ReferenceEquals(sprite.Texture, _texture))
                {
                    _texture = sprite.Texture;
                    _picture = GpuPicture.OnPageAt(1, 2048, 2048, 1, 1, _texture.Width, _texture.Height);
                }
                SpriteQuads.Add(_batch, renderer, sprite, world, _view, _picture);
                return;
            }
            var at = ScreenPlacement.Of(world, _view);
            Sum += at.X + at.Y + sprite.Rect.width * at.PixelsPerUnitX + at.Degrees;
        }

        public void DrawText(WorldText text, Matrix4x4 world) { }

        public void EndCamera() => _batch.Discard();

        public void EndFrame() { }
    }
}
