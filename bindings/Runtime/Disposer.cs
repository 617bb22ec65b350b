namespace Vessom.Bindings;

/// <summary>A disposable that runs one action, at most once.</summary>
public class Disposer : IDisposable
{
    private Action? _onDispose;
    private bool _disposed;

    /// <summary>A disposer that runs <paramref name="onDispose"/> on its first <see cref="Dispose"/>.</summary>
    public Disposer(Action? onDispose) => _onDispose = onDispose;

    /// <summary>Runs the action the first time; later calls do nothing, also when the action failed.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var action = _onDispose;
        _onDispose = null;
        action?.Invoke();
    }
}
