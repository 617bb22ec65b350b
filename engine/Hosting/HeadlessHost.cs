namespace EchoEngine;

/// <summary>
/// Runs the engine without a window, frame by frame with a set frame length and its own real clock, so runs are
/// deterministic. Tests inject input and application events through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly string? _ownedDataDirectory;
    private readonly Queue<Action> _injected = new();
    private ScriptedInput? _input;

    /// <summary>Starts a fresh engine runtime.</summary>
    public HeadlessHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Runtime = EngineRuntime.Reset(_clock);
        Runtime.App.IsHeadless = true;
        Log.WriteToConsole = Options.LogToConsole;
        string dataDir = Options.DataDirectory ?? (_ownedDataDirectory =
            Path.Combine(Path.GetTempPath(), "echozoo-test-" + Guid.NewGuid().ToString("N")));
        Application.SetDataDirectory(dataDir);
        Screen.SetSize(Options.ScreenWidth, Options.ScreenHeight);
        Application.SetReachabilityOverride(Options.Reachability);
        Runtime.Scenes.SetBuildList(Options.Scenes);
        Runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, int.MinValue, RunInjected);
    }

    /// <summary>The options the host started with.</summary>
    public HostOptions Options { get; }

    /// <summary>The runtime the host drives.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Seconds per stepped frame.</summary>
    public float FrameDuration => Options.FrameDuration;

    /// <summary>False once the application has quit.</summary>
    public bool IsRunning => !Runtime.HasQuit;

    /// <summary>Loads build index 0, as an application start does.</summary>
    public Scene? Boot() => SceneManager.BuildListCount > 0 ? SceneManager.LoadScene(0) : null;

    /// <summary>Runs frames of the set length; stops early once the application quits.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && IsRunning; i++)
        {
            _clock.Advance(FrameDuration);
            Runtime.RunFrame(FrameDuration);
            if (Runtime.QuitRequested) Runtime.RaiseQuit();
        }
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameDuration - 1e-4));

    /// <summary>Runs frames until the condition holds; false when it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames && IsRunning; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Moves real time forward without running a frame (time spent away, a stalled frame).</summary>
    public void AdvanceRealTime(double seconds) => _clock.Advance(seconds);

    /// <summary>Sets the global time scale.</summary>
    public void SetTimeScale(float scale) => Time.TimeScale = scale;

    /// <summary>
    /// Scripted keyboard, mouse and text input; installed as the input source the first time it is used, and read at
    /// the start of every frame.
    /// </summary>
    public ScriptedInput Input
    {
        get
        {
            if (_input is null)
            {
                _input = new ScriptedInput();
                EchoEngine.Input.Source = _input;
            }
            return _input;
        }
    }

    /// <summary>Runs an action at the start of the next frame, before input is read (input injection).</summary>
    public void Inject(Action action) => _injected.Enqueue(action);

    /// <summary>Sends a focus change.</summary>
    public void SetFocus(bool focus) => Runtime.RaiseFocus(focus);

    /// <summary>Sends a pause or resume.</summary>
    public void SetPaused(bool paused) => Runtime.RaisePause(paused);

    /// <summary>Sends the low-memory notification.</summary>
    public void SendLowMemory() => Runtime.RaiseLowMemory();

    /// <summary>Quits: the quit notification goes out once.</summary>
    public void Quit() => Runtime.RaiseQuit();

    private void RunInjected()
    {
        while (_injected.Count > 0) _injected.Dequeue()();
    }

    /// <summary>
    /// Quits if still running, destroys every object (with their disable and destroy notifications, as at the end
    /// of the program), then removes a temporary data folder. Without the destruction a static event that an
    /// object subscribed to on enable would keep the whole finished world alive in this process.
    /// </summary>
    public void Dispose()
    {
        if (IsRunning) Runtime.RaiseQuit();
        try
        {
            Runtime.Scenes.DestroyEverything();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        Log.CloseFile();
        Log.WriteToConsole = true;
        if (_ownedDataDirectory is not null)
        {
            try
            {
                Directory.Delete(_ownedDataDirectory, true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
