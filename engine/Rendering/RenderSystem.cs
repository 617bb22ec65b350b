namespace EchoEngine;

/// <summary>
/// Knows every camera and renderer of the runtime and, in <see cref="FramePhase.Render"/>, feeds the
/// <see cref="Backend"/>: each enabled camera by <see cref="Camera.Depth"/> (ties in creation order), and for each
/// the renderers of its <see cref="RenderQueue"/>. Without a backend (headless) nothing is drawn.
/// </summary>
public sealed class RenderSystem : IEngineService
{
    /// <summary>Order of the drawing callback within the render phase.</summary>
    public const int CallbackOrder = 0;

    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _drawOrder = new();
    private readonly RenderQueue _queue = new();
    private EngineRuntime? _runtime;
    private Action? _callback;

    internal RendererSet Renderers { get; } = new();

    /// <summary>The render system of the current runtime.</summary>
    public static RenderSystem Current => EngineRuntime.Current.GetService<RenderSystem>();

    /// <summary>Where frames are drawn; null draws nothing.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>Every camera that exists, enabled or not, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Frames handed to a backend so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = Render;
        runtime.RegisterFrameCallback(FramePhase.Render, CallbackOrder, _callback);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _callback is not null)
            _runtime.UnregisterFrameCallback(FramePhase.Render, _callback);
        _runtime = null;
        Backend = null;
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Draws one frame to the backend now; the render phase calls this every frame.</summary>
    public void Render()
    {
        var backend = Backend;
        if (backend is null) return;
        SortCamerasByDepth();
        backend.BeginFrame();
        try
        {
            for (int c = 0; c < _drawOrder.Count; c++)
            {
                var camera = _drawOrder[c];
                if (!camera.IsActiveAndEnabled) continue;
                _queue.Collect(camera, Renderers);
                backend.BeginCamera(camera);
                try
                {
                    for (int i = 0; i < _queue.Count; i++) DrawOne(_queue[i], backend);
                }
                finally
                {
                    backend.EndCamera();
                }
            }
        }
        finally
        {
            _drawOrder.Clear();
            _queue.Clear();
            backend.EndFrame();
            FramesDrawn++;
        }
    }

    private static void DrawOne(Renderer renderer, IRenderBackend backend)
    {
        try
        {
            renderer.SubmitTo(backend);
        }
        catch (Exception e)
        {
            Log.Exception(e, renderer);
        }
    }

    // Insertion sort: few cameras, stable, no allocation.
    private void SortCamerasByDepth()
    {
        _drawOrder.Clear();
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.IsActiveAndEnabled) continue;
            int at = _drawOrder.Count;
            while (at > 0 && _drawOrder[at - 1].Depth > camera.Depth) at--;
            _drawOrder.Insert(at, camera);
        }
    }
}
