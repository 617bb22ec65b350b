namespace Vessom.Bindings;

/// <summary>The bindings of one screen or component, undone together.</summary>
public class BindContext
{
    private readonly List<IDisposable> _list = new();

    /// <summary>Keeps <paramref name="disposable"/> for the next <see cref="UnbindAll"/>; an absent one is ignored.</summary>
    public void Add(IDisposable? disposable)
    {
        if (disposable is not null) _list.Add(disposable);
    }

    /// <summary>
    /// Disposes every binding in the order added, then empties the context. When one fails, the failure
    /// propagates and every entry is kept, so a later call retries the rest.
    /// </summary>
    public void UnbindAll()
    {
        for (int i = 0; i < _list.Count; i++) _list[i].Dispose();
        _list.Clear();
    }
}
