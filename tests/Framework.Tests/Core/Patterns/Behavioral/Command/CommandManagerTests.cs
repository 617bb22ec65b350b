/*
 * Checks CommandManager's named histories through a shared journal: each Step writes "do X" or
 * "undo X" into the test's list, so a single list shows which commands ran and in what order. Boot
 * comes first in each test, because it creates the root with the CommandManager module before
 * Main.Command is read. xUnit builds a new instance of the class per test, so the journal starts
 * empty.
 */
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class CommandManagerTests : RootTest
{
    private readonly List<string> _journal = new();

    private sealed class Step : ICommand
    {
        private readonly List<string> _journal;
        private readonly string _name;

        public Step(List<string> journal, string name)
        {
            _journal = journal;
            _name = name;
        }

        public bool FailExecute;

        /// <summary>
        /// Throws before writing, so a failed run leaves no line in the journal.
        /// </summary>
        public void Execute()
        {
            if (FailExecute) throw new InvalidOperationException(_name);
            _journal.Add("do " + _name);
        }

        public void Undo() => _journal.Add("undo " + _name);

        public override string ToString() => _name;
    }

    private CommandManager Boot()
    {
        CreateRoot(ModuleType.CommandManager);
        return Main.Command!;
    }

    /// <summary>
    /// GetHistory lists the newest command first; reversing it gives creation order, so A then B
    /// reads "A,B". The name must have a history, since null would make Reverse throw.
    /// </summary>
    private string History(CommandManager commands, string name) =>
        string.Join(",", commands.GetHistory(name)!.Reverse());

    [Fact]
    public void Undo_pops_and_undoes_the_newest_command()
    {
        var commands = Boot();
        commands.Create("edit", new Step(_journal, "A"));
        commands.Create("edit", new Step(_journal, "B"));

        commands.Undo("edit");

        Assert.Equal(new[] { "do A", "do B", "undo B" }, _journal);
        Assert.Equal("A", History(commands, "edit"));
    }

    [Fact]
    public void Redo_runs_the_newest_again_and_stacks_it_twice()
    {
        var commands = Boot();
        commands.Create("edit", new Step(_journal, "A"));

        // Redo executes the top command and pushes it a second time, so the history holds A twice
        // and it takes two undos to empty it.
        commands.Redo("edit");
        commands.Undo("edit");
        commands.Undo("edit");

        Assert.Equal(new[] { "do A", "do A", "undo A", "undo A" }, _journal);
        Assert.False(commands.HasCommand("edit"));
    }

    [Fact]
    public void RedoAll_runs_newest_first_and_keeps_the_order()
    {
        var commands = Boot();
        commands.Create("edit", new Step(_journal, "A"));
        commands.Create("edit", new Step(_journal, "B"));
        // Drops the "do A" and "do B" written by Create, leaving only what RedoAll writes.
        _journal.Clear();

        commands.RedoAll("edit");

        Assert.Equal(new[] { "do B", "do A" }, _journal);
        Assert.Equal("A,B", History(commands, "edit"));
    }

    [Fact]
    public void UndoAll_undoes_newest_first_and_empties_the_history()
    {
        var commands = Boot();
        commands.Create("edit", new Step(_journal, "A"));
        commands.Create("edit", new Step(_journal, "B"));
        _journal.Clear();

        commands.UndoAll("edit");

        Assert.Equal(new[] { "undo B", "undo A" }, _journal);
        Assert.False(commands.HasCommand("edit"));
        // An emptied history still exists: HasCommand is false but GetHistory is not null, unlike
        // for a name that was never used.
        Assert.NotNull(commands.GetHistory("edit"));
    }

    [Fact]
    public void Histories_are_separate_and_unknown_names_do_nothing()
    {
        var commands = Boot();
        commands.Create("left", new Step(_journal, "L"));
        commands.Create("right", new Step(_journal, "R"));

        commands.ClearHistory("left");
        commands.Undo("nobody");
        commands.Redo("nobody");
        commands.RedoAll("nobody");
        commands.UndoAll("nobody");

        Assert.False(commands.HasCommand("left"));
        Assert.True(commands.HasCommand("right"));
        Assert.False(commands.HasCommand("nobody"));
        Assert.Null(commands.GetHistory("nobody"));

        // Clearing everything forgets the names too, so "right" now answers null.
        commands.ClearAllHistory();
        Assert.Null(commands.GetHistory("right"));
    }

    [Fact]
    public void A_command_that_fails_to_run_is_not_kept()
    {
        var commands = Boot();

        // Create lets the exception from Execute through to its caller, and the command must not
        // be in the history afterwards.
        Assert.Throws<InvalidOperationException>(() =>
            commands.Create("edit", new Step(_journal, "A") { FailExecute = true }));

        Assert.False(commands.HasCommand("edit"));
    }
}
