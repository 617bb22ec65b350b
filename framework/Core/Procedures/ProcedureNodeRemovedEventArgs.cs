namespace Vessom;

/// <summary>A procedure node was removed. The instance is released after its handlers return: do not keep it.</summary>
public class ProcedureNodeRemovedEventArgs : EventArgs
{
    /// <summary>The removed node type.</summary>
    public Type? NodeType { get; private set; }

    /// <summary>Arguments for the removed type.</summary>
    public static ProcedureNodeRemovedEventArgs Create(Type nodeType) => new() { NodeType = nodeType };

    /// <summary>Clears the arguments.</summary>
    public static void Release(ProcedureNodeRemovedEventArgs args) => args.NodeType = null;
}
