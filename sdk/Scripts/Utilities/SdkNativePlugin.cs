using EchoEngine;
using EchoZoo.Services;

/// <summary>The bridge to the SDK's own platform plugin.</summary>
public static class SdkNativePlugin
{
    /// <summary>Height answered when the plugin call fails.</summary>
    public const float FallbackBannerHeight = 50f;

    /// <summary>The adaptive banner height in dp for a width in dp (below 1: the screen's width in dp).</summary>
    public static float GetAdmobAdaptiveBannerHeight(float widthDp = -1)
    {
        if (widthDp < 1) widthDp = SdkScreenUtils.ConvertPixelToDp(Screen.Width);
        try
        {
            return MobileServices.Platform.GetAdaptiveBannerHeight(widthDp, SdkScreenUtils.IsPortrait);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return FallbackBannerHeight;
        }
    }

    /// <summary>Opens the system's Wi-Fi settings screen.</summary>
    public static void OpenWifiSetting()
    {
        try
        {
            MobileServices.Platform.OpenWifiSettings();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SdkLogger.LogWarning("SdkNativePlugin: could not open the Wi-Fi settings: " + e.Message);
        }
    }
}
