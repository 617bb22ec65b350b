namespace Vessom;

/// <summary>A procedure node was added. The instance is released after its handlers return: do not keep it.</summary>
public class ProcedureNodeAddedEventArgs : EventArgs
{
    /// <summary>The added node type.</summary>
    public Type? NodeType { get; private set; }

    /// <summary>Arguments for the added type.</summary>
    public static ProcedureNodeAddedEventArgs Create(Type nodeType) => new() { NodeType = nodeType };

    /// <summary>Clears the arguments.</summary>
    public static void Release(ProcedureNodeAddedEventArgs args) => args.NodeType = null;
}
