namespace EchoEngine;

/// <summary>Waits the given number of scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    /// <summary>Creates a wait of <paramref name="seconds"/> scaled seconds.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The length of the wait in scaled seconds.</summary>
    public float Seconds { get; }
}
