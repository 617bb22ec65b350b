namespace EchoZoo.Services;

/// <summary>The bridge to the platform's own classes.</summary>
public interface IPlatformBridge
{
    /// <summary>The adaptive banner height in dp for a width in dp.</summary>
    float GetAdaptiveBannerHeight(float widthDp, bool portrait);

    /// <summary>Opens the system's Wi-Fi settings screen.</summary>
    void OpenWifiSettings();
}

/// <summary>Opens addresses: the store page and the browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; false when it was refused.</summary>
    bool Open(string url);
}
