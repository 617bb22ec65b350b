using EchoEngine;

namespace EchoZoo.Bench.Rendering;

/// <summary>Counts what it is handed, so drawing costs only the engine's side.</summary>
internal sealed class CountingBackend : IRenderBackend
{
    public int Sprites;

    public void BeginFrame() { }
    public void BeginCamera(Camera camera) { }
    public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) => Sprites++;
    public void DrawSprite(in PackedSprite sprite) => Sprites++;
    public void DrawText(WorldText text, Matrix4x4 world) { }
    public void EndCamera() { }
    public void EndFrame() { }
}

/// <summary>
/// A park of <c>sprites</c> sprite renderers spread over a camera's view and a margin around it, on the game's
/// sorting layers with orders from their height; optionally every tenth object a sorting group holding the next
/// nine sprites (animals with their parts), and optionally every sprite moving and re-sorting by height each frame.
/// </summary>
internal sealed class SpriteSceneWorkload : IDisposable
{
    private static readonly string[] Layers = { "Background", "Ground", "Object", "Character", "Effect" };

    private readonly HeadlessHost _host;
    private readonly RenderSystem _system;
    private readonly SpriteRenderer[] _renderers;
    private readonly SortingGroup?[] _groups;
    private readonly CountingBackend _backend = new();
    private int _frame;

    public SpriteSceneWorkload(int sprites, bool groups)
    {
        _host = new HeadlessHost();
        Screen.SetSize(540, 960);
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 8f;

        var texture = new Texture2D(64, 64) { Name = "atlas" };
        var sprite = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0f), 64f);
        var random = new XorShiftRandomSource(11);
        _renderers = new SpriteRenderer[sprites];
        _groups = new SortingGroup?[sprites];
        Transform? parent = null;
        for (int i = 0; i < sprites; i++)
        {
            var obj = new SceneObject("s" + i);
            if (groups && i % 10 == 0)
            {
                _groups[i] = obj.AddComponent<SortingGroup>();
                parent = obj.Transform;
            }
            else if (groups && parent is not null)
            {
                obj.Transform.SetParent(parent, false);
            }
            // Four in five in view, the rest just outside it.
            float x = (random.NextFloat01Inclusive() * 2f - 1f) * 6f;
            float y = (random.NextFloat01Inclusive() * 2f - 1f) * 10f;
            obj.Transform.Position = new Vector3(x, y, 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = Layers[random.NextInt(0, Layers.Length)];
            renderer.SortingOrder = -(int)(y * 100f);
            _renderers[i] = renderer;
        }
        _system = RenderSystem.Current;
        _system.Backend = _backend;
        _system.Render();
    }

    public int SpritesDrawnLastFrame { get; private set; }

    /// <summary>Collects, sorts and hands over one frame.</summary>
    public int Draw()
    {
        int before = _backend.Sprites;
        _system.Render();
        return SpritesDrawnLastFrame = _backend.Sprites - before;
    }

    /// <summary>Moves every sprite a little and sets its order from its new height, then draws.</summary>
    public int MoveAndDraw()
    {
        _frame++;
        float dy = (_frame & 1) == 0 ? 0.01f : -0.01f;
        for (int i = 0; i < _renderers.Length; i++)
        {
            var r = _renderers[i];
            var t = r.Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.x, p.y + dy, p.z);
            int order = -(int)(t.Position.y * 100f);
            if (_groups[i] is { } group) group.SortingOrder = order;
            else r.SortingOrder = order;
        }
        return Draw();
    }

    public void Dispose() => _host.Dispose();
}
