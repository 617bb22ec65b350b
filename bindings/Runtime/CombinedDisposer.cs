namespace Vessom.Bindings;

/// <summary>A disposable made of several, disposed together in the order given.</summary>
public sealed class CombinedDisposer : IDisposable
{
    private readonly List<IDisposable?> _disposables;
    private bool _disposed;

    /// <summary>Keeps a copy of <paramref name="disposables"/>; absent entries are allowed and skipped.</summary>
    public CombinedDisposer(params IDisposable?[] disposables) => _disposables = new List<IDisposable?>(disposables);

    /// <summary>Disposes every part once, in order, then forgets them.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = 0; i < _disposables.Count; i++) _disposables[i]?.Dispose();
        _disposables.Clear();
    }
}
