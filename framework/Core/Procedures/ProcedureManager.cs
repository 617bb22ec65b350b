using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The procedure module: the top-level state machine over <see cref="ProcedureNode"/> classes, with argument
/// checks, a pause switch and events. Its tick forwarders are called by the state machine's owner.
/// </summary>
public sealed class ProcedureManager : GameFrameworkComponent
{
    private ProcedureProcessor? procedureProcessor;
    private readonly Type procedureNodeType = typeof(ProcedureNode);
    private EventHandler<ProcedureNodeAddedEventArgs>? onProcedureNodeAdd;
    private EventHandler<ProcedureNodeRemovedEventArgs>? onProcedureNodeRemove;
    private EventHandler<ProcedureNodeChangedEventArgs>? onProcedureNodeChange;
    private bool isPause;

    /// <summary>Raised after a node was added.</summary>
    public event EventHandler<ProcedureNodeAddedEventArgs> OnProcedureNodeAdd
    {
        add => onProcedureNodeAdd += value;
        remove => onProcedureNodeAdd -= value;
    }

    /// <summary>Raised after a node was removed.</summary>
    public event EventHandler<ProcedureNodeRemovedEventArgs> OnProcedureNodeRemove
    {
        add => onProcedureNodeRemove += value;
        remove => onProcedureNodeRemove -= value;
    }

    /// <summary>Raised after the current node changed.</summary>
    public event EventHandler<ProcedureNodeChangedEventArgs> OnProcedureNodeChange
    {
        add => onProcedureNodeChange += value;
        remove => onProcedureNodeChange -= value;
    }

    /// <summary>Number of nodes held.</summary>
    public int ProcedureNodeCount => procedureProcessor?.NodeCount ?? 0;

    /// <summary>The current node, or null.</summary>
    public ProcedureNode? CurrentProcedureNode => procedureProcessor?.CurrentNode;

    /// <summary>Whether the tick forwarders are held.</summary>
    public bool IsPause => isPause;

    /// <inheritdoc />
    public override void OnInit()
    {
        procedureProcessor = new ProcedureProcessor();
        procedureProcessor.OnProcedureNodeAdd += ProcedureNodeAddCallback;
        procedureProcessor.OnProcedureNodeRemove += ProcedureNodeRemoveCallback;
        procedureProcessor.OnProcedureNodeChange += ProcedureNodeChangedCallback;
        procedureProcessor.FindAllProcedureNode();
    }

    /// <summary>Adds nodes in order.</summary>
    public void AddProcedureNodes(params ProcedureNode?[]? nodes) => Processor.AddNodes(nodes);

    /// <summary>Makes the node of the type current.</summary>
    /// <exception cref="ArgumentNullException">The type is null.</exception>
    /// <exception cref="NotImplementedException">The type is not a <see cref="ProcedureNode"/>.</exception>
    public void RunProcedureNode(Type? type) => Processor.ChangeNode(Checked(type));

    /// <summary>Makes the node of type <typeparamref name="T"/> current.</summary>
    public void RunProcedureNode<T>() where T : ProcedureNode => RunProcedureNode(typeof(T));

    /// <summary>Whether a node of the type is held.</summary>
    /// <exception cref="ArgumentNullException">The type is null.</exception>
    /// <exception cref="NotImplementedException">The type is not a <see cref="ProcedureNode"/>.</exception>
    public bool HasProcedureNode(Type? type) => Processor.HasNode(Checked(type));

    /// <summary>Whether a node of type <typeparamref name="T"/> is held.</summary>
    public bool HasProcedureNode<T>() where T : ProcedureNode => HasProcedureNode(typeof(T));

    /// <summary>The node of the type, when held.</summary>
    /// <exception cref="ArgumentNullException">The type is null.</exception>
    /// <exception cref="NotImplementedException">The type is not a <see cref="ProcedureNode"/>.</exception>
    public bool PeekProcedureNode(Type? type, out ProcedureNode? node)
    {
        var checkedType = Checked(type);
        node = null;
        return Processor.PeekNode(checkedType, out node);
    }

    /// <summary>The node of type <typeparamref name="T"/>, when held.</summary>
    public bool PeekProcedureNode<T>(out T? node) where T : ProcedureNode
    {
        bool found = PeekProcedureNode(typeof(T), out var peeked);
        node = peeked as T;
        return found;
    }

    /// <summary>Removes the node of the type; the current node stays current.</summary>
    /// <exception cref="ArgumentNullException">The type is null.</exception>
    /// <exception cref="NotImplementedException">The type is not a <see cref="ProcedureNode"/>.</exception>
    public bool RemoveProcedureNode(Type? type) => Processor.RemoveNode(Checked(type));

    /// <summary>Removes the node of type <typeparamref name="T"/>.</summary>
    public bool RemoveProcedureNode<T>() where T : ProcedureNode => RemoveProcedureNode(typeof(T));

    /// <summary>Removes the nodes of the types, in order.</summary>
    public void RemoveProcedureNodes(params Type?[] types)
    {
        foreach (var type in types) RemoveProcedureNode(type);
    }

    /// <summary>Holds or releases the tick forwarders; changes of node still happen.</summary>
    public void SetPause(bool pause) => isPause = pause;

    /// <summary>Sets the engine's global time scale (for the whole game, not only the procedures).</summary>
    public void SetTimeScale(float timeScale) => Time.TimeScale = timeScale;

    /// <summary>Ticks the current node unless paused; call every frame.</summary>
    public new void OnUpdate()
    {
        if (!isPause) procedureProcessor?.OnUpdate();
    }

    /// <summary>Ticks the current node unless paused; call after every frame.</summary>
    public new void OnLateUpdate()
    {
        if (!isPause) procedureProcessor?.OnLateUpdate();
    }

    /// <summary>Ticks the current node unless paused; call at every physics step.</summary>
    public new void OnFixedUpdate()
    {
        if (!isPause) procedureProcessor?.OnFixedUpdate();
    }

    /// <summary>Exits the current node, removes every node and stops listening to the processor.</summary>
    public void OnTermination()
    {
        if (procedureProcessor is null) return;
        procedureProcessor.ClearAllNode();
        procedureProcessor.OnProcedureNodeAdd -= ProcedureNodeAddCallback;
        procedureProcessor.OnProcedureNodeRemove -= ProcedureNodeRemoveCallback;
        procedureProcessor.OnProcedureNodeChange -= ProcedureNodeChangedCallback;
    }

    private ProcedureProcessor Processor =>
        procedureProcessor ?? throw new InvalidOperationException("The procedure module has not been initialised.");

    private Type Checked(Type? type)
    {
        if (type is null) throw new ArgumentNullException("Invalid type!");
        if (!procedureNodeType.IsAssignableFrom(type))
            throw new NotImplementedException(string.Format(CultureInfo.InvariantCulture, "Type: {0} is not derived from ProcedureNode.",
                type.FullName));
        return type;
    }

    private void ProcedureNodeAddCallback(Type nodeType)
    {
        var args = ProcedureNodeAddedEventArgs.Create(nodeType);
        onProcedureNodeAdd?.Invoke(this, args);
        ProcedureNodeAddedEventArgs.Release(args);
    }

    private void ProcedureNodeRemoveCallback(Type nodeType)
    {
        var args = ProcedureNodeRemovedEventArgs.Create(nodeType);
        onProcedureNodeRemove?.Invoke(this, args);
        ProcedureNodeRemovedEventArgs.Release(args);
    }

    private void ProcedureNodeChangedCallback(Type? exitedNodeType, Type? enteredNodeType)
    {
        var args = ProcedureNodeChangedEventArgs.Create(exitedNodeType, enteredNodeType);
        onProcedureNodeChange?.Invoke(this, args);
        ProcedureNodeChangedEventArgs.Release(args);
    }
}
