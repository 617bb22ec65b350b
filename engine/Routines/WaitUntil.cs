namespace EchoEngine;

/// <summary>Waits until the condition is true; the condition is checked once per frame in the routines pass.</summary>
public sealed class WaitUntil : YieldInstruction
{
    /// <summary>Creates a wait that ends once <paramref name="condition"/> answers true.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; }
}
