namespace EchoEngine;

/// <summary>Waits the given number of real seconds; runs on at time scale 0.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    /// <summary>Creates a wait of <paramref name="seconds"/> real seconds.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>The length of the wait in real seconds.</summary>
    public float Seconds { get; }
}
