using EchoEngine;
using EchoZoo.Desktop.Audio;
using EchoZoo.Desktop.InputDevices;
using EchoZoo.Desktop.Rendering;
using EchoZoo.Desktop.UI;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: a resizable portrait window, the engine loop at the application's frame rate on
/// real time, window changes as focus and pause notifications, drawing through <see cref="RaylibRenderBackend"/>,
/// and quitting (window closed or <see cref="Application.Quit"/>) with one quit notification before the window
/// closes.
/// </summary>
internal sealed class DesktopHost
{
    public const string Title = "Echo Zoo";
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    private readonly CommandLine _options;
    private readonly GpuTextureCache _textures = new();
    private readonly RaylibUiRenderer _ui;

    public DesktopHost(CommandLine options)
    {
        _options = options;
        _ui = new RaylibUiRenderer(_textures);
    }

    public int Run()
    {
        var clock = new StopwatchClock();
        var runtime = EngineRuntime.Reset(clock);
        if (_options.DataDirectory is { } dataDirectory) Application.SetDataDirectory(dataDirectory);
        SceneManager.SetBuildList(GameScenes.Create(_options.Scene));
        GameSetup.Configure();
        Application.SetUrlOpener(UrlOpener.Find());

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened hidden, then sized for the screen it landed on.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (_options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (Application.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("[Desktop] The window could not be opened.");
            return 1;
        }
        Raylib.SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        FitToScreen();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape belongs to the game (back, close a panel), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowEvents.ReportSize();
        WindowRequests.Install();
        var stats = FrameStats.FromEnvironment();
        ShowBackdrop(stats);

        RaylibAudioBackend.Install();
        RaylibInputBackend.Install();
        Clipboard.Current = new RaylibClipboard();
        var backend = new RaylibRenderBackend(Path.Combine(GameSetup.ContentFolder, "Fonts", "DejaVuSans.ttf"), _textures);
        var renderSystem = runtime.GetService<RenderSystem>();
        renderSystem.Backend = backend;
        try
        {
            using var trim = LoadedMemoryTrim.ForScenes();
            if (SceneManager.BuildListCount > 0) SceneManager.LoadScene(0);
            Loop(runtime, clock, stats, trim);
        }
        finally
        {
            runtime.RaiseQuit();
            WindowRequests.Uninstall();
            renderSystem.Backend = null;
            backend.Dispose();
            RaylibInputBackend.Shutdown();
            RaylibAudioBackend.Shutdown();
            _textures.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        // Without the work area, leave room for the panels a desktop usually keeps at an edge.
        var area = Native.WindowLibrary.MonitorWorkArea() ?? ((int)corner.X, (int)corner.Y,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor) * 9 / 10);
        if (area.Width <= 0 || area.Height <= 0) return;
        var frame = Native.WindowLibrary.FrameSize();
        var (width, height) = WindowSize.Fit(area.Width, area.Height, frame.Width, frame.Height);
        Raylib.SetWindowSize(width, height);
        // The settings offer only sizes that fit this screen.
        Screen.SetResolutions(WindowSize.Offered(width, height).Select(size => new Resolution(size.Width, size.Height, 60)));
        // The position is the picture's corner; the title bar sits above it.
        Raylib.SetWindowPosition(area.X + Math.Max(0, (area.Width - width) / 2),
            area.Y + frame.Height + Math.Max(0, (area.Height - height - frame.Height) / 2));
    }

    // The window's first frame, before the sound, the backends and the first scene load: the player sees the
    // splash's colour at once (and the window's size settles) instead of an empty window for half a second.
    private static void ShowBackdrop(FrameStats? stats)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColors.From(SplashScene.Backdrop));
        Raylib.EndDrawing();
        stats?.FirstFrameShown();
    }

    private void Loop(EngineRuntime runtime, StopwatchClock clock, FrameStats? stats, LoadedMemoryTrim trim)
    {
        var pacing = new FramePacing();
        var window = new WindowEvents(runtime);
        var screenshot = ScreenshotRequest.FromEnvironment();
        var startup = StartupTiming.FromEnvironment();
        var probe = UiProbe.FromEnvironment();
        double start = clock.Now;
        double last = start;
        double? stopAt = _options.Seconds is { } seconds ? start + seconds : null;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            pacing.Apply();
            window.Poll();
            double now = clock.Now;
            float delta = (float)(now - last);
            last = now;

            stats?.BeginFrame();
            Raylib.BeginDrawing();
            runtime.RunFrame(delta);
            _ui.Draw(UiSystem.Current.DrawList);
            screenshot?.FrameDrawn();
            stats?.Drawn();
            // The batched quads go to the GPU with the native library's own batch, as the frame is shown.
            VertexBatch.Shared.Flush();
            Raylib.EndDrawing();
            stats?.Presented();
            startup?.FrameShown();
            screenshot?.FrameShown();
            probe?.FrameDone(clock.Now);
            trim.FrameDone(clock.Now);

            if (stopAt is { } end && clock.Now >= end) Application.Quit();
        }
        stats?.Finish();
    }
}
