using Vessom;

namespace Framework.Tests.Procedures;

/// <summary>A node that writes every call to a shared journal as "Name:Call".</summary>
public abstract class JournalNode : ProcedureNode
{
    public static readonly List<string> Journal = new();

    private string Name => GetType().Name;

    /// <summary>The processor that initialised the node.</summary>
    public ProcedureProcessor? Processor { get; private set; }

    public override void OnInit(ProcedureProcessor processor)
    {
        Processor = processor;
        Journal.Add(Name + ":init");
    }

    public override void OnEnter(ProcedureProcessor processor) => Journal.Add(Name + ":enter");
    public override void OnUpdate(ProcedureProcessor processor) => Journal.Add(Name + ":update");
    public override void OnFixedUpdate(ProcedureProcessor processor) => Journal.Add(Name + ":fixed");
    public override void OnLateUpdate(ProcedureProcessor processor) => Journal.Add(Name + ":late");
    public override void OnExit(ProcedureProcessor processor) => Journal.Add(Name + ":exit");
    public override void OnRemove(ProcedureProcessor processor) => Journal.Add(Name + ":remove");
}

public sealed class NodeA : JournalNode
{
}

public sealed class NodeB : JournalNode
{
}

/// <summary>Needs an argument, so the module cannot make it on its own.</summary>
public sealed class NodeWithArgument : JournalNode
{
    public NodeWithArgument(int value) => Value = value;

    public int Value { get; }
}
