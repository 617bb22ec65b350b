using EchoEngine;
using EchoZoo.Desktop;

namespace EndToEnd.Tests.LongPlay;

/// <summary>
/// A seeded player that plays the game only through its input: presses whichever button the screen offers,
/// walks with the keys, drags across the world (the stick, carrying), taps back, leaves the game for the background
/// and comes back, and now and then quits and starts the game again on the same data folder. Each new kind of
/// play joins as one more entry in <see cref="Moves"/>.
/// </summary>
internal sealed class RandomPlayer : IDisposable
{
    private static readonly KeyCode[] WalkKeys =
        { KeyCode.ArrowUp, KeyCode.ArrowDown, KeyCode.ArrowLeft, KeyCode.ArrowRight, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D };

    private readonly System.Random _random;
    private readonly string _dataFolder;
    private HeadlessHost? _host;
    private float _sessionLeft;
    private readonly List<(WeakReference Runtime, int EndedBefore)> _finished = new();

    public RandomPlayer(int seed, string dataFolder)
    {
        _random = new System.Random(seed);
        _dataFolder = dataFolder;
        Moves = new (string, int, Action)[]
        {
            ("press a button", 10, PressAButton),
            ("walk", 4, Walk),
            ("drag across the world", 3, DragAcrossTheWorld),
            ("tap back", 1, () => Tap(KeyCode.Escape)),
            ("wait", 2, () => Step(_random.Next(10, 180))),
            ("go to the background and back", 1, BackgroundAndBack),
        };
    }

    /// <summary>Name, weight and action of every kind of play.</summary>
    private (string Name, int Weight, Action Act)[] Moves { get; }

    /// <summary>How often each kind of play was done (restarts included).</summary>
    public Dictionary<string, int> Counts { get; } = new();

    /// <summary>Game seconds played so far, over every session.</summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Games started so far.</summary>
    public int Starts { get; private set; }

    /// <summary>
    /// Finished games whose world is still reachable: for each, how many starts ago it ended (1 = the game just
    /// before this one). Only meaningful right after a full collection.
    /// </summary>
    public List<int> FinishedGamesStillReachable()
    {
        _finished.RemoveAll(f => !f.Runtime.IsAlive);
        return _finished.Select(f => Starts - f.EndedBefore).ToList();
    }

    /// <summary>Called after each start once the game is playable (or has given up trying).</summary>
    public event Action? Started;

    /// <summary>What went wrong with a start: the game never became playable, or lost the park it had saved.</summary>
    public List<string> StartProblems { get; } = new();

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("the game is not running");

    /// <summary>Plays until <paramref name="seconds"/> of game time have passed.</summary>
    public void Play(double seconds)
    {
        if (_host is null) Start();
        while (PlayedSeconds < seconds)
        {
            if (!Host.IsRunning || _sessionLeft <= 0f)
            {
                // The game quit by itself (a quit button) or the session is over: start it again.
                Count("quit and start again");
                Restart();
                continue;
            }
            int pick = _random.Next(Moves.Sum(m => m.Weight));
            foreach (var move in Moves)
            {
                if ((pick -= move.Weight) >= 0) continue;
                Count(move.Name);
                move.Act();
                break;
            }
        }
    }

    private void Start()
    {
        _host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create(), DataDirectory = _dataFolder });
        GameSetup.Configure();
        bool hadSave = File.Exists(Path.Combine(_dataFolder, "save.json"));
        Starts++;
        _host.Boot();
        bool playable = _host.StepUntil(
            () => SplashCtrl.HandedOver && GameManager.HasInstance && GameManager.Instance!.IsLoadCompleted, 60 * 60);
        var outcome = GameManager.HasInstance ? GameManager.Instance!.LoadReport?.Outcome : null;
        if (!playable) StartProblems.Add($"start {Counts.GetValueOrDefault("quit and start again")}: never playable");
        else if (hadSave && outcome != SaveLoadOutcome.Loaded)
            StartProblems.Add($"start {Counts.GetValueOrDefault("quit and start again")}: the save was there, the load found {outcome}");
        _sessionLeft = 15f + (float)_random.NextDouble() * 30f;
        Started?.Invoke();
    }

    private void Restart()
    {
        if (Host.IsRunning) Host.Quit();
        _finished.Add((new WeakReference(Host.Runtime), Starts));
        _host!.Dispose();
        _host = null;
        Start();
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames && Host.IsRunning; i++)
        {
            Host.Step();
            Frames++;
            PlayedSeconds += Host.FrameDuration;
            _sessionLeft -= Host.FrameDuration;
        }
    }

    private void Count(string name) => Counts[name] = Counts.GetValueOrDefault(name) + 1;

    private void PressAButton()
    {
        var buttons = EngineObject.FindObjectsByType<Button>()
            .Where(b => b.IsAlive() && b.IsActiveAndEnabled && b.IsInteractable()).ToList();
        if (buttons.Count == 0)
        {
            Step(5);
            return;
        }
        var at = ScreenCentre(buttons[_random.Next(buttons.Count)]);
        Host.Input.MoveMouse(at.x, at.y).PressMouse();
        Step(2);
        Host.Input.ReleaseMouse();
        Step(_random.Next(5, 40));
    }

    private void Walk()
    {
        var key = WalkKeys[_random.Next(WalkKeys.Length)];
        Host.Input.Press(key);
        Step(_random.Next(10, 120));
        Host.Input.Release(key);
        Step(1);
    }

    private void DragAcrossTheWorld()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        Host.Input.MoveMouse(from.x, from.y).PressMouse();
        Step(2);
        int steps = _random.Next(5, 60);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Host.Input.MoveMouse(p.x, p.y);
            Step(1);
        }
        Host.Input.ReleaseMouse();
        Step(2);
    }

    private void Tap(KeyCode key)
    {
        Host.Input.Tap(key);
        Step(2);
    }

    private void BackgroundAndBack()
    {
        Host.SetFocus(false);
        Host.SetPaused(true);
        Step(_random.Next(1, 30));
        Host.SetPaused(false);
        Host.SetFocus(true);
        Step(2);
    }

    private Vector2 RandomPoint() =>
        new((float)_random.NextDouble() * Screen.Width, (float)_random.NextDouble() * Screen.Height);

    private static Vector2 ScreenCentre(Selectable control)
    {
        var rect = control.RectTransform;
        var c = rect.Rect.Center;
        var world = rect.TransformPoint(new Vector3(c.x, c.y, 0f));
        return RectTransformUtility.WorldToScreenPoint(control.GetComponentInParent<Canvas>()?.EventCamera, world);
    }

    public void Dispose()
    {
        if (_host is null) return;
        if (_host.IsRunning) _host.Quit();
        _host.Dispose();
        _host = null;
    }
}
