namespace Vessom;

/// <summary>
/// One phase of the procedure state machine. The procedure module makes one instance of every concrete subclass
/// at start, so a subclass needs a constructor without arguments.
/// </summary>
public abstract class ProcedureNode
{
    /// <summary>The node was added to the processor.</summary>
    public abstract void OnInit(ProcedureProcessor processor);

    /// <summary>The node became current.</summary>
    public abstract void OnEnter(ProcedureProcessor processor);

    /// <summary>Every frame while current.</summary>
    public abstract void OnUpdate(ProcedureProcessor processor);

    /// <summary>Every physics step while current.</summary>
    public abstract void OnFixedUpdate(ProcedureProcessor processor);

    /// <summary>After every frame while current.</summary>
    public abstract void OnLateUpdate(ProcedureProcessor processor);

    /// <summary>The node stops being current.</summary>
    public abstract void OnExit(ProcedureProcessor processor);

    /// <summary>The node was removed from the processor.</summary>
    public abstract void OnRemove(ProcedureProcessor processor);

    /// <summary>Asks the processor to change to the node of type <typeparamref name="T"/>.</summary>
    public void ChangeState<T>(ProcedureProcessor processor) where T : ProcedureNode => processor.ChangeNode(typeof(T));

    /// <summary>Asks the processor to change to the node of type <paramref name="stateType"/>.</summary>
    public void ChangeState(ProcedureProcessor processor, Type stateType) => processor.ChangeNode(stateType);
}
