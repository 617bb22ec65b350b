using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// A developer hook for checking the picture without a person: with ECHOZOO_SCREENSHOT=path.png set, the window
/// saves its picture to that file after ECHOZOO_SCREENSHOT_FRAMES frames (90 by default) and then quits. The
/// picture is read back from the display once the frame is shown, so it holds what the window shows; where the
/// display can't be read that way, the finished frame is read just before it is shown.
/// </summary>
internal sealed class ScreenshotRequest
{
    public const string PathVariable = "ECHOZOO_SCREENSHOT";
    public const string FramesVariable = "ECHOZOO_SCREENSHOT_FRAMES";
    private const int DefaultFrames = 90;

    private readonly string _path;
    private readonly int _frames;
    private int _seen;

    private ScreenshotRequest(string path, int frames)
    {
        _path = path;
        _frames = frames;
    }

    /// <summary>The request in the environment, or null.</summary>
    public static ScreenshotRequest? FromEnvironment()
    {
        string? path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrWhiteSpace(path)) return null;
        int frames = int.TryParse(Environment.GetEnvironmentVariable(FramesVariable), out int n) && n > 0
            ? n
            : DefaultFrames;
        return new ScreenshotRequest(Path.GetFullPath(path), frames);
    }

    /// <summary>Called after a frame is drawn and before it is shown.</summary>
    public void FrameDrawn()
    {
        if (_seen + 1 != _frames || Native.WindowLibrary.X11Window().Display != 0) return;
        // Drawing is batched until the frame is shown; flush it so the picture holds everything.
        EchoZoo.Desktop.Rendering.VertexBatch.Shared.Flush();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Report(Raylib.ExportImage(image, PrepareFolder()));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Called once the frame is on screen.</summary>
    public void FrameShown()
    {
        if (++_seen != _frames) return;
        if (Native.WindowLibrary.X11Window().Display != 0)
            Report(Native.X11WindowPicture.TrySave(PrepareFolder(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Application.Quit();
    }

    private string PrepareFolder()
    {
        string? dir = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return _path;
    }

    private void Report(bool saved)
    {
        if (saved) Log.Info($"[Desktop] Screenshot saved to {_path}");
        else Log.Error($"[Desktop] Screenshot could not be saved to {_path}");
    }
}
