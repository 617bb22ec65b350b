namespace Vessom.Bindings;

/// <summary>An object that can undo and remake the bindings of the cells it holds.</summary>
public interface IObservableOwner
{
    /// <summary>Undoes the current bindings and makes them anew.</summary>
    void RebindObservables();
}
