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
    private readonly RaylibUiRenderer _ui = new();

    public DesktopHost(CommandLine options) => _options = options;

    public int Run()
    {
        var clock = new StopwatchClock();
        var runtime = EngineRuntime.Reset(clock);
        if (_options.DataDirectory is { } dataDirectory) Application.SetDataDirectory(dataDirectory);
        SceneManager.SetBuildList(GameScenes.Create(_options.Scene));
        GameSetup.Configure();
        Application.SetUrlOpener(UrlOpener.Find());

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (Application.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("[Desktop] The window could not be opened.");
            return 1;
        }
        Raylib.SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        // Escape belongs to the game (back, close a panel), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowEvents.ReportSize();
        WindowRequests.Install();

        RaylibAudioBackend.Install();
        RaylibInputBackend.Install();
        Clipboard.Current = new RaylibClipboard();
        var backend = new RaylibRenderBackend(Path.Combine(GameSetup.ContentFolder, "Fonts", "DejaVuSans.ttf"));
        var renderSystem = runtime.GetService<RenderSystem>();
        renderSystem.Backend = backend;
        try
        {
            if (SceneManager.BuildListCount > 0) SceneManager.LoadScene(0);
            Loop(runtime, clock);
        }
        finally
        {
            runtime.RaiseQuit();
            WindowRequests.Uninstall();
            renderSystem.Backend = null;
            backend.Dispose();
            RaylibInputBackend.Shutdown();
            RaylibAudioBackend.Shutdown();
            _ui.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private void Loop(EngineRuntime runtime, StopwatchClock clock)
    {
        var pacing = new FramePacing();
        var window = new WindowEvents(runtime);
        var screenshot = ScreenshotRequest.FromEnvironment();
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

            Raylib.BeginDrawing();
            runtime.RunFrame(delta);
            _ui.Draw(UiSystem.Current.DrawList);
            screenshot?.FrameDrawn();
            Raylib.EndDrawing();

            if (stopAt is { } end && clock.Now >= end) Application.Quit();
        }
    }
}
