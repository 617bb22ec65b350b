namespace EchoEngine;

/// <summary>
/// Knows every camera and renderer of the runtime and, in <see cref="FramePhase.Render"/>, feeds the
/// <see cref="Backend"/>: first the enabled cameras that draw into a <see cref="RenderTexture"/>, then those that
/// draw to the screen, each set by <see cref="Camera.Depth"/> (ties in creation order), and for each camera the
/// renderers of its <see cref="RenderQueue"/>, with the world-space and camera canvases it draws in their sorted
/// places (handed over through <see cref="IRenderBackend.DrawCanvas"/>; a backend that does not draw them leaves
/// them to the UI pass after the world). Without a backend (headless) nothing is drawn, but the queues of the
/// cameras with a target texture are still built, so what they would show can be inspected.
/// </summary>
public sealed class RenderSystem : IEngineService
{
    /// <summary>Order of the drawing callback within the render phase.</summary>
    public const int CallbackOrder = 0;

    // How many places ahead drawing asks for the packed captures it will read.
    private const int PrefetchDistance = 8;

    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _drawOrder = new();
    private readonly RenderQueue _queue = new();
    private EngineRuntime? _runtime;
    private Action? _callback;

    internal RendererSet Renderers { get; } = new();

    /// <summary>Sorting groups attached now; while there are none, collecting skips looking for them.</summary>
    internal int GroupCount { get; set; }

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
        SortCamerasByDepth();
        if (backend is null)
        {
            CollectOffscreenQueues();
            return;
        }
        backend.BeginFrame();
        try
        {
            for (int c = 0; c < _drawOrder.Count; c++) DrawCamera(_drawOrder[c], backend);
        }
        finally
        {
            _drawOrder.Clear();
            _queue.Clear();
            backend.EndFrame();
            FramesDrawn++;
        }
    }

    private void DrawCamera(Camera camera, IRenderBackend backend)
    {
        if (!camera.IsActiveAndEnabled) return;
        var target = camera.TargetTexture;
        var queue = target?.Queue ?? _queue;
        var ui = UiOrNull();
        queue.Collect(camera, Renderers, GroupCount > 0, ui?.CurrentRoots());
        backend.BeginCamera(camera);
        try
        {
            // Nothing runs between collecting and here but the backend, so the packed captures are current.
            for (int i = 0; i < queue.ItemCount; i++)
            {
                queue.Prefetch(i + PrefetchDistance);
                ref readonly var packed = ref queue.PackedAt(i);
                if (packed.Renderer is not null)
                {
                    DrawPacked(packed, backend);
                    continue;
                }
                var item = queue.ItemAt(i);
                if (item.Renderer is { } renderer) DrawOne(renderer, backend);
                else if (ui is not null) DrawCanvas(item.Canvas!, ui.DrawList, backend);
            }
        }
        finally
        {
            backend.EndCamera();
            if (target is not null) target.FramesRendered++;
        }
    }

    private void CollectOffscreenQueues()
    {
        for (int c = 0; c < _drawOrder.Count; c++)
        {
            var camera = _drawOrder[c];
            if (camera.TargetTexture is not { } target) continue;
            target.Queue.Collect(camera, Renderers, GroupCount > 0, UiOrNull()?.CurrentRoots());
            target.FramesRendered++;
        }
        _drawOrder.Clear();
    }

    private UiSystem? UiOrNull() =>
        _runtime is not null && _runtime.HasService<UiSystem>() ? _runtime.GetService<UiSystem>() : null;

    private static void DrawCanvas(Canvas canvas, UiDrawList list, IRenderBackend backend)
    {
        int batch = list.BatchIndexOf(canvas);
        if (batch < 0) return;
        try
        {
            if (backend.DrawCanvas(list, list.Batches[batch])) list.MarkDrawnInWorld(batch);
        }
        catch (Exception e)
        {
            Log.Exception(e, canvas);
        }
    }

    private static void DrawPacked(in PackedSprite sprite, IRenderBackend backend)
    {
        try
        {
            backend.DrawSprite(sprite);
        }
        catch (Exception e)
        {
            Log.Exception(e, sprite.Renderer);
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

    // Insertion sort: few cameras, stable, no allocation. Off-screen cameras go first so their pictures are ready
    // for the screen cameras that show them.
    private void SortCamerasByDepth()
    {
        _drawOrder.Clear();
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.IsActiveAndEnabled) continue;
            int at = _drawOrder.Count;
            while (at > 0 && DrawsAfter(_drawOrder[at - 1], camera)) at--;
            _drawOrder.Insert(at, camera);
        }
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        bool aOffscreen = a.TargetTexture is not null, bOffscreen = b.TargetTexture is not null;
        if (aOffscreen != bOffscreen) return bOffscreen;
        return a.Depth > b.Depth;
    }
}
