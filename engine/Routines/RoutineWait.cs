namespace EchoEngine;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    /// <summary>Running, or about to be resumed.</summary>
    None,
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
    EndOfFrame,
    FixedStep,
    Routine,
    Operation,
    Instruction,
}
