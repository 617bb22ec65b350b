namespace Vessom;

/// <summary>The current procedure node changed. The instance is released after its handlers return: do not keep it.</summary>
public class ProcedureNodeChangedEventArgs : EventArgs
{
    /// <summary>The node type that was current before, or null.</summary>
    public Type? ExitedNodeType { get; private set; }

    /// <summary>The node type that is current now.</summary>
    public Type? EnteredNodeType { get; private set; }

    /// <summary>Arguments for a change.</summary>
    public static ProcedureNodeChangedEventArgs Create(Type? exitedNodeType, Type? enteredNodeType) =>
        new() { ExitedNodeType = exitedNodeType, EnteredNodeType = enteredNodeType };

    /// <summary>Clears the arguments.</summary>
    public static void Release(ProcedureNodeChangedEventArgs args)
    {
        args.ExitedNodeType = null;
        args.EnteredNodeType = null;
    }
}
