namespace EchoEngine;

/// <summary>Waits while the condition is true; the condition is checked once per frame in the routines pass.</summary>
public sealed class WaitWhile : YieldInstruction
{
    /// <summary>Creates a wait that lasts while <paramref name="condition"/> answers true.</summary>
    public WaitWhile(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>The condition that keeps the wait going.</summary>
    public Func<bool> Condition { get; }
}
