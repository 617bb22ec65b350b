namespace Vessom;

/// <summary>
/// Runs commands and keeps one stack per history name: undo pops and undoes the newest, redo runs the commands
/// still in the history again. There is no separate redo stack.
/// </summary>
public class CommandManager : GameFrameworkComponent
{
    private readonly Dictionary<string, Stack<ICommand>> k_CommandHistory = new();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>Runs the command and pushes it onto the history; a command that fails is not pushed.</summary>
    public void Create(string commandName, ICommand command)
    {
        if (!k_CommandHistory.TryGetValue(commandName, out var stack))
        {
            stack = new Stack<ICommand>();
            k_CommandHistory[commandName] = stack;
        }
        command.Execute();
        stack.Push(command);
    }

    /// <summary>Pops the newest command and undoes it.</summary>
    public void Undo(string commandName)
    {
        if (k_CommandHistory.TryGetValue(commandName, out var stack) && stack.Count > 0) stack.Pop().Undo();
    }

    /// <summary>Pops and undoes every command, newest first.</summary>
    public void UndoAll(string commandName)
    {
        if (!k_CommandHistory.TryGetValue(commandName, out var stack)) return;
        while (stack.Count > 0) stack.Pop().Undo();
    }

    /// <summary>Runs the newest command again and pushes it again, so it stands twice in the history.</summary>
    public void Redo(string commandName)
    {
        if (!k_CommandHistory.TryGetValue(commandName, out var stack) || stack.Count == 0) return;
        var top = stack.Peek();
        top.Execute();
        stack.Push(top);
    }

    /// <summary>Runs every command of the history again, newest first; the history keeps its order.</summary>
    public void RedoAll(string commandName)
    {
        if (!k_CommandHistory.TryGetValue(commandName, out var stack)) return;
        var moved = new Stack<ICommand>(stack.Count);
        while (stack.Count > 0)
        {
            var command = stack.Pop();
            moved.Push(command);
            command.Execute();
        }
        while (moved.Count > 0) stack.Push(moved.Pop());
    }

    /// <summary>The history itself; null when the name has none.</summary>
    public Stack<ICommand>? GetHistory(string commandName) => k_CommandHistory.GetValueOrDefault(commandName);

    /// <summary>Empties the history; the name stays known.</summary>
    public void ClearHistory(string commandName)
    {
        if (k_CommandHistory.TryGetValue(commandName, out var stack)) stack.Clear();
    }

    /// <summary>Empties every history and forgets every name.</summary>
    public void ClearAllHistory()
    {
        foreach (var stack in k_CommandHistory.Values) stack.Clear();
        k_CommandHistory.Clear();
    }

    /// <summary>Whether the history holds at least one command.</summary>
    public bool HasCommand(string commandName) =>
        k_CommandHistory.TryGetValue(commandName, out var stack) && stack.Count > 0;
}
