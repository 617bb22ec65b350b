using System.Net.NetworkInformation;
using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// The device's reachability as the stand-ins see it: "local network" while an interface other than loopback is
/// up, "none" otherwise, and "none" while the developer's offline switch is on.
/// </summary>
public static class Reachability
{
    /// <summary>Reachability of the machine right now, ignoring the offline switch.</summary>
    public static NetworkReachability OfMachine()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up &&
                    nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        catch (NetworkInformationException)
        {
        }
        return NetworkReachability.NotReachable;
    }

    /// <summary>Turns the simulated offline state on or off for the engine's reachability.</summary>
    public static void Apply(bool offline)
    {
        if (offline) Application.SetReachabilityOverride(NetworkReachability.NotReachable);
        else Application.SetReachabilityOverride(null);
    }
}
