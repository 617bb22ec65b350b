namespace EchoEngine;

/// <summary>What a pending frame task waits for.</summary>
internal enum FrameWaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
}
