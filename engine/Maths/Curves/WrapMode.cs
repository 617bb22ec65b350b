namespace EchoEngine;

/// <summary>What a curve or animation does outside its keyed time range.</summary>
public enum WrapMode
{
    /// <summary>Use the owner's default, which for curves is to hold the end value.</summary>
    Default = 0,

    /// <summary>Hold the end value (for animations: play once and stop).</summary>
    Once = 1,

    /// <summary>Start again from the beginning.</summary>
    Loop = 2,

    /// <summary>Run back and forth between the ends.</summary>
    PingPong = 4,

    /// <summary>Hold the end value forever.</summary>
    ClampForever = 8,
}
