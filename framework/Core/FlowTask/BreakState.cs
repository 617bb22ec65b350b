namespace Vessom;

/// <summary>Stop flag of a step chain, shared with the sub-chains of its branches and repeats.</summary>
public sealed class BreakState
{
    public bool BreakChain;
}
