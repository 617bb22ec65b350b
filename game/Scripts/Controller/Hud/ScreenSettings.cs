using EchoEngine;

/// <summary>The window size and full-screen choice of the settings panel, kept in the preferences across runs.</summary>
public static class ScreenSettings
{
    public const string WidthKey = "SCREEN_WIDTH";
    public const string HeightKey = "SCREEN_HEIGHT";
    public const string FullScreenKey = "SCREEN_FULL";

    /// <summary>Asks for the resolution and full-screen mode and remembers them.</summary>
    public static void Set(int width, int height, bool fullScreen)
    {
        Screen.SetResolution(width, height, fullScreen);
        Preferences.SetInt(WidthKey, width);
        Preferences.SetInt(HeightKey, height);
        Preferences.SetInt(FullScreenKey, fullScreen ? 1 : 0);
    }

    /// <summary>Asks again for what the player chose last; nothing when they never chose.</summary>
    public static void ApplyStored()
    {
        if (!Preferences.HasKey(FullScreenKey)) return;
        int width = Preferences.GetInt(WidthKey, Screen.Width);
        int height = Preferences.GetInt(HeightKey, Screen.Height);
        if (width <= 0 || height <= 0) return;
        Screen.SetResolution(width, height, Preferences.GetInt(FullScreenKey, 0) == 1);
    }
}
