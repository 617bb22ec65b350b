namespace EchoEngine;

/// <summary>Screen values of one runtime; the host keeps them current.</summary>
internal sealed class ScreenState
{
    public int Width = 540;
    public int Height = 960;
    public float Dpi = 160f;
    public Rect? SafeArea;
    public int SleepTimeout = SleepTimeouts.SystemSetting;
    public bool FullScreen;
    public Resolution[] Resolutions = { new(540, 960, 60), new(720, 1280, 60), new(1080, 1920, 60) };
}
