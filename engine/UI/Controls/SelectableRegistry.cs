namespace EchoEngine;

/// <summary>
/// The enabled selectables of the runtime, for navigation, and the per-frame check that re-tints a selectable
/// whose interactability changed through a canvas group above it.
/// </summary>
internal sealed class SelectableRegistry : IEngineService
{
    /// <summary>After input events, before behaviours update.</summary>
    public const int FrameOrder = EventSystemService.FrameOrder + 10;

    private EngineRuntime? _runtime;
    private Action? _tick;

    public static SelectableRegistry Current => EngineRuntime.Current.GetService<SelectableRegistry>();

    public List<Selectable> All { get; } = new();

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _tick = Tick;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, FrameOrder, _tick);
    }

    public void Detach()
    {
        if (_runtime is not null && _tick is not null) _runtime.UnregisterFrameCallback(FramePhase.EarlyUpdate, _tick);
        All.Clear();
    }

    public void Add(Selectable selectable)
    {
        if (!All.Contains(selectable)) All.Add(selectable);
    }

    public void Remove(Selectable selectable) => All.Remove(selectable);

    private void Tick()
    {
        var all = All;
        for (int i = all.Count - 1; i >= 0 && i < all.Count; i--) all[i].RefreshInteractable();
    }
}
