using EchoEngine;

/// <summary>Network reachability.</summary>
public static class SdkUtils
{
    /// <summary>The device reaches a network by carrier data or by local network.</summary>
    public static bool IsNetworkReachable => Application.InternetReachability != NetworkReachability.NotReachable;

    public static string GetInternetString() => Application.InternetReachability switch
    {
        NetworkReachability.ReachableViaLocalAreaNetwork => "Wifi",
        NetworkReachability.ReachableViaCarrierDataNetwork => "Carrier",
        _ => "NotConnect",
    };
}
