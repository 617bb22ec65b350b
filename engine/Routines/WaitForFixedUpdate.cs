namespace EchoEngine;

/// <summary>
/// Resumes at the next fixed step, after the physics simulation of that step. While the time scale is 0 no fixed
/// step runs, so the wait lasts.
/// </summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
