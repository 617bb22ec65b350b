namespace EchoEngine;

/// <summary>
/// Base of the engine's own waits. The instances hold only their settings, never the state of a wait, so one
/// instance may be cached and yielded again and again, even by several routines at once.
/// </summary>
public abstract class YieldInstruction
{
}
