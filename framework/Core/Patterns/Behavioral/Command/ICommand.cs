namespace Vessom;

/// <summary>A command that can be run and undone.</summary>
public interface ICommand
{
    void Execute();

    void Undo();
}
