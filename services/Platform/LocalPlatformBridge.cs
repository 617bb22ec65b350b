namespace EchoZoo.Services;

/// <summary>Stand-in platform bridge: journals each call; the adaptive banner height is the 50 dp fallback.</summary>
public sealed class LocalPlatformBridge : IPlatformBridge
{
    /// <summary>Height answered for every adaptive banner.</summary>
    public const float FallbackBannerHeight = 50f;

    /// <inheritdoc />
    public float GetAdaptiveBannerHeight(float widthDp, bool portrait)
    {
        ServiceJournal.Record("platform", "get_adaptive_banner_height", [new("width_dp", widthDp), new("portrait", portrait)]);
        return FallbackBannerHeight;
    }

    /// <inheritdoc />
    public void OpenWifiSettings() => ServiceJournal.Record("platform", "open_wifi_settings");
}
