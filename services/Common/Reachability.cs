using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// The developer's offline switch. Without it the engine reports the machine's reachability: "local network" while
/// an interface other than loopback is up, "none" otherwise.
/// </summary>
public static class Reachability
{
    /// <summary>Turns the simulated offline state on or off for the engine's reachability.</summary>
    public static void Apply(bool offline) =>
        Application.SetReachabilityOverride(offline ? NetworkReachability.NotReachable : null);
}
