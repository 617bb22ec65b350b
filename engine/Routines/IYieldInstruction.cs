namespace EchoEngine;

/// <summary>
/// A wait that a routine can yield: the routine resumes in the first routines pass in which
/// <see cref="KeepWaiting"/> is false. Later kinds of work (web requests and the like) implement it.
/// </summary>
public interface IYieldInstruction
{
    /// <summary>True while the routine that yielded this must keep waiting; read once per frame.</summary>
    bool KeepWaiting { get; }
}
