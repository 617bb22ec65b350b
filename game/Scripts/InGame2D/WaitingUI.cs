using EchoEngine;

/// <summary>Marks the waiting overlay that the HUD shows and hides.</summary>
public sealed class WaitingUI : Behaviour
{
}
