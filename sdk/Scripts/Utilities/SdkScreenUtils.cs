using EchoEngine;

/// <summary>Screen shape and density.</summary>
public static class SdkScreenUtils
{
    /// <summary>Density used when the engine reports none.</summary>
    public const float DefaultDpi = 264f;

    /// <summary>The sides' ratio is below 1.65.</summary>
    public static bool IsTablet => IsTabletSize(Screen.Width, Screen.Height);

    public static bool IsPortrait => Screen.Width < Screen.Height;

    public static bool IsLandscape => Screen.Height < Screen.Width;

    /// <summary>The larger side is below 1350 pixels.</summary>
    public static bool IsSmallScreen => Math.Max(Screen.Width, Screen.Height) < 1350;

    /// <summary>The screen density; 264 when the engine reports 0 or less, times 1.5 when it reports at most 1.</summary>
    public static float ScreenDpi => EffectiveDpi(Screen.Dpi);

    public static int ConvertDpToPixel(float dp) => ConvertDpToPixel(dp, ScreenDpi);

    public static int ConvertPixelToDp(float px) => ConvertPixelToDp(px, ScreenDpi);

    internal static bool IsTabletSize(int width, int height)
    {
        int small = Math.Min(width, height), large = Math.Max(width, height);
        return small > 0 && (float)large / small < 1.65f;
    }

    internal static float EffectiveDpi(float reported) => reported <= 0 ? DefaultDpi : reported <= 1 ? reported * 1.5f : reported;

    internal static int ConvertDpToPixel(float dp, float dpi) => (int)Math.Round(dpi * dp / 160.0, MidpointRounding.ToEven);

    internal static int ConvertPixelToDp(float px, float dpi) => (int)Math.Round(px * 160.0 / dpi, MidpointRounding.ToEven);
}
