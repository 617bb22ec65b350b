namespace Vessom;

/// <summary>What <see cref="Main.Shutdown"/> does after emptying the module registry.</summary>
public enum ShutdownType : byte
{
    None = 0,
    Restart = 1,
    Quit = 2,
}
