namespace EchoEngine;

/// <summary>Resumes in the end-of-frame phase of the same frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
