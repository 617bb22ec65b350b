/*
 * Tests the procedure module, a state machine whose states are ProcedureNode objects held by type.
 * The constructor creates the root, keeps what the nodes logged during start-up and subscribes to
 * the change and remove events. Tests then run, remove, pause or terminate nodes and compare two
 * records: JournalNode.Journal for calls on nodes and _events for what the manager announced. The
 * journal is static and outlives a test, so it has to be cleared before the root is made.
 */
using Framework.Tests.Kernel;
using Vessom;

namespace Framework.Tests.Procedures;

public sealed class ProcedureTests : RootTest
{
    private readonly List<string> _events = new();
    private readonly List<string> _startJournal;

    public ProcedureTests()
    {
        JournalNode.Journal.Clear();
        CreateRoot(ModuleType.ProcedureManager);
        // Copied rather than referenced, because the same static list is cleared a few lines down.
        _startJournal = new List<string>(JournalNode.Journal);
        // Turned into text inside the handler, as the arguments are reset once handlers return. A
        // missing type prints as nothing, so the first run gives "change:>NodeA".
        Procedures.OnProcedureNodeChange += (_, e) => _events.Add($"change:{e.ExitedNodeType?.Name}>{e.EnteredNodeType?.Name}");
        Procedures.OnProcedureNodeRemove += (_, e) => _events.Add("remove:" + e.NodeType?.Name);
        JournalNode.Journal.Clear();
    }

    private static ProcedureManager Procedures => Main.Procedure!;

    [Fact]
    public void The_module_starts_with_one_initialised_node_of_every_class_it_can_make_and_none_current()
    {
        Assert.Contains("NodeA:init", _startJournal);
        Assert.Contains("NodeB:init", _startJournal);
        Assert.Single(_startJournal, line => line == "NodeA:init");
        Assert.True(Procedures.HasProcedureNode<NodeA>());
        Assert.True(Procedures.HasProcedureNode<NodeB>());
        // Two classes the module has to skip: one has no constructor without arguments, the other
        // is abstract.
        Assert.False(Procedures.HasProcedureNode<NodeWithArgument>());
        Assert.False(Procedures.HasProcedureNode<JournalNode>());
        Assert.Null(Procedures.CurrentProcedureNode);
    }

    [Fact]
    public void Running_nodes_exits_the_old_one_before_entering_the_new_one()
    {
        Procedures.RunProcedureNode<NodeA>();
        Procedures.RunProcedureNode(typeof(NodeB));
        // Running the node that is already current is a full restart: it exits, enters and raises
        // a change event with the same type on both sides.
        Procedures.RunProcedureNode<NodeB>();

        Assert.Equal(new[] { "NodeA:enter", "NodeA:exit", "NodeB:enter", "NodeB:exit", "NodeB:enter" },
            JournalNode.Journal);
        Assert.Equal(new[] { "change:>NodeA", "change:NodeA>NodeB", "change:NodeB>NodeB" }, _events);
        Assert.IsType<NodeB>(Procedures.CurrentProcedureNode);
    }

    [Fact]
    public void A_node_changes_state_through_its_processor_and_an_unknown_type_is_ignored()
    {
        // Gives access to the held instance, whose Processor was stored by OnInit when the module
        // started.
        Procedures.PeekProcedureNode<NodeA>(out var a);
        Procedures.RunProcedureNode<NodeA>();
        var processor = a!.Processor!;

        a.ChangeState<NodeB>(processor);
        // No node of this type is held, so the request changes nothing and the event count stays
        // at 2.
        a.ChangeState(processor, typeof(NodeWithArgument));

        Assert.IsType<NodeB>(Procedures.CurrentProcedureNode);
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void Removing_the_current_node_announces_it_but_leaves_it_current_and_ticking()
    {
        Procedures.RunProcedureNode<NodeA>();
        int count = Procedures.ProcedureNodeCount;
        JournalNode.Journal.Clear();

        // Removal takes the node out of the held set and calls OnRemove, but not OnExit, and the
        // current node is not replaced. The second call finds nothing and answers false.
        bool removed = Procedures.RemoveProcedureNode<NodeA>();
        bool again = Procedures.RemoveProcedureNode<NodeA>();
        // The engine never calls the forwarders; only the owner of the state machine does.
        Host.Step(2);
        // The one "NodeA:update" in the journal comes from this direct call; the two engine steps
        // before it add none.
        Procedures.OnUpdate();

        Assert.True(removed);
        Assert.False(again);
        Assert.Equal(count - 1, Procedures.ProcedureNodeCount);
        Assert.IsType<NodeA>(Procedures.CurrentProcedureNode);
        Assert.Equal(new[] { "NodeA:remove", "NodeA:update" }, JournalNode.Journal);
        Assert.Contains("remove:NodeA", _events);
    }

    [Fact]
    public void Pausing_holds_the_ticks_but_not_the_changes_of_node()
    {
        Procedures.RunProcedureNode<NodeA>();
        Procedures.SetPause(true);
        JournalNode.Journal.Clear();

        Procedures.OnUpdate();
        Procedures.OnLateUpdate();
        Procedures.OnFixedUpdate();
        // A change of node goes through during the pause, while the three ticks above leave no
        // entry. After the pause is lifted, the tick reaches NodeB, not NodeA.
        Procedures.RunProcedureNode<NodeB>();
        Procedures.SetPause(false);
        Procedures.OnLateUpdate();

        Assert.Equal(new[] { "NodeA:exit", "NodeB:enter", "NodeB:late" }, JournalNode.Journal);
    }

    [Fact]
    public void Termination_exits_the_current_node_once_and_removes_every_node_without_events()
    {
        Procedures.RunProcedureNode<NodeA>();
        // Taken beforehand, since termination brings the count to 0; it is the number of ":remove"
        // entries expected.
        int count = Procedures.ProcedureNodeCount;
        JournalNode.Journal.Clear();
        _events.Clear();

        Procedures.OnTermination();

        // The exit must come before the removals, so that the current node leaves its state while
        // the nodes are still held.
        Assert.Equal("NodeA:exit", JournalNode.Journal[0]);
        Assert.Single(JournalNode.Journal, line => line == "NodeA:exit");
        Assert.Equal(count, JournalNode.Journal.Count(line => line.EndsWith(":remove")));
        Assert.Equal(0, Procedures.ProcedureNodeCount);
        Assert.Null(Procedures.CurrentProcedureNode);
        Assert.Empty(_events);
    }

    [Fact]
    public void Event_arguments_are_released_once_the_handlers_return()
    {
        ProcedureNodeChangedEventArgs? kept = null;
        // Keeps the argument object beyond the call, which handlers must not do: its
        // EnteredNodeType is null again afterwards. Copy the values needed instead.
        Procedures.OnProcedureNodeChange += (_, e) => kept = e;

        Procedures.RunProcedureNode<NodeA>();

        Assert.NotNull(kept);
        Assert.Null(kept!.EnteredNodeType);
    }

    [Fact]
    public void Adding_a_node_of_a_held_type_is_refused()
    {
        var processor = new ProcedureProcessor();

        // A refused node does not undo the others: NodeA and NodeB are added, the second NodeA is
        // turned down, so the answer is false and the count is 2.
        bool all = processor.AddNodes(new NodeA(), new NodeB(), new NodeA());

        Assert.False(all);
        Assert.Equal(2, processor.NodeCount);
    }

    /// <summary>
    /// One row per operation that takes a Type, so that all four are held to the same argument
    /// rules. The string names the operation in a failure message.
    /// </summary>
    public static TheoryData<string, Action<ProcedureManager, Type?>> Checks => new()
    {
        { "run", (m, t) => m.RunProcedureNode(t) },
        { "has", (m, t) => m.HasProcedureNode(t) },
        { "peek", (m, t) => m.PeekProcedureNode(t, out _) },
        { "remove", (m, t) => m.RemoveProcedureNode(t) },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Type_arguments_must_name_a_procedure_node(string operation, Action<ProcedureManager, Type?> call)
    {
        var missing = Assert.Throws<ArgumentNullException>(() => call(Procedures, null));
        var unrelated = Assert.Throws<NotImplementedException>(() => call(Procedures, typeof(string)));
        // ProcedureNode itself passes the type check. No node is held under that type, so the call
        // finds nothing and must not throw.
        var baseType = Record.Exception(() => call(Procedures, typeof(ProcedureNode)));

        Assert.Equal("Invalid type!", missing.ParamName);
        Assert.Equal("Type: System.String is not derived from ProcedureNode.", unrelated.Message);
        Assert.True(baseType is null, operation);
    }
}
