using System.Net.NetworkInformation;

namespace Desktop.Tests;

/// <summary>A fact that needs the machine to have a network; without one it is skipped, saying why.</summary>
public sealed class NetworkFactAttribute : FactAttribute
{
    public NetworkFactAttribute()
    {
        if (!NetworkInterface.GetIsNetworkAvailable())
            Skip = "the machine has no network: the window and headless runs are offline then";
    }
}
